/*
 * Collects time, draw calls and allocated bytes for each frame, one entry per list, and writes
 * them as a JSON summary. Player calls RunFrame in place of the runtime's own method, then WriteTo
 * once after the last run.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Orvin.App;

/// <summary>What each frame cost on the main thread, without presenting it or waiting for the next.</summary>
internal sealed class FrameStatistics
{
    private readonly List<double> _milliseconds = [];
    private readonly List<double> _drawCalls = [];
    private readonly List<double> _allocatedBytes = [];

    public void RunFrame(Runtime runtime)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        runtime.RunFrame();
        TimeSpan taken = Stopwatch.GetElapsedTime(start);
        // The difference is taken before Add runs, so growth of this list is not charged to the
        // frame.
        _allocatedBytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        _milliseconds.Add(taken.TotalMilliseconds);
        _drawCalls.Add(Graphics.Statistics.DrawCalls);
    }

    public void WriteTo(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frames", _milliseconds.Count);
        json.WriteNumber("cpuMsMedian", Percentile(_milliseconds, 50));
        json.WriteNumber("cpuMsP99", Percentile(_milliseconds, 99));
        json.WriteNumber("drawCallsMedian", Percentile(_drawCalls, 50));
        json.WriteNumber("allocatedBytesMedian", Percentile(_allocatedBytes, 50));
        json.WriteEndObject();
    }

    /// <summary>
    /// Nearest rank: 150 samples at 99 give ceil(148.5) - 1 = index 148. With no samples the index
    /// is -1, which yields 0.
    /// </summary>
    private static double Percentile(List<double> samples, int percent) =>
        samples.Order().ElementAtOrDefault((int)Math.Ceiling(samples.Count * percent / 100.0) - 1);
}
