/*
 * Numbers value types so that a userdata can name its type with an int. Touching
 * ValueKind<T>.Instance runs the base constructor, which registers the instance under the next
 * number; ById later leads from that number back to the code that boxes the bytes.
 */
using System.Runtime.CompilerServices;

namespace Orvin.Lua;

/// <summary>What it takes to move one value type between a box and a userdata, and the number that marks it there.</summary>
internal abstract unsafe class ValueKind
{
    private static readonly Lock Gate = new();
    private static ValueKind[] _all = [];

    protected ValueKind(Type type)
    {
        Type = type;
        // Reading the length and appending form one step, or two types first used on different
        // threads could get the same number.
        lock (Gate)
        {
            Id = _all.Length;
            _all = [.. _all, this];
        }
    }

    public int Id { get; }

    public Type Type { get; }

    public static ValueKind ById(int id) => _all[id];

    public abstract object Box(void* value);

    public abstract int Push(LuaStack stack, object boxed);

    public abstract bool AreEqual(LuaStack stack);
}

internal sealed unsafe class ValueKind<T>() : ValueKind(typeof(T))
    where T : struct
{
    public static readonly ValueKind<T> Instance = new();

    public override object Box(void* value) => Unsafe.ReadUnaligned<T>(value);

    public override int Push(LuaStack stack, object boxed) => stack.PushValue((T)boxed);

    public override bool AreEqual(LuaStack stack) => EqualityComparer<T>.Default.Equals(stack.Value<T>(1), stack.Value<T>(2));
}
