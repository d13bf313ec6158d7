namespace Orvin.Lua;

/// <summary>Serves one call from a script: reads the arguments, pushes the results and returns how many they are.</summary>
public delegate int LuaThunk(LuaStack stack);

/// <summary>Converts the value at a position of the stack, or throws.</summary>
public delegate T LuaReader<out T>(LuaStack stack, int index);

/// <summary>The values of one call. Positions count from 1, or back from the top when negative.</summary>
public readonly unsafe partial struct LuaStack
{
    internal LuaStack(LuaState state, nint handle)
    {
        State = state;
        Handle = handle;
    }

    public LuaState State { get; }

    public int Count => lua_gettop(Handle);

    internal nint Handle { get; }

    public LuaKind KindAt(int index) => lua_type(Handle, index);

    /// <summary>Whether nil was passed, as opposed to nothing at all.</summary>
    public bool IsNil(int index) => KindAt(index) == LuaKind.Nil;

    public bool IsOmitted(int index) => KindAt(index) <= LuaKind.Nil;

    public bool IsNilOrDestroyed(int index) => IsNil(index) || (ObjectAt(index) is { } value && IsDestroyed(value));

    internal void Pop() => lua_settop(Handle, -2);

    /// <summary>The header of a userdata of ours; null for any other value.</summary>
    internal Userdata* UserdataAt(int index)
    {
        var data = (Userdata*)lua_touserdata(Handle, index);
        return data != null && lua_objlen(Handle, index) >= (nuint)sizeof(Userdata) && data->IsOurs ? data : null;
    }

    /// <summary>What a userdata refers to: an object, or the tombstone of one. Null for any other value.</summary>
    internal object? ObjectAt(int index)
    {
        Userdata* data = UserdataAt(index);
        return data != null && data->Mark == Userdata.ObjectMark ? State.Objects[data->Id] : null;
    }

    /// <summary>The run-time type behind a userdata of ours; null for any other value.</summary>
    internal Type? TypeAt(int index)
    {
        Userdata* data = UserdataAt(index);
        if (data == null)
        {
            return null;
        }

        return data->Mark == Userdata.ValueMark ? ValueKind.ById(data->Id).Type : State.Objects.TypeOf(data->Id);
    }

    /// <summary>The type that a class table stands for; null for any other value.</summary>
    internal Type? ClassAt(int index) => KindAt(index) == LuaKind.Table ? State.Classes.Find(lua_topointer(Handle, index)) : null;

    internal string PopError()
    {
        string text = KindAt(-1) is LuaKind.String or LuaKind.Number ? String(-1) : $"error with a {Describe(-1)}";
        Pop();
        return text;
    }

    /// <summary>What a value is, in the words of an error message.</summary>
    internal string Describe(int index)
    {
        if (TypeAt(index) is { } type)
        {
            return (IsNilOrDestroyed(index) ? "destroyed " : "") + State.Classes.NameOf(type);
        }

        return KindAt(index) == LuaKind.None ? "no value" : KindAt(index).ToString().ToLowerInvariant();
    }

    private bool IsDestroyed(object value) => value is ObjectTable.Tombstone || State.IsDestroyed(value);

    private LuaArgumentException Expected(string what, int index) => new(index, $"{what} expected, got {Describe(index)}");

    private LuaArgumentException Expected(Type type, int index) => Expected(State.Classes.NameOf(type), index);
}
