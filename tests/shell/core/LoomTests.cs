/*
 * Checks Loom, which runs work on a limited number of worker threads and hands steps back to the
 * main thread. Steps go in through QueueOnMainThread, with or without a delay, and run when the
 * HeadlessGame is stepped. The tests look at order, at timing, and at what an exception does to
 * the steps around it.
 */
using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class LoomTests
{
    [Fact]
    public void Workers_are_limited_free_their_slot_when_they_throw_and_complete_on_the_main_thread()
    {
        using var game = new HeadlessGame();
        // With at least 32 threads on hand, the pool can start all 30 jobs without delay, so a
        // limit seen below is Loom's own and not the pool's slow growth.
        ThreadPool.SetMinThreads(32, 32);
        int running = 0;
        List<(int Running, bool OnMainThread)> completions = [];
        for (int i = 0; i < 30; i++)
        {
            Loom.RunAsync(new LoomBase(), para =>
            {
                // The count includes the job itself, and the sleep makes jobs overlap so that a
                // missing limit would show.
                int together = Interlocked.Increment(ref running);
                Thread.Sleep(20);
                Interlocked.Decrement(ref running);
                // The list needs no lock, because the callbacks that fill it run on the main
                // thread, which the flag confirms.
                Loom.QueueOnMainThread(para, _ => completions.Add((together, MainThread.IsCurrent)));
                // Each job throws after queueing its result. If that cost a slot, later jobs could
                // not start and the wait for 30 completions would fail.
                throw new InvalidOperationException();
            });
        }

        game.StepUntil(() => completions.Count == 30);

        Assert.All(completions, completion => Assert.True(completion is { Running: <= Loom.maxThreads, OnMainThread: true }));
    }

    [Fact]
    public void Queued_steps_run_in_order_past_a_failure_and_delayed_ones_wait_for_scaled_time()
    {
        using var game = new HeadlessGame();
        List<string> ran = [];
        Loom.QueueOnMainThread(new LoomBase(), _ => ran.Add("delayed"), 0.5f);
        // The inner step joins the end of the queue, so it runs after "last" although its parent
        // came earlier.
        Loom.QueueOnMainThread(new LoomBase(), para => Loom.QueueOnMainThread(para, _ => ran.Add("requeued")));
        Loom.QueueOnMainThread(new LoomBase(), _ => throw new InvalidOperationException());
        Loom.QueueOnMainThread(new LoomBase(), _ => ran.Add("last"));

        Time.TimeScale = 0;
        // A whole second passes with scaled time stopped, so the step delayed by 0.5 must still be
        // waiting afterwards.
        game.StepSeconds(1);
        Assert.Equal(["last", "requeued"], ran);
        Time.TimeScale = 1;
        game.StepSeconds(1);

        Assert.Equal(["last", "requeued", "delayed"], ran);
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_pass_runs_the_queue_and_then_the_steps_that_fell_due_each_in_the_order_queued()
    {
        using var game = new HeadlessGame();
        List<string> ran = [];
        // Both delays run out within the single step below. The later one is queued first, which
        // shows that due steps follow the order of queueing and not of their due times.
        Loom.QueueOnMainThread(new LoomBase(), _ => ran.Add("due later"), 0.01f);
        Loom.QueueOnMainThread(new LoomBase(), _ => ran.Add("due sooner"), 0.005f);
        Loom.QueueOnMainThread(new LoomBase(), _ => ran.Add("first"));
        Loom.QueueOnMainThread(new LoomBase(), _ => ran.Add("second"));

        game.Step();

        Assert.Equal(["first", "second", "due later", "due sooner"], ran);
    }

    [Fact]
    public void Once_disabled_the_queue_is_gone_for_the_run_and_takes_no_more_steps()
    {
        using var game = new HeadlessGame();
        // Disabling clears Current, and queueing then throws instead of silently losing the step
        // or making a new queue.
        Loom.Current!.Enabled = false;

        Assert.Null(Loom.Current);
        Assert.Throws<InvalidOperationException>(() => Loom.QueueOnMainThread(new LoomBase(), _ => { }));
    }

    [Fact]
    public void A_missing_native_library_ends_the_frame_instead_of_being_logged()
    {
        using var game = new HeadlessGame();
        // Unlike the InvalidOperationException above, which is logged and passed over, this
        // exception leaves Step and is not logged.
        Loom.QueueOnMainThread(new LoomBase(), _ => throw new DllNotFoundException("libgone.so"));

        Assert.Equal("libgone.so", Assert.Throws<DllNotFoundException>(() => game.Step()).Message);
        Assert.Empty(game.TakeErrors());
    }
}
