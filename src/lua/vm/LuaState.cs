namespace Orvin.Lua;

/// <summary>
/// One Lua virtual machine with the standard libraries open. It belongs to one thread. Once it is disposed, every handle
/// and callback that came from it is inert.
/// </summary>
public sealed partial class LuaState : IDisposable
{
    private readonly List<WeakReference<IDisposable>> _resources = [];
    private readonly Func<object, bool> _isDestroyed;
    private readonly LuaTable _runtime;
    private readonly LuaFunction _tracebackHandler;
    private nint _main;

    /// <param name="catalogue">The members of every type that scripts may meet.</param>
    /// <param name="isDestroyed">Tells the objects that scripts may still hold but no longer use.</param>
    public LuaState(LuaCatalogue catalogue, Func<object, bool>? isDestroyed = null)
    {
        LuaNative.Load();
        _main = _current = luaL_newstate();
        luaL_openlibs(_main);
        _isDestroyed = isDestroyed ?? (_ => false);
        References = new ReferenceTable(this);
        Objects = new ObjectTable(this);
        Classes = new ClassTable(this, catalogue);

        lua_pushvalue(_main, LuaNative.Globals);
        Globals = Stack.Table(-1);
        lua_settop(_main, 0);

        _tracebackHandler = Load(TracebackHandler, "=[traceback]");
        _tracebackKey = _tracebackHandler.Key;
        lua_rawgeti(_main, Registry, _tracebackKey);
        _runtime = NewTable();
        OpenRuntime();
    }

    /// <summary>
    /// Loads the virtual machine's library, which the first state would otherwise load. Any thread may, at any time before.
    /// </summary>
    /// <exception cref="DllNotFoundException">The library is not installed.</exception>
    public static void LoadLibrary() => LuaNative.Load();

    /// <summary>Receives what scripts print, and the errors of calls that do not throw unless <see cref="Errors"/> takes them.
    /// Null discards them.</summary>
    public Action<string>? Log { get; set; } = Console.WriteLine;

    /// <summary>Receives the error of each call that does not throw: its message, then the script's traceback ("stack
    /// traceback:" and a line a level, or empty when the error came from no script).</summary>
    public Action<string, string>? Errors { get; set; }

    public LuaTable Globals { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>The size of the script heap in kilobytes.</summary>
    public int HeapKilobytes => IsDisposed ? 0 : lua_gc(_current, what: 3, 0);

    internal ReferenceTable References { get; }

    internal ObjectTable Objects { get; }

    internal ClassTable Classes { get; }

    /// <summary>The stack of the coroutine that is running, or of the main thread.</summary>
    internal LuaStack Stack => new(this, _current);

    /// <summary>Gives scripts the class table of a type, under its script name.</summary>
    public void Expose(Type type) => Classes.Expose(type);

    public LuaTable NewTable()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        lua_createtable(_current, 0, 0);
        LuaTable table = Stack.Table(-1);
        Stack.Pop();
        return table;
    }

    /// <summary>Lets go of functions that C# dropped and of a share of the destroyed objects. Call it once a frame.</summary>
    public void Tidy()
    {
        if (!IsDisposed)
        {
            References.ReleaseDropped();
            Objects.Sweep();
        }
    }

    /// <summary>Closes the state; called from inside a script, it does so as soon as the outermost call returns.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        CloseIfDisposed();
    }

    internal void CloseIfDisposed()
    {
        if (IsDisposed && _depth == 0 && _main != 0)
        {
            Close();
        }
    }

    private void Close()
    {
        nint main = _main;
        _main = 0;
        lua_close(main);
        _entries.ForEach(entry => entry.Dispose());
        _entries.Clear();
        Objects.Clear();
        foreach (WeakReference<IDisposable> resource in _resources)
        {
            if (resource.TryGetTarget(out IDisposable? open))
            {
                open.Dispose();
            }
        }
    }

    internal bool IsDestroyed(object value) => _isDestroyed(value);

    /// <summary>Has a resource closed with the state, should the scripts leave it open.</summary>
    internal void Own(IDisposable resource)
    {
        if (_resources.Count == _resources.Capacity)
        {
            _resources.RemoveAll(known => !known.TryGetTarget(out _));
        }

        _resources.Add(new WeakReference<IDisposable>(resource));
    }

    /// <summary>A function of runtime.lua or classes.lua.</summary>
    internal LuaFunction Helper(string name) => (LuaFunction)_runtime[name]!;

    internal LuaFunction GetField { get; private set; } = null!;

    internal LuaFunction SetField { get; private set; } = null!;

    private void OpenRuntime()
    {
        LuaStack stack = Stack;
        stack.Push(_runtime);
        stack.Push("failed");
        lua_pushlightuserdata(_main, FailureMark);
        lua_rawset(_main, -3);
        (string, LuaThunk)[] own = [("log", Print), ("search", Search), ("finalise", Finalise)];
        foreach ((string name, LuaThunk thunk) in Classes.HostFunctions.Concat(own))
        {
            stack.Push(name);
            PushEntry(stack, new LuaMember(name, thunk));
            lua_rawset(_main, -3);
        }

        stack.Pop();
        object?[] accessors = LoadOwn("runtime").CallOrThrow(_runtime);
        (GetField, SetField) = ((LuaFunction)accessors[0]!, (LuaFunction)accessors[1]!);
        LoadOwn("classes").CallOrThrow(_runtime);
        LoadOwn("guards").CallOrThrow(_runtime);
    }

    private int Print(LuaStack stack)
    {
        Log?.Invoke(stack.String(1));
        return 0;
    }
}
