namespace Tavik.Quillon.Console;

/// <summary>
/// The developer console. Collapsed, it is a button that shows the frame rate in the colour of the worst log entry; pressed, it
/// covers the game with rows of tabs and the selected page.
/// </summary>
public partial class QvnConsoleWindow : ScriptedBehaviour
{
    /// <summary>The preference that hides the console when it is 0.</summary>
    public const string KEY = "ToggleQuillon";

    private const float UpdateInterval = 0.5f;

    private readonly ConsoleManager _mConsoleManager = new();
    private readonly LogWindow _mLogWindow = new();
    private float m_lastInterval;
    private int m_fps;
    private int m_frames;
    private int m_luaMemoryLast;

    public static bool ShowLuaMemory { get => Shared.ShowLuaMemory; set => Shared.ShowLuaMemory = value; }

    /// <summary>The script heap in KB.</summary>
    public static int luaMemorySize { get => Shared.LuaMemorySize; set => Shared.LuaMemorySize = value; }

    /// <summary>The growth of the script heap over the last interval, in KB a second.</summary>
    public static int luaMemoryDelta { get => Shared.LuaMemoryDelta; set => Shared.LuaMemoryDelta = value; }

    public void RegisterDebuggerWindow(string? path, IConsoleWindow? window, params object[] args) =>
        _mConsoleManager.RegisterConsoleWindow(path, window, args);

    protected virtual void RegisterAllWindows()
    {
        RegisterDebuggerWindow("控制台", _mLogWindow);
        RegisterDebuggerWindow("设备信息/系统信息", new SystemInfoWindow());
        RegisterDebuggerWindow("设备信息/显卡信息", new GraphicsInfoWindow());
        RegisterDebuggerWindow("设备信息/屏幕信息", new ScreenInfoWindow());
        RegisterDebuggerWindow("分析/Profiler", new ProfilerInfoWindow());
        RegisterDebuggerWindow("分析/内存/All", new RunTimeMemoryWindow<EngineObject>());
        RegisterDebuggerWindow("分析/内存/贴图", new RunTimeMemoryWindow<Texture>());
        RegisterDebuggerWindow("分析/内存/GO", new RunTimeMemoryWindow<SceneObject>());
        RegisterDebuggerWindow("分析/内存/脚本", new RunTimeMemoryWindow<Component>());
        RegisterDebuggerWindow("分析/内存/网格", new RunTimeMemoryWindow<Mesh>());
        RegisterDebuggerWindow("分析/内存/材质", new RunTimeMemoryWindow<Material>());
        RegisterDebuggerWindow("分析/内存/动画", new RunTimeMemoryWindow<AnimationClip>());
        RegisterDebuggerWindow("分析/内存/音效", new RunTimeMemoryWindow<AudioClip>());
        RegisterDebuggerWindow("分析/内存/字体", new RunTimeMemoryWindow<Font>());
    }

    /// <summary>Called every frame before the frame is counted.</summary>
    protected virtual void OnPreUpdate()
    {
    }

    // Log lines may hold Arabic, which the GUI's font draws only once it is shaped and ordered.
    protected override void OnCreated() => Gui.Ordering = ArabicLines.ForGui;

    protected override void OnFirstFrame() => RegisterAllWindows();

    protected override void OnFrame()
    {
        m_frames++;
        float now = Time.RealTime;
        OnPreUpdate();
        if (now > m_lastInterval + UpdateInterval)
        {
            float seconds = now - m_lastInterval;
            luaMemoryDelta = (int)((luaMemorySize - m_luaMemoryLast) / seconds);
            m_luaMemoryLast = luaMemorySize;
            m_fps = (int)(m_frames / seconds);
            m_frames = 0;
            m_lastInterval = now;
        }
    }
}
