/*
 * Times the same scene twice, first with only a camera and then with 100,000 objects added, so
 * that the difference is what idle objects cost.
 */
namespace Orvin.Benchmarks;

internal sealed class IdleObjectsBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var game = new HeadlessGame();
        new SceneObject("camera").AddComponent<Camera>();
        double empty = MicrosecondsPerFrame(game);
        for (int i = 0; i < 100_000; i++)
        {
            new SceneObject().AddComponent<Idle>();
        }

        // The target moves with the machine: an empty frame of 5 µs would allow 6.
        yield return new Figure("A frame with 100,000 idle objects", MicrosecondsPerFrame(game), "µs")
        {
            AtMost = empty + 1,
            Peer = $"an empty scene: {empty:G3} µs",
        };
    }

    // The milliseconds of a thousand frames are the microseconds of one.
    private static double MicrosecondsPerFrame(HeadlessGame game) => Measure.Runs(() => game.Step(1000)).Median;

    /// <summary>
    /// It declares no methods, so there is no code of its own to run.
    /// </summary>
    private sealed class Idle : ScriptedBehaviour;
}
