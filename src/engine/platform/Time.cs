using System.Diagnostics;

namespace Orvin.Engine;

/// <summary>The engine's clocks, in seconds. All but <see cref="RealTime"/> stand still within a frame.</summary>
public static class Time
{
    // A stall (a breakpoint, a long load) must not make the game leap.
    private const double LongestScaledFrame = 1.0 / 3;

    // Sums of frame times fall short of the round numbers that people wait for by a rounding error.
    private const double Tolerance = 1e-6;

    private static double? s_fixedFrameTime;
    private static long s_startTimestamp;
    private static double s_gameTime;
    private static double s_unscaledTime;
    private static double s_fixedTime;

    /// <summary>How fast scaled time runs: 1 is normal and 0 stands still.</summary>
    public static float TimeScale
    {
        get;
        set => field = value is >= 0 and <= 100
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a number from 0 to 100.");
    } = 1;

    /// <summary>The scaled length of this frame.</summary>
    public static float FrameTime { get; private set; }

    public static float UnscaledFrameTime { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float GameTime => (float)s_gameTime;

    public static float UnscaledTime => (float)s_unscaledTime;

    /// <summary>Time since the start, read from the clock now.</summary>
    public static float RealTime => (float)(s_fixedFrameTime is null ? Elapsed : s_unscaledTime);

    public static float FixedStep => 0.02f;

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int FrameCount { get; private set; }

    private static double Elapsed => Stopwatch.GetElapsedTime(s_startTimestamp).TotalSeconds;

    internal static double Now(bool unscaled = false) => unscaled ? s_unscaledTime : s_gameTime;

    internal static bool HasReached(double time, bool unscaled = false) => Now(unscaled) + Tolerance >= time;

    internal static void Start(double? fixedFrameTime)
    {
        s_fixedFrameTime = fixedFrameTime;
        s_startTimestamp = Stopwatch.GetTimestamp();
        s_gameTime = s_unscaledTime = s_fixedTime = 0;
        FrameTime = UnscaledFrameTime = FrameCount = 0;
        TimeScale = 1;
    }

    internal static void Advance()
    {
        double unscaled = s_fixedFrameTime ?? Elapsed - s_unscaledTime;
        double scaled = (s_fixedFrameTime ?? Math.Min(unscaled, LongestScaledFrame)) * TimeScale;
        s_unscaledTime += unscaled;
        s_gameTime += scaled;
        UnscaledFrameTime = (float)unscaled;
        FrameTime = (float)scaled;
        FrameCount++;
    }

    /// <summary>Takes one fixed step if scaled time is that far ahead.</summary>
    internal static bool TakeFixedStep()
    {
        bool isDue = HasReached(s_fixedTime + FixedStep);
        s_fixedTime += isDue ? FixedStep : 0;
        return isDue;
    }
}
