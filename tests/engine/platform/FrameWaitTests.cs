namespace Orvin.Engine.Tests;

/// <summary>What a frame under the frame-rate cap does while it waits for its time to end.</summary>
public sealed class FrameWaitTests
{
    [Fact]
    public void Work_posted_during_the_wait_runs_in_it_on_the_main_thread_and_work_posted_before_a_frame_is_left_to_the_frame()
    {
        using var game = new HeadlessGame(platform => platform with { FixedFrameTime = null });
        Application.FrameRateCap = 4;
        List<(string Name, bool OnMainThread)> ran = [];

        // The first frame has no schedule yet; the second waits a quarter of a second, of which the worker takes a little.
        game.Step();
        Runtime.Current.Present();
        game.Step();
        var worker = new Thread(() =>
        {
            Thread.Sleep(20);
            MainThread.PostWhileWaiting(() => ran.Add(("in the wait", MainThread.IsCurrent)));
        });
        worker.Start();
        Runtime.Current.Present();
        worker.Join();

        MainThread.PostWhileWaiting(() => ran.Add(("before a frame", MainThread.IsCurrent)));
        game.Step();
        Runtime.Current.Present();

        Assert.Equal([("in the wait", true)], ran);
    }
}
