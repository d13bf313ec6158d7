namespace Orvin.Lua;

/// <summary>One state's class tables and metatables: the C# half of classes.lua.</summary>
internal sealed class ClassTable(LuaState state, LuaCatalogue catalogue)
{
    /// <summary>The classes that the Lua half refers to, by their position here.</summary>
    private readonly List<LuaClass> _classes = [];

    private readonly Dictionary<Type, LuaTable> _tables = [];
    private readonly Dictionary<nint, Type> _typeOfTable = [];
    private readonly Dictionary<Type, int> _metatables = [];
    private int[] _valueMetatables = [];

    public (string Name, LuaThunk Thunk)[] HostFunctions => [("resolve", Resolve), ("describe", Describe), ("equal", AreEqual)];

    public string NameOf(Type type) => catalogue[type].Name;

    public ValueKind? KindOf(Type type) => catalogue[type].ValueKind;

    public LuaTable? TableOf(Type type) => _tables.GetValueOrDefault(type);

    public Type? Find(nint table) => _typeOfTable.GetValueOrDefault(table);

    public void Expose(Type type)
    {
        object[] constants =
            type.IsEnum ? [.. Enum.GetNames(type).SelectMany(name => new[] { name, Enum.Parse(type, name) })] : [];
        using LuaInvocation call = Begin("newClass", type);
        call.Stack.PushSequence(constants);
        call.RunOrThrow(results: 1);
        _tables[type] = call.Stack.Table(-1);
        _typeOfTable[lua_topointer(call.Stack.Handle, -1)] = type;
    }

    /// <summary>The registry key of the metatable for values that lie inside their userdata.</summary>
    public int MetatableOf(ValueKind kind) =>
        kind.Id < _valueMetatables.Length && _valueMetatables[kind.Id] is not 0 and int known ? known : AddValueMetatable(kind);

    /// <summary>The registry key of the metatable for objects of a type.</summary>
    public int MetatableOf(Type type) =>
        _metatables.TryGetValue(type, out int known) ? known : _metatables[type] = NewMetatable(type, holdsObject: true);

    private static int Describe(LuaStack stack) =>
        stack.Push(stack.IsNilOrDestroyed(1) ? stack.Describe(1) : stack.Any(1)?.ToString());

    private int AddValueMetatable(ValueKind kind)
    {
        int metatable = NewMetatable(kind.Type, holdsObject: false);
        Array.Resize(ref _valueMetatables, Math.Max(_valueMetatables.Length, kind.Id + 1));
        return _valueMetatables[kind.Id] = metatable;
    }

    private int NewMetatable(Type type, bool holdsObject)
    {
        using LuaInvocation call = Begin("newMetatable", type);
        call.Stack.Push(type.IsValueType);
        call.RunOrThrow(results: 1);
        if (holdsObject)
        {
            call.Stack.Push("__gc");
            state.PushEntry(call.Stack, new LuaMember("release", state.Objects.Release));
            lua_rawset(call.Stack.Handle, -3);
        }

        return luaL_ref(call.Stack.Handle, Registry);
    }

    private LuaInvocation Begin(string helper, Type type)
    {
        LuaInvocation call = state.Helper(helper).Begin();
        call.Stack.Push(_classes.Count);
        _classes.Add(catalogue[type]);
        call.Stack.Push(NameOf(type));
        return call;
    }

    private int Resolve(LuaStack stack)
    {
        if (_classes[stack.Integer<int>(1)].Find((LuaMemberKind)stack.Integer<int>(2), stack.String(3)) is not { } member)
        {
            return stack.PushNil();
        }

        state.PushEntry(stack, member);
        return 1 + stack.Push(member.Results);
    }

    private int AreEqual(LuaStack stack)
    {
        Type? type = stack.TypeAt(1);
        return stack.Push(type is not null && type == stack.TypeAt(2)
            && (KindOf(type)?.AreEqual(stack) ?? Equals(stack.Any(1), stack.Any(2))));
    }
}
