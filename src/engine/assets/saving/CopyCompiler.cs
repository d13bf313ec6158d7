/*
 * Emits IL at run time that reads each saved member from a source object and stores it in a
 * target, directly or by way of the copier's CopyValue. Compile drives the loop, LoadOwner and
 * LoadMember push operands, and Access emits both the reads and the final store. Each member's
 * code leaves the evaluation stack empty for the next.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Orvin.Engine;

internal delegate void MemberCopy(object source, object target, Copier copier);

/// <summary>Turns a type's saved members into one straight-line method that copies them.</summary>
internal static class CopyCompiler
{
    /// <summary>
    /// Looked up by name alone among public methods, so CopyValue must stay public and without
    /// overloads.
    /// </summary>
    private static readonly MethodInfo CopyValue = typeof(Copier).GetMethod(nameof(Copier.CopyValue))!;

    public static MemberCopy Compile(SavedType type)
    {
        Type[] parameters = [typeof(object), typeof(object), typeof(Copier)];
        // Skipping visibility checks lets the emitted code reach private members.
        var method = new DynamicMethod($"Copy{type.Type.Name}", null, parameters, typeof(Copier), skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        foreach (SavedMember member in type.Members)
        {
            // The target goes on the stack first, because the closing store expects the owner
            // beneath the value.
            LoadOwner(code, OpCodes.Ldarg_1, type.Type);
            if (SavedType.Of(member.Type).IsCopiedByAssignment)
            {
                // target.member = source.member
                LoadMember(code, OpCodes.Ldarg_0, type.Type, member);
            }
            else
            {
                // target.member = (T)copier.CopyValue(source.member, target.member)
                code.Emit(OpCodes.Ldarg_2);
                LoadMember(code, OpCodes.Ldarg_0, type.Type, member);
                // For a reference type Box does nothing and Unbox_Any is a cast, so one sequence
                // serves both kinds of member.
                code.Emit(OpCodes.Box, member.Type);
                LoadMember(code, OpCodes.Ldarg_1, type.Type, member);
                code.Emit(OpCodes.Box, member.Type);
                code.Emit(OpCodes.Call, CopyValue);
                code.Emit(OpCodes.Unbox_Any, member.Type);
            }

            Access(code, member, OpCodes.Stfld, (member.Info as PropertyInfo)?.SetMethod);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<MemberCopy>();
    }

    private static void LoadOwner(ILGenerator code, OpCode argument, Type owner)
    {
        code.Emit(argument);
        // Unbox yields a pointer into the box itself, so stores change the caller's boxed struct;
        // Unbox_Any would change a copy.
        code.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
    }

    private static void LoadMember(ILGenerator code, OpCode argument, Type owner, SavedMember member)
    {
        LoadOwner(code, argument, owner);
        Access(code, member, OpCodes.Ldfld, (member.Info as PropertyInfo)?.GetMethod);
    }

    private static void Access(ILGenerator code, SavedMember member, OpCode fieldAccess, MethodInfo? accessor)
    {
        // No accessor means a field, so a saved property needs both getter and setter, or the cast
        // below throws.
        if (accessor is null)
        {
            code.Emit(fieldAccess, (FieldInfo)member.Info);
        }
        else
        {
            code.Emit(accessor.DeclaringType!.IsValueType ? OpCodes.Call : OpCodes.Callvirt, accessor);
        }
    }
}
