using System.Buffers;
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text;

namespace Orvin.Lua;

// Each of these pushes one value and returns 1, so that a thunk can return the sum.
public readonly unsafe partial struct LuaStack
{
    public int PushNil()
    {
        lua_pushnil(Handle);
        return 1;
    }

    public int Push(bool value)
    {
        lua_pushboolean(Handle, value ? 1 : 0);
        return 1;
    }

    public int Push(double value)
    {
        // The virtual machine keeps type tags in the payload of NaNs; the push puts those in their one safe form.
        lua_pushnumber(Handle, value);
        return 1;
    }

    [SkipLocalsInit]
    public int Push(string? text)
    {
        const int small = 512;
        if (text is null)
        {
            return PushNil();
        }

        int size = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = size > small ? ArrayPool<byte>.Shared.Rent(size) : null;
        Span<byte> buffer = rented is null ? stackalloc byte[small] : rented;
        PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null)
        {
            ArrayPool<byte>.Shared.Return(rented);
        }

        return 1;
    }

    public int PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes.IsEmpty ? "\0"u8 : bytes)
        {
            lua_pushlstring(Handle, start, (nuint)bytes.Length);
        }

        return 1;
    }

    /// <summary>Pushes a copy. One without references in it lives inside the userdata and costs no managed memory.</summary>
    public int PushValue<T>(T value)
        where T : struct
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            return PushObject(value);
        }

        ValueKind kind = ValueKind<T>.Instance;
        int metatable = State.Classes.MetatableOf(kind);
        var data = (Userdata*)lua_newuserdata(Handle, (nuint)(sizeof(Userdata) + Unsafe.SizeOf<T>()));
        *data = new Userdata(Userdata.ValueMark, kind.Id);
        Unsafe.WriteUnaligned(data + 1, value);
        lua_rawgeti(Handle, Registry, metatable);
        _ = lua_setmetatable(Handle, -2);
        return 1;
    }

    /// <summary>Pushes the one userdata of an object, with the members of its run-time type.</summary>
    public int PushObject(object? value) => value is null ? PushNil() : State.Objects.Push(this, value);

    /// <summary>Pushes the items as a new sequence table.</summary>
    public int PushSequence(IEnumerable? items)
    {
        if (items is null)
        {
            return PushNil();
        }

        lua_createtable(Handle, (items as ICollection)?.Count ?? 0, 0);
        int count = 0;
        foreach (object? item in items)
        {
            Push(item);
            lua_rawseti(Handle, -2, ++count);
        }

        return 1;
    }

    /// <summary>Pushes a value whose type is known only now.</summary>
    public int Push(object? value) => value switch
    {
        null => PushNil(),
        string text => Push(text),
        bool flag => Push(flag),
        char character => char.IsSurrogate(character) ? Push((double)character) : Push(character.ToString()),
        IConvertible number when number.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.Decimal => Push(number.ToDouble(null)),
        byte[] bytes => PushBytes(bytes),
        Array items => PushSequence(items),
        LuaReference held => PushHeld(held),
        Delegate { Target: LuaFunction function, HasSingleTarget: true } => PushHeld(function),
        Type type when State.Classes.TableOf(type) is { } table => PushHeld(table),
        ValueType when State.Classes.KindOf(value.GetType()) is { } kind => kind.Push(this, value),
        _ => PushObject(value),
    };

    /// <summary>A handle of another state, such as the one before a restart, has no value here.</summary>
    private int PushHeld(LuaReference held)
    {
        if (held.State != State)
        {
            return PushNil();
        }

        lua_rawgeti(Handle, Registry, held.Key);
        return 1;
    }
}
