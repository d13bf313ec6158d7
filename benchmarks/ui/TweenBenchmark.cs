/*
 * Starts a tween on each of 1,000 objects in every run, lets them all finish, and reports what a
 * run allocates.
 */
using Orvin.UI;

namespace Orvin.Benchmarks;

internal sealed class TweenBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var game = new HeadlessGame();
        SceneObject[] targets = [.. Enumerable.Range(0, 1000).Select(_ => new SceneObject())];
        Timing timing = Measure.Runs(() =>
        {
            foreach (SceneObject target in targets)
            {
                TavikTween.MoveLocalX(target, Time.FrameCount, 2.5f * HeadlessGame.FrameTime);
            }

            // Four frames outlast the 2.5 of a tween, so none runs on into the next measurement.
            game.Step(4);
        });

        yield return new Figure("Starting and finishing 1,000 pooled tweens: allocated", timing.AllocatedBytes, "B") { AtMost = 0 };
    }
}
