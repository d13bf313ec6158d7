namespace Orvin.Script;

/// <summary>
/// Hosts the scripts: a fresh state at every start, and the registry of the functions that the shell calls by
/// name.
/// </summary>
public sealed partial class LuaManager : ModuleBase<LuaManager>
{
    /// <summary>How much of a script's error message the log keeps, in characters.</summary>
    private const int MostLogged = 10_000;

    private readonly Dictionary<string, LuaFunction> m_functions = [];
    private LuaState? m_lua;
    private CallbackEvent.FinishCallback? m_onStartFinish;

    public LuaManager()
    {
        Framework.Instance.AddUpdate(this);
        Framework.Instance.AddFixedUpdate(this);
        Framework.Instance.AddEventProc(EventID.START_LUA, OnStart);
        ThreadPool.UnsafeQueueUserWorkItem(static _ => Prepare(), null);
    }

    /// <summary>The current script state; null before the first start and after the last shutdown.</summary>
    public LuaState? State => m_lua;

    public override void Update(float dt)
    {
        GetFunction(LuaEventDefine.UPDATE)?.Send(dt);
        m_lua?.Tidy();
    }

    public override void FixedUpdate(float dt) => GetFunction(LuaEventDefine.FIXED_UPDATE)?.Send(dt);

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }

    /// <summary>The first registration of a name holds until the next restart.</summary>
    public void RegisterFunc(string name, LuaFunction func) => m_functions.TryAdd(name, func);

    public LuaFunction? GetFunction(string name) => m_functions.GetValueOrDefault(name);

    /// <summary>Null when no function has the name, or when it raised an error. A number comes back as a double.</summary>
    public object? CallFunc(string name) => GetFunction(name)?.Call();

    public object? CallFunc(string name, object? arg1) => GetFunction(name)?.Call([arg1]);

    public object? CallFunc(string name, object? arg1, object? arg2) => GetFunction(name)?.Call(arg1, arg2);

    public object? CallFunc(string name, object? arg1, object? arg2, object? arg3) => GetFunction(name)?.Call(arg1, arg2, arg3);

    public void OnStart(EventBase evt)
    {
        Clear();
        m_onStartFinish = ((CallbackEvent)evt).OnFinish;
        SDKReportHelper.StartLuaState();
        LoadPackages(OpenState());
    }

    /// <summary>Replaces the state with one that has every class and module but has run no script.</summary>
    public LuaState CreateState()
    {
        CloseState();
        return OpenState();
    }

    private LuaState OpenState()
    {
        // What scripts print goes nowhere: they report through Debuger what they want seen. What they do not catch is logged.
        m_lua = new LuaState(LuaBindings.Catalogue, static value => value is EngineObject target && !target.IsAlive())
        {
            Log = null,
            Errors = LogError,
            ModuleLoader = Loader,
        };
        Lua3rdDLL.open(m_lua);
        foreach (LuaRegistration register in LuaBindings.Registrations)
        {
            register(m_lua);
        }

        return m_lua;
    }

    /// <summary>Shuts the scripts down and lets go of their packages.</summary>
    public void Clear()
    {
        CloseState();
        ReleasePackages();
    }

    /// <summary>
    /// Logs an error of the scripts, or one that keeps them from starting, like any error, so that the error capture shows or
    /// reports it: the script's traceback takes the place of the program's. A script may raise any text, so a long one is cut.
    /// </summary>
    internal static void LogError(string message, string traceback)
    {
        if (Debuger.LogLevel <= Debuger.Level.ERROR)
        {
            Log.Write(LogType.Error, $"[{Debuger.LogDateTime()}] {ErrorManager.Shorten(message, MostLogged)}", traceback);
        }
    }

    /// <summary>
    /// Loads the virtual machine and the catalogue of the classes that scripts see, on a worker while the other modules start:
    /// the first state then finds both ready. The catalogue loads every type that scripts see, and is the same whichever thread
    /// fills it. What fails here fails again when the state is made, and is reported there.
    /// </summary>
    private static void Prepare()
    {
        try
        {
            LuaState.LoadLibrary();
            _ = LuaBindings.Catalogue;
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
        }
    }

    private void StartScript(LuaState state)
    {
        SDKReportHelper.StartLuaMain();
        LuaFunction? start;
        try
        {
            start = state.LoadModule(Config.LUA_MAIN);
        }
        catch (LuaException error)
        {
            // Nothing can run, so the start stays on the transition view.
            LogError($"The game cannot start: {error.Message}", "");
            return;
        }

        if (start is null)
        {
            LogError($"The game cannot start: the script package has no module {Config.LUA_MAIN}.", "");
        }
        else
        {
            start.Call();
            (state.Globals["main"] as LuaFunction)?.Call();
        }

        CallbackEvent.FinishCallback? finish = m_onStartFinish;
        m_onStartFinish = null;
        finish?.Invoke();
    }

    private void CloseState()
    {
        if (m_lua is not null)
        {
            CallFunc(LuaEventDefine.SHUT_DOWN);
            m_lua.Dispose();
            m_lua = null;
        }

        m_functions.Clear();
    }
}
