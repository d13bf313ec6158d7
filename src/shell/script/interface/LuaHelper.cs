namespace Orvin.Script;

/// <summary>
/// The static interface through which scripts reach the shell, and the shell the functions that scripts registered.
/// Where a parameter takes null, a script's destroyed object arrives as null too.
/// </summary>
public static partial class LuaHelper
{
    /// <summary>Set by the test menu before it restarts the game; only scripts read it.</summary>
    public static bool IsRestart { get => PerRun<Statics>.Value.IsRestart; set => PerRun<Statics>.Value.IsRestart = value; }

    /// <summary>
    /// Calls a registered function. Null without a script host, without the function, and after a script error.
    /// </summary>
    [NotForScripts]
    public static object? CallLuaFunction(string name) => LuaManager.Registered?.CallFunc(name);

    [NotForScripts]
    public static object? CallLuaFunction(string name, object? arg1) => LuaManager.Registered?.CallFunc(name, arg1);

    [NotForScripts]
    public static object? CallLuaFunction(string name, object? arg1, object? arg2) =>
        LuaManager.Registered?.CallFunc(name, arg1, arg2);

    [NotForScripts]
    public static object? CallLuaFunction(string name, object? arg1, object? arg2, object? arg3) =>
        LuaManager.Registered?.CallFunc(name, arg1, arg2, arg3);

    public static void RegisterFunc(string name, LuaFunction func) => LuaManager.Instance.RegisterFunc(name, func);

    /// <summary>The object's script controller, of the class that was asked for first.</summary>
    public static LuaTable? GetLuaComponent(SceneObject go, string? className)
    {
        LuaBehaviour behaviour = go.GetOrAddComponent<LuaBehaviour>();
        behaviour.Initilize(className);
        return behaviour.LuaModule;
    }

    public static void GameReady() => Framework.Instance.PostEvent(new EventBase(EventID.START_FINISH), 0);

    public static void RestartGame() => Framework.Instance.PostEvent(new EventBase(EventID.START_GAME), 0);

    public static void ShowTransitionView(bool show) => UIManager.Instance.ShowTransitionView(show);

    public static void SetLanguage(string language)
    {
        Config.Instance.Language = language;
        PreferenceStore.SetString(Config.KEY_LANGUAGE, language);
    }

    private sealed class Statics
    {
        public bool IsRestart;
    }
}
