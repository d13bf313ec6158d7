namespace Orvin.Engine;

/// <summary>The area that the game draws in, in pixels from its bottom-left corner.</summary>
public static class Screen
{
    /// <summary>The <see cref="SleepTimeout"/> that keeps the display awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>The <see cref="SleepTimeout"/> that leaves the matter to the system.</summary>
    public const int SystemSleep = -2;

    public static int Width => Window.Width;

    public static int Height => Window.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The display that shows the window.</summary>
    public static DisplayInfo Display => Window.Display;

    public static IReadOnlyList<DisplayInfo> DisplayModes => Window.DisplayModes;

    public static WindowTraits Traits => Window.Traits;

    public static int SleepTimeout
    {
        get => Window.KeepsDisplayAwake ? NeverSleep : SystemSleep;
        set => Window.KeepsDisplayAwake = value == NeverSleep;
    }

    private static IWindow Window => Runtime.Current.Platform.Window;
}

/// <summary>A display's size in pixels, its refresh rate in hertz and its dots per inch; 0 for what is not known.</summary>
public readonly record struct DisplayInfo(int Width, int Height, float RefreshRate, float Dpi);
