using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Orvin.Lua;

// Each reader throws when the value does not suit; the message reaches the script with the member's and parameter's names.
public readonly unsafe partial struct LuaStack
{
    public bool Boolean(int index) =>
        KindAt(index) == LuaKind.Boolean ? lua_toboolean(Handle, index) != 0 : throw Expected("boolean", index);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Number(int index) =>
        KindAt(index) == LuaKind.Number ? lua_tonumber(Handle, index) : throw Expected("number", index);

    /// <summary>A number without its fraction.</summary>
    public T Integer<T>(int index)
        where T : IBinaryInteger<T>, IMinMaxValue<T>
    {
        double number = Math.Truncate(Number(index));
        return number >= double.CreateTruncating(T.MinValue) && number <= double.CreateTruncating(T.MaxValue)
            ? T.CreateSaturating(number)
            : throw new LuaArgumentException(index, $"{number} is out of range");
    }

    /// <summary>A string, or a number as Lua writes it.</summary>
    public string String(int index) => Encoding.UTF8.GetString(Span(index));

    /// <summary>A string of one UTF-16 unit, or the unit's number.</summary>
    public char Character(int index) =>
        KindAt(index) == LuaKind.Number ? (char)Integer<ushort>(index)
        : String(index) is [char only] ? only
        : throw Expected("one character", index);

    /// <summary>The bytes of a string, valid while the string is on the stack.</summary>
    public ReadOnlySpan<byte> Span(int index)
    {
        if (KindAt(index) is not (LuaKind.String or LuaKind.Number))
        {
            throw Expected("string", index);
        }

        nuint length;
        byte* bytes = lua_tolstring(Handle, index, &length);
        return new ReadOnlySpan<byte>(bytes, (int)length);
    }

    public byte[] Bytes(int index) => KindAt(index) switch
    {
        LuaKind.String => Span(index).ToArray(),
        LuaKind.Table => Array(index, static (stack, item) => stack.Integer<byte>(item)),
        _ => (ObjectAt(index) as ByteBuffer)?.ToBytes() ?? throw Expected("string", index),
    };

    /// <summary>The bytes of a string, for a parameter whose type wraps them.</summary>
    public byte[] ByteString(int index, string typeName) => KindAt(index) == LuaKind.String
        ? Span(index).ToArray()
        : throw new LuaArgumentException(index, $"Invalid {typeName} argument at {index}");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Object<T>(int index)
        where T : class => LiveObjectAt(index) as T ?? throw Expected(typeof(T), index);

    /// <summary>The script's own copy of a value type, so that changing it changes what the script holds.</summary>
    public ref T Value<T>(int index)
        where T : struct
    {
        Userdata* data = UserdataAt(index);
        if (data != null && data->Mark == Userdata.ValueMark && data->Id == ValueKind<T>.Instance.Id)
        {
            return ref Unsafe.AsRef<T>(data + 1);
        }

        object? boxed = ObjectAt(index);
        return ref Unsafe.Unbox<T>(boxed is T ? boxed : throw Expected(typeof(T), index));
    }

    public Type Class(int index) => ClassAt(index) ?? ObjectAt(index) as Type ?? throw Expected("class", index);

    public LuaFunction Function(int index) =>
        KindAt(index) == LuaKind.Function ? (LuaFunction)State.References.Hold(this, index) : throw Expected("function", index);

    public LuaTable Table(int index) =>
        KindAt(index) == LuaKind.Table ? (LuaTable)State.References.Hold(this, index) : throw Expected("table", index);

    /// <summary>A function as a delegate (always the same one for one function), or a delegate that C# handed out.</summary>
    public T Callback<T>(int index, Func<LuaFunction, T> adapt)
        where T : Delegate => ObjectAt(index) as T ?? Function(index).As(adapt);

    public T[] Array<T>(int index, LuaReader<T> read)
    {
        if (KindAt(index) != LuaKind.Table)
        {
            return ObjectAt(index) is List<T> list ? [.. list] : throw Expected("table", index);
        }

        int table = index > 0 ? index : Count + 1 + index;
        var items = new T[(int)lua_objlen(Handle, table)];
        for (int i = 0; i < items.Length; i++)
        {
            lua_rawgeti(Handle, table, i + 1);
            try
            {
                items[i] = read(this, -1);
            }
            catch (LuaArgumentException exception)
            {
                throw new LuaArgumentException(index, $"item {i + 1}: {exception.Message}");
            }

            Pop();
        }

        return items;
    }

    public List<T> List<T>(int index, LuaReader<T> read) => ObjectAt(index) as List<T> ?? [.. Array(index, read)];

    /// <summary>All arguments from a position on; one table there stands for them, unless it can be an item itself.</summary>
    public T[] Rest<T>(int index, LuaReader<T> read)
    {
        int count = Math.Max(0, Count - index + 1);
        if (count == 1 && KindAt(index) == LuaKind.Table && ClassAt(index) is null
            && !typeof(T).IsAssignableFrom(typeof(LuaTable)))
        {
            return Array(index, read);
        }

        var items = new T[count];
        for (int i = 0; i < count; i++)
        {
            items[i] = read(this, index + i);
        }

        return items;
    }

    /// <summary>Any value but nil, converted as <see cref="Any"/> does.</summary>
    public object Something(int index) => Any(index) ?? throw Expected("a value", index);

    /// <summary>Any value: numbers are doubles, class tables are types, and what C# has no form for is a handle.</summary>
    public object? Any(int index)
    {
        Userdata* data = UserdataAt(index);
        if (data != null)
        {
            return data->Mark == Userdata.ValueMark ? ValueKind.ById(data->Id).Box(data + 1) : State.Objects.Recall(data->Id);
        }

        return KindAt(index) switch
        {
            LuaKind.None or LuaKind.Nil => null,
            LuaKind.Boolean => Boolean(index),
            LuaKind.Number => Number(index),
            LuaKind.String => String(index),
            _ => ClassAt(index) ?? (object)State.References.Hold(this, index),
        };
    }

    private object? LiveObjectAt(int index) => ObjectAt(index) is { } value && !IsDestroyed(value) ? value : null;
}
