namespace Orvin.Core;

/// <summary>The run-time configuration: the boot scene's roots and flags, and the values that hold for the whole run.</summary>
public sealed partial class Config
{
    [NotForScripts]
    public ConfigData config = null!;
    public Transform Root = null!;

    /// <summary>The object that carries the audio sources.</summary>
    public Transform RootAudio = null!;

    /// <summary>Where closed views are parked.</summary>
    public Transform RootCache = null!;
    public Canvas MainUI = null!;
    public Canvas BlurUI = null!;
    public RectTransform MainUIRoot = null!;
    public RectTransform BlurUIRoot = null!;
    public Camera UICamera = null!;
    public Camera BlurCamera = null!;
    public bool UseAssetBundle;

    /// <summary>Whether start-up adds the developer test menu.</summary>
    public bool NativeMenuShow;

    /// <summary>Whether sprites come from packed atlases.</summary>
    public bool UseTexturePacker = true;
    [NotForScripts]
    public bool ConsoleShow;
    [NotForScripts]
    public bool MemoryShow;
    [NotForScripts]
    public bool NeverSleep;

    /// <summary>Whether garbage is collected when the loading module clears.</summary>
    public bool ManualGC;
    public bool DumpEnable = true;
    public Debuger.Level LogLevel = Debuger.Level.LOG;

    /// <summary>Seconds that an unreferenced archive stays loaded.</summary>
    public int AssetCacheTime = 10;
    public int UnpackThreadFactor = 2;

    /// <summary>The configuration that <see cref="Init"/> ran on, which is the first thing the boot sequence does.</summary>
    public static Config Instance => Run.Instance!;

    public static string? DeviceModel { get => Run.DeviceModel; set => Run.DeviceModel = value; }

    public static string? SystemVersion { get => Run.SystemVersion; set => Run.SystemVersion = value; }

    public static string? DeviceID { get => Run.DeviceID; set => Run.DeviceID = value; }

    public static string? UserId { get => Run.UserId; set => Run.UserId = value; }

    /// <summary>A text of the scripts' own that survives their restart.</summary>
    public static string? LuaPersistentData { get => Run.LuaPersistentData; set => Run.LuaPersistentData = value; }

    /// <summary>The language code in use. Setting it does not store it.</summary>
    public string Language { get; set; } = "en";

    public int width { get; set; }

    public int height { get; set; }

    public int realWidth => Screen.Width;

    public int realHeight => Screen.Height;

    /// <summary>Whether the screen has a notch. No desktop screen does.</summary>
    public bool iPhoneX { get; private set; }

    public bool CheckUnpack => UseAssetBundle;

    public bool LogEnable
    {
        get => LogLevel == Debuger.Level.LOG;
        set => Debuger.LogLevel = LogLevel = value ? Debuger.Level.LOG : Debuger.Level.ERROR;
    }

    private static RunValues Run => PerRun<RunValues>.Value;

    [NotForScripts]
    public void Init()
    {
        Run.Instance = this;
        iPhoneX = false;
        width = Screen.Width;
        height = Screen.Height;
        UseAssetBundle = true;
        if (Release == ReleaseType.RELEASE)
        {
            LogLevel = Debuger.Level.ERROR;
        }

        DeviceModel = SystemInformation.DeviceModel ?? "";
        SystemVersion = SystemInformation.OperatingSystem;
        DeviceID = SystemInformation.DeviceIdentifier;
        Language = PreferenceStore.GetString(KEY_LANGUAGE, config.Language);
        ProfilerSample.EnableProfilerSample = Profiler;
        Directory.CreateDirectory(TEMP_PATH);
    }

    private sealed class RunValues
    {
        public Config? Instance;
        public string? Version;
        public string? DeviceModel = "";
        public string? SystemVersion = "";
        public string? DeviceID = "";
        public string? UserId = "";
        public string? LuaPersistentData = "";
    }
}
