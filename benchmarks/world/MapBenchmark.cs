using Orvin.Desktop;
using Orvin.Packer;
using Orvin.World;

namespace Orvin.Benchmarks;

/// <summary>
/// Whole frames of the sample's map while it pans at 15 cells a second, which rebuilds the ground in every fourth.
/// </summary>
internal sealed class MapBenchmark : IBenchmark
{
    private const int Frames = 2400;
    private const int FramesOneWay = 400;

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        PackageBuilder.Pack(Repository.Sample, folder["package"]);
        return [.. Headless(folder["package"]), .. OnTheDevice(folder["package"])];
    }

    private static Figure[] Headless(string package)
    {
        using var game = new SampleGame(package, "map");
        Action nearHome = Pan(game, 560);
        Timing home = Measure.Runs(nearHome, Frames, warmUpSeconds: 4);

        // The sum, as the median would hide what only the frames that rebuild allocate. The game's clock is stopped, so that
        // no troop arrives meanwhile and is given new orders.
        Time.TimeScale = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int mostDrawCalls = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            nearHome();
            mostDrawCalls = Math.Max(mostDrawCalls, Graphics.Statistics.DrawCalls);
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Time.TimeScale = 1;
        Timing near = Measure.Runs(Pan(game, 20), Frames);
        Timing far = Measure.Runs(Pan(game, 1070), Frames);
        double farToNear = far.Percentile(85) / near.Percentile(85);
        return
        [
            new("Map: panning, median frame", home.Median, "ms") { AtMost = 2 },
            new("Map: panning, 99th percentile", home.Percentile(99), "ms") { AtMost = 6 },
            new($"Map: allocated in {Frames:N0} frames of panning", allocated, "B") { AtMost = 0 },
            new("Map: draw calls, at most", mostDrawCalls, "") { AtMost = 100 },
            new("Map: a rebuilding frame, far corner against near", farToNear, "times") { AtMost = 1.5 },
        ];
    }

    private static Figure[] OnTheDevice(string package)
    {
        using var window = new DesktopWindow((640, 960), offScreen: true, waitForDisplay: false);
        using var device = new OpenGLDevice(DesktopWindow.FindFunction);
        using var game = new SampleGame(package, "map", platform => platform with { Window = window, Graphics = device });
        var pixels = new byte[Screen.Width * Screen.Height * 4];
        Action pan = Pan(game, 560);
        Timing timing = Measure.Runs(() =>
        {
            pan();
            device.ReadPixels(pixels);
        }, 2 * FramesOneWay);
        var figure = new Figure("Map: panning, drawn and read back", timing.Median, "ms");
        return [figure with { AtMost = 1000.0 / 60, Peer = device.Information.Name }];
    }

    /// <summary>Returns one frame of going to and fro along the diagonal, over the 100 cells from a corner.</summary>
    private static Action Pan(SampleGame game, int corner)
    {
        Transform focus = SceneObject.FindComponent<CameraController>()!.ItemOffset!;
        int frame = 0;
        return () =>
        {
            float along = corner + (MathFunctions.PingPong(frame++, FramesOneWay) / 4);
            focus.LocalPosition = new Vector3(along, 0, along);
            game.Step();
        };
    }
}
