namespace Orvin.Script;

/// <summary>Gives a scene object a controller written in Lua: the table that the module of its class returns.</summary>
public class LuaBehaviour : ScriptedBehaviour
{
    private const string ModulePrefix = "game.module.ui.component.";

    public string luaClass = "";

    private LuaTable? _luaModule;
    private bool _initialising;

    /// <summary>The table for which initialisation ran to its end.</summary>
    private LuaTable? _initialised;

    [NotForScripts]
    public LuaState? L => LuaManager.Registered?.State;

    /// <summary>The controller, made on first use, and again after a restart has taken the old one with it.</summary>
    public LuaTable? LuaModule
    {
        get
        {
            if (Current is null)
            {
                Initilize(luaClass);
            }

            return Current;
        }
        set => _luaModule = value;
    }

    private LuaTable? Current => _luaModule is { IsLive: true } ? _luaModule : null;

    public static LuaTable? GetLuaComponent(SceneObject go) => go.GetComponent<LuaBehaviour>()?.LuaModule;

    /// <summary>Runs the class's module and its Awake, unless this object has a controller already.</summary>
    public void Initilize(string? className)
    {
        if (_initialising || _initialised is { IsLive: true } || string.IsNullOrEmpty(className))
        {
            return;
        }

        _initialising = true;
        try
        {
            RunLuaFile(ModulePrefix + className);
            if (Current is { } module)
            {
                module["gameObject"] = SceneObject;
                module["transform"] = Transform;
                CallLuaFunction("Awake");
                _initialised = module;
            }
        }
        finally
        {
            _initialising = false;
        }
    }

    /// <summary>
    /// Runs a module afresh, so that each object has a table of its own. A module that does not compile is logged like one
    /// that raises when it runs, and gives no table.
    /// </summary>
    public void RunLuaFile(string moduleName)
    {
        LuaFunction? chunk;
        try
        {
            chunk = L?.LoadModule(moduleName);
        }
        catch (LuaException error)
        {
            LuaManager.LogError($"The script component {moduleName} cannot be made: {error.Message}", "");
            return;
        }

        if (chunk?.Call() is LuaTable module)
        {
            _luaModule = module;
        }
    }

    public void CallLuaFunction(string name, params object?[] args) => (Current?[name] as LuaFunction)?.Call(args);
}
