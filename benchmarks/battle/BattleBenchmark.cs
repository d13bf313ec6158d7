using Orvin.Packer;

namespace Orvin.Benchmarks;

/// <summary>Whole headless frames of a large battle, and of one ten times as large.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int Groups = 100;
    private const int Ticks = 32;

    // Each round plays the whole cycle of losses and refills once.
    private const int Rounds = 3, TicksARound = 16;

    /// <summary>What a text of three digits takes on the heap.</summary>
    private const int BytesACount = 32;

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        PackageBuilder.Pack(Repository.Sample, folder["package"]);
        (Timing timing, int drawCalls, long bytes) = Fight(folder["package"], Groups);
        Timing tenfold = Fight(folder["package"], 10 * Groups).Timing;
        return
        [
            new($"Battle of {Groups} groups of 30, {Groups / 2} volleys of 30: median frame", timing.Median, "ms") { AtMost = 3 },
            new("Battle: 99th percentile, a frame with a logic tick", timing.Percentile(99), "ms"),
            new("Battle: draw calls, at most", drawCalls, "") { AtMost = 18 },
            new("Battle: allocated for each count that changed", (double)bytes / Groups / Ticks, "B")
            {
                AtMost = BytesACount,
                Peer = "the size of its text",
            },
            new($"Battle of {10 * Groups} groups: median frame", tenfold.Median, "ms") { AtMost = 16.7 },
            new("Battle ten times as large: median frame", tenfold.Median / timing.Median, "times")
            {
                AtMost = 12,
                Peer = $"{tenfold.Median:F1} ms",
            },
        ];
    }

    private static (Timing Timing, int DrawCalls, long Bytes) Fight(string package, int groups)
    {
        const int Frames = Ticks * Melee.FramesATick;
        using var game = new SampleGame(package, "settings");
        var melee = new Melee(game, groups);
        int drawCalls = 0;
        void Fight()
        {
            for (int frame = 0; frame < Frames; frame++)
            {
                melee.Step();
                drawCalls = Math.Max(drawCalls, Graphics.Statistics.DrawCalls);
            }
        }

        // The first fight fills the pools. Whatever else the machine does only ever adds to a round, so the quickest counts.
        Fight();
        Timing timing = Measure.Runs(melee.Step, TicksARound * Melee.FramesATick, warmUpSeconds: 3);
        for (int round = 1; round < Rounds; round++)
        {
            Timing next = Measure.Runs(melee.Step, TicksARound * Melee.FramesATick, warmUpSeconds: 0);
            timing = next.Median < timing.Median ? next : timing;
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        Fight();
        return (timing, drawCalls, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
