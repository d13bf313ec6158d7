namespace Orvin.Engine;

/// <summary>The running program: its folders, its frame-rate cap, and whether it is in front.</summary>
public static partial class Application
{
    /// <summary>The folder that the game may write to.</summary>
    public static string DataFolder => Runtime.Current.Platform.DataFolder;

    /// <summary>The application package.</summary>
    public static string PackageFolder => Runtime.Current.Platform.PackageFolder;

    /// <summary>The application package's identifier, in reverse-domain form.</summary>
    public static string Identifier => Runtime.Current.Platform.Identifier;

    /// <summary>The read-only asset folder of the application package.</summary>
    public static string AssetFolder => Path.Combine(PackageFolder, "assets");

    /// <summary>The most frames a second; 0 or less for no cap.</summary>
    public static int FrameRateCap
    {
        get => Now.FrameRateCap;
        set => Now.FrameRateCap = value;
    }

    public static bool IsFocused => Now.IsFocused;

    /// <summary>Whether the window is minimised.</summary>
    public static bool IsPaused => Now.IsPaused;

    public static bool IsQuitting => Now.IsQuitting;

    private static State Now => PerRun<State>.Value;

    /// <summary>Ends the run after the current frame.</summary>
    public static void Quit() => Now.IsQuitting = true;

    internal static void SetFocus(bool focus) => Change(ref Now.IsFocused, focus, Hook.FocusChanged);

    internal static void SetPause(bool pause) => Change(ref Now.IsPaused, pause, Hook.PauseChanged);

    private static void Change(ref bool flag, bool value, Hook hook)
    {
        if (flag != value)
        {
            flag = value;
            HookList.Of(hook).Run(value);
        }
    }

    private sealed class State
    {
        public int FrameRateCap;
        public bool IsFocused = true;
        public bool IsPaused;
        public bool IsQuitting;
    }
}
