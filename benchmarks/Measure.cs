using System.Diagnostics;

namespace Orvin.Benchmarks;

/// <summary>The sorted times of repeated runs, in milliseconds, and the managed bytes that the median run allocated.</summary>
internal sealed record Timing(double[] Milliseconds, long AllocatedBytes)
{
    public double Median => Percentile(50);

    public double Percentile(double percent) => Milliseconds[(int)Math.Round((Milliseconds.Length - 1) * percent / 100)];
}

/// <summary>Times an action on the calling thread.</summary>
internal static class Measure
{
    /// <summary>Runs the action until the compiler has had time to optimise it, then times each of the runs.</summary>
    public static Timing Runs(Action action, int runs = 300, double warmUpSeconds = 1)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < warmUpSeconds;)
        {
            action();
        }

        var milliseconds = new double[runs];
        var bytes = new long[runs];
        for (int i = 0; i < runs; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            milliseconds[i] = Once(action);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Array.Sort(milliseconds);
        Array.Sort(bytes);
        return new Timing(milliseconds, bytes[runs / 2]);
    }

    /// <summary>The milliseconds that one run takes.</summary>
    public static double Once(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
