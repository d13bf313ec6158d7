using Orvin.Desktop;
using Orvin.Script;

namespace Orvin.Benchmarks;

/// <summary>Restarts the sample again and again, and watches what the process keeps.</summary>
internal sealed class RestartBenchmark : IBenchmark
{
    private const int Restarts = 200;
    private const int Window = 50;
    private const int LeastWarmUp = 150;
    private const int MostWarmUp = 1000;
    private const double NativeTarget = 8;

    /// <summary>What a window of restarts may grow native memory by and count as flat: a quarter of the target's rate.</summary>
    private const double FlatWindow = NativeTarget / 4 * Window / Restarts;
    private const double Megabyte = 1 << 20;

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();

        // Packed by another process, whose pooled buffers would otherwise drain from this one during the measurement.
        PacedGame.TimeCommand(
            "sh", "-c", "\"$0\" pack --content \"$1\" --out \"$2\" >&2", Repository.Program, Repository.Sample, folder["package"]);
        using var game = new HeadlessGame(platform => platform with
        {
            // The tests' own log and host keep all that they are told.
            PackageFolder = folder["package"],
            LogOutput = TextWriter.Null,
            NativeHost = new DesktopHost(),
        });
        Scenes.Load(Scenes.Boot);
        game.StepUntil(() => HasStarted() && !LuaHelper.CheckUnpack());

        // The first few hundred restarts fill the native allocator's arenas, one for each thread that allocates and so more on
        // more cores, and the code that the run time compiles again as methods warm up. Restart until a window of them leaves
        // native memory flat: a leak of the target's size never looks flat, so it runs the warm-up to its end and is measured.
        int warmUp = 0;
        double last = Footprint().Native;
        while (warmUp < MostWarmUp)
        {
            Restart(Window);
            warmUp += Window;
            double now = Footprint().Native;
            if (warmUp >= LeastWarmUp && Math.Abs(now - last) < FlatWindow)
            {
                break;
            }

            last = now;
        }

        (double heap, double native, int objects) = Footprint();
        double milliseconds = Measure.Once(() => Restart(Restarts)) / Restarts;
        (double heapAfter, double nativeAfter, int objectsAfter) = Footprint();
        return
        [
            new("Restart of the sample", milliseconds, "ms"),
            new($"{Restarts} restarts: managed growth", heapAfter - heap, "MB") { AtMost = 1, Peer = $"from {heap:F0} MB" },
            new($"{Restarts} restarts: native growth", nativeAfter - native, "MB")
            {
                AtMost = NativeTarget,
                Peer = $"from {native:F0} MB, after {warmUp} restarts to warm up",
            },
            new($"{Restarts} restarts: engine objects left behind", objectsAfter - objects, "") { AtMost = 0 },
        ];

        void Restart(int times)
        {
            for (int i = 0; i < times; i++)
            {
                LuaHelper.RestartGame();
                game.Step();
                game.StepUntil(HasStarted);
                game.Step(3);
            }
        }
    }

    private static bool HasStarted() => LuaManager.Registered?.GetFunction(LuaEventDefine.UPDATE) is not null;

    private static (double Heap, double Native, int Objects) Footprint()
    {
        // The last run's copies of its screen's templates may still wait for the next unload, so whether a count finds them is
        // chance: unload now, as the next restart would.
        Content.LoadManager.Instance.Clear();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        double heap = GC.GetTotalMemory(forceFullCollection: true);
        double outside = Environment.WorkingSet - GC.GetGCMemoryInfo().TotalCommittedBytes;
        return (heap / Megabyte, outside / Megabyte, EngineObject.FindAll<EngineObject>().Count);
    }
}
