using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Orvin.Engine;

/// <summary>What is saved of a type. Reading a file and copying an object both go by this one description.</summary>
internal sealed class SavedType
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Compiling a type's copy costs far more than a few copies by reflection, and most types are copied a few times at start.
    private const int CopiesBeforeCompiling = 8;

    private static readonly ConcurrentDictionary<Type, SavedType> Known = [];

    private bool? _isCopiedByAssignment;
    private MemberCopy? _compiledCopy;
    private MemberCopy? _reflectedCopy;
    private int _copies;

    private SavedType(Type type)
    {
        Type = type;
        Form = Classify(type, out Type? item);
        Item = item;
    }

    public Type Type { get; }

    public SavedForm Form { get; }

    /// <summary>The type of the items of an array, list or map.</summary>
    public Type? Item { get; }

    /// <summary>Base class members first; within a class, fields and then properties in their declared order.</summary>
    public SavedMember[] Members => field ??= [.. FindMembers(Type)];

    /// <summary>Sets every saved member of one instance from another: by reflection at first, then by a compiled method.</summary>
    public MemberCopy CopyMembers => _compiledCopy
        ?? (Interlocked.Increment(ref _copies) <= CopiesBeforeCompiling
            ? _reflectedCopy ??= CopyByReflection
            : _compiledCopy = CopyCompiler.Compile(this));

    /// <summary>Whether assignment alone makes a faithful copy.</summary>
    public bool IsCopiedByAssignment => _isCopiedByAssignment ??=
        Form == SavedForm.Plain
        || (Type.IsValueType && Array.TrueForAll(Members, member => Of(member.Type).IsCopiedByAssignment));

    public bool CanBeCreated => !Type.IsAbstract && Type.GetConstructor(Type.EmptyTypes) is not null;

    public static SavedType Of(Type type) => Known.GetOrAdd(type, static type => new SavedType(type));

    /// <summary>What the compiled copy does, member by member.</summary>
    private void CopyByReflection(object source, object target, Copier copier)
    {
        foreach (SavedMember member in Members)
        {
            object? value = member.Get(source);
            member.Set(target, Of(member.Type).IsCopiedByAssignment ? value : copier.CopyValue(value, member.Get(target)));
        }
    }

    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    public SavedMember? Find(string name)
    {
        SavedMember? loose = null;
        foreach (SavedMember member in Members)
        {
            if (member.Info.Name == name)
            {
                return member;
            }

            if (member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
                || member.Info.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                loose = member;
            }
        }

        return loose;
    }

    private static SavedForm Classify(Type type, out Type? item)
    {
        item = null;
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return Of(inner).IsCopiedByAssignment ? SavedForm.Plain : SavedForm.None;
        }

        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsDefined(typeof(JsonConverterAttribute)))
        {
            return SavedForm.Plain;
        }

        if (type.IsAssignableTo(typeof(EngineObject)))
        {
            return SavedForm.Reference;
        }

        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        (SavedForm form, item) =
            type.IsSZArray ? (SavedForm.Array, type.GetElementType())
            : generic == typeof(List<>) ? (SavedForm.List, type.GenericTypeArguments[0])
            : generic == typeof(Dictionary<,>) && type.GenericTypeArguments[0] == typeof(string)
                ? (SavedForm.Map, type.GenericTypeArguments[1])
            : (CanBeMadeOfMembers(type) ? SavedForm.Members : SavedForm.None, null);
        return item is not null && Of(item).Form == SavedForm.None ? SavedForm.None : form;
    }

    private static bool CanBeMadeOfMembers(Type type) =>
        type.IsValueType
        || (!type.IsAbstract
            && type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) != true
            && type.GetConstructor(Own, Type.EmptyTypes) is not null);

    private static IEnumerable<SavedMember> FindMembers(Type type)
    {
        IEnumerable<MemberInfo> own = type.GetFields(Own).Where(IsSaved).OrderBy(field => field.MetadataToken)
            .Concat<MemberInfo>(type.GetProperties(Own).Where(IsSaved).OrderBy(property => property.MetadataToken));
        return (type.BaseType is { } parent ? Of(parent).Members : []).Concat(own.Select(member => new SavedMember(member)));
    }

    private static bool IsSaved(FieldInfo field) =>
        IsMarked(field, field.FieldType)
        || (field.IsPublic && !field.IsDefined(typeof(NotSavedAttribute)) && Of(field.FieldType).Form != SavedForm.None);

    /// <summary>A struct's automatic properties count as its fields, so record structs need no marks.</summary>
    private static bool IsSaved(PropertyInfo property) =>
        property is { GetMethod: { } getter, SetMethod: { } setter }
        && (IsMarked(property, property.PropertyType)
            || (property.DeclaringType!.IsValueType
                && setter.IsPublic
                && getter.IsDefined(typeof(CompilerGeneratedAttribute))
                && Of(property.PropertyType).Form != SavedForm.None));

    private static bool IsMarked(MemberInfo member, Type type)
    {
        bool marked = member.IsDefined(typeof(SavedAttribute), inherit: false);
        return marked && Of(type).Form == SavedForm.None
            ? throw new InvalidOperationException($"{member.DeclaringType!.Name}.{member.Name}: a {type.Name} cannot be saved.")
            : marked;
    }
}
