/*
 * Fills the console's log with 1,000 entries, then times it collapsed, opened on its log page, and
 * last with the wheel turning while entries arrive. That last case comes at the end because it
 * makes the log grow with every run.
 */
using Tavik.Quillon.Console;

namespace Orvin.Benchmarks;

/// <summary>Whole headless frames of the developer console with a full log.</summary>
internal sealed class ConsoleBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var game = new HeadlessGame(platform => platform with { LogOutput = TextWriter.Null });
        new SceneObject().AddComponent<QvnConsoleWindow>();
        game.Step();
        int entries = 0;
        // Write raises the count itself, which is what ends this loop.
        while (entries < 1000)
        {
            Write();
        }

        Timing collapsed = Measure.Runs(() => game.Step());
        yield return new("Collapsed console, a frame", collapsed.Median, "ms");
        yield return new("... allocated", collapsed.AllocatedBytes, "B") { AtMost = 0 };

        game.ClickGui("FPS");
        Timing still = Measure.Runs(() => game.Step());
        yield return new("Log page with 1,000 entries, a frame", still.Median, "ms") { AtMost = 4 };
        yield return new("... allocated", still.AllocatedBytes, "B");
        yield return new("... draw calls", Graphics.Statistics.DrawCalls, "");

        game.MoveMouse(new Vector2(300, 300));
        Timing busy = Measure.Runs(() =>
        {
            Write();
            // The whole-number division changes every 200 frames and the remainder makes it
            // alternate: frames 0 to 199 give -1, and frames 200 to 399 give 1.
            game.TurnWheel(Time.FrameCount / 200 % 2 * 2 - 1);
        });
        yield return new("... scrolling, with a new entry every frame", busy.Median, "ms") { AtMost = 4 };

        // The level is chosen before the message raises the count, so entries 0, 10, 20 and so on
        // are warnings.
        void Write() => Log.Write(
            entries % 10 == 0 ? LogType.Warning : LogType.Log,
            $"[12:00:00.000] March {entries++} has reached the <b>oasis</b> with 1,200 archers, and waits there. 行军已到达",
            stackTrace: "");
    }
}
