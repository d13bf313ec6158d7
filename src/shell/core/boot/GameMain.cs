using System.Collections;
using Tavik.Quillon.Console;

namespace Orvin.Core;

/// <summary>
/// The entry point, on the root of the boot scene. It starts the configuration, a frame later the modules and the scripts, and
/// from then on drives the modules and passes the application's life cycle on to them.
/// </summary>
public sealed class GameMain : ScriptedBehaviour
{
    public Config? config;

    /// <summary>Adds a developer component to the boot object, if it is needed and not there yet.</summary>
    public void AddDebuger<T>(bool need)
        where T : Component
    {
        if (need)
        {
            SceneObject.GetOrAddComponent<T>();
        }
    }

    protected override void OnFirstFrame()
    {
        ErrorManager.HoldEarlyErrors();
        SDKReportHelper.GameStart();
        if (config?.config == null)
        {
            Enabled = false;
            Log.Error($"The game cannot start: the GameMain of '{Name}' has no configuration, or that has no settings record.");
            return;
        }

        config.Init();
        SceneObject.IsStatic = true;
        SceneObject.KeptAcrossScenes = true;
        Application.FrameRateCap = Config.FrameRate;
        if (config.NeverSleep)
        {
            Screen.SleepTimeout = Screen.NeverSleep;
        }

        Debuger.LogLevel = config.LogLevel;
        if (config.iPhoneX)
        {
            ApplySafeArea(config.MainUIRoot);
            ApplySafeArea(config.BlurUIRoot);
        }

        StartRoutine(InitFramework());
    }

    protected override void OnFrame()
    {
        Framework.Instance.Update();
        if (Input.WasKeyPressed(Key.Escape))
        {
            LuaHelper.CallLuaFunction(LuaEventDefine.ESCAPE);
        }
    }

    protected override void OnFocusChanged(bool focus) => LuaHelper.CallLuaFunction(LuaEventDefine.APP_FOCUS, focus);

    protected override void OnPauseChanged(bool pause)
    {
        LuaHelper.CallLuaFunction(LuaEventDefine.APP_PAUSE, pause);
        LoadManager.Registered?.ReloadErrorShaders(!pause);
    }

    protected override void OnQuit()
    {
        Framework.Instance.Shutdown();
        SDKReportHelper.GameShut();
    }

    private static void ApplySafeArea(RectTransform target)
    {
        target.AnchorMin = GameDefine.iPhoneX_Area.Min / Screen.Size;
        target.AnchorMax = GameDefine.iPhoneX_Area.Max / Screen.Size;
    }

    private static void InitGame()
    {
        SDKReportHelper.CheckData();
        UpdateManager.CheckUnpackData(force: false);
        UpdateManager.CheckUpdateData(force: false);
        SDKReportHelper.ModuleInit();
        Framework.Instance.InitModule();
        SDKReportHelper.ModuleInitFinish();
        UIManager.Instance.ShowTransitionView(true);
    }

    private static void StartGame()
    {
        SDKReportHelper.StartGame();
        new EventQueue(null, EventID.START_LUA).Post();
    }

    private static void OnStartGame()
    {
        InitGame();
        StartGame();
    }

    private IEnumerator InitFramework()
    {
        yield return null;
        SDKReportHelper.FrameworkInit();

        // This is also the order in which the modules are initialised, updated, told of a restart and disposed.
        Framework framework = Framework.Instance;
        framework.AddModule(new NativeManager());
        framework.AddModule(new LoadManager());
        framework.AddModule(new SpriteAssetManager());
        framework.AddModule(new SoundManager());
        framework.AddModule(new UIManager());
        framework.AddModule(new LuaManager());
        framework.AddModule(new NotificationManager());
        framework.AddModule(new UpdateManager());
        framework.AddEventProc(EventID.START_GAME, OnStartGame);
        SDKReportHelper.FrameworkInitFinish();

        InitGame();
        AddDebuger<QZ_QvnConsoleWindow>(Config.IsDeveloper);
        AddDebuger<NativeTestGUI>(Config.Instance.NativeMenuShow);
        AddDebuger<ErrorManager>(need: true);
        BriskoTimer.Init();
        TavikTimer.Init();
        TavikTween.Init();
        StartGame();
    }
}
