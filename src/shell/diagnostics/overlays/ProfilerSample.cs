using System.Diagnostics;

namespace Orvin.Diagnostics;

/// <summary>
/// Times stretches of script code. Only the time points do anything; the rest is there for scripts that call it.
/// </summary>
public sealed class ProfilerSample
{
    private readonly string m_strTag;
    private long m_timePoint = Stopwatch.GetTimestamp();

    private ProfilerSample(string tag) => m_strTag = tag;

    /// <summary>For scripts to consult; true in test builds.</summary>
    public static bool EnableProfilerSample { get => Run.IsEnabled; set => Run.IsEnabled = value; }

    /// <summary>For scripts to consult.</summary>
    public static bool EnableFormatStringOutput { get => Run.Formats; set => Run.Formats = value; }

    private static RunValues Run => PerRun<RunValues>.Value;

    public static void BeginSample(string? name)
    {
    }

    public static void BeginSample(string? formatName, params object?[] args)
    {
    }

    public static void EndSample()
    {
    }

    public static void LogPointHeap(string? tips)
    {
    }

    public static void LogPointTime(int point)
    {
    }

    public static void StartTime(string? strTag) => Run.Sample = new ProfilerSample(strTag ?? "");

    /// <summary>Logs the time since the start or the last point, if that is more than a millisecond.</summary>
    public static void LogPointTime(string? strPoint)
    {
        if (Run.Sample is not { } sample)
        {
            return;
        }

        double milliseconds = Stopwatch.GetElapsedTime(sample.m_timePoint).TotalMilliseconds;
        if (milliseconds > 1)
        {
            string line = $"【ProfilerSample】【{sample.m_strTag}】--{strPoint}-----cost point time:{milliseconds}ms";
            Debuger.Log(milliseconds > 10 ? $"<color=#FB07E0FF>{line}</color>" : line);
        }

        sample.m_timePoint = Stopwatch.GetTimestamp();
    }

    /// <summary>Marks the end of a stretch. The total is reported nowhere, and further points may follow.</summary>
    public static void StopTime(bool bRelease = false)
    {
    }

    private sealed class RunValues
    {
        public bool IsEnabled = true;
        public bool Formats = true;
        public ProfilerSample? Sample;
    }
}
