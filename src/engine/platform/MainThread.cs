using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvin.Engine;

/// <summary>Brings the results of background work to the thread that runs the frames.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> s_posted = new();
    private static ConcurrentQueue<Task> s_expected = new();
    private static ConcurrentQueue<Action> s_whileWaiting = new();
    private static int s_threadId;

    // Set whenever something is posted to run while waiting, so that a main thread waiting out the frame-rate cap wakes.
    private static readonly ManualResetEventSlim Arrived = new();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == s_threadId;

    /// <summary>Runs the action early in the next frame. Callable from any thread.</summary>
    public static void Post(Action action) => s_posted.Enqueue(action);

    /// <summary>Runs the action in the first frame after the task has ended, in whatever way; never in a later run.</summary>
    public static void WhenDone(Task task, Action action)
    {
        ConcurrentQueue<Action> posted = s_posted;
        Expect(task.ContinueWith(_ => posted.Enqueue(action), TaskContinuationOptions.ExecuteSynchronously));
    }

    /// <summary>
    /// Under a fixed frame time, holds the next frame until the task has ended. Such frames take no real time, so the frame in
    /// which a load arrives would otherwise be left to chance. Only for work that ends by itself: files and codecs, no network.
    /// </summary>
    public static void Expect(Task task)
    {
        if (Runtime.IsRunning && Runtime.Current.Platform.FixedFrameTime is not null)
        {
            s_expected.Enqueue(task);
        }
    }

    /// <summary>
    /// Runs the action while the main thread waits out the frame-rate cap, if it does so before the next frame, which has a
    /// pass of its own for the same work. Callable from any thread.
    /// </summary>
    public static void PostWhileWaiting(Action action)
    {
        s_whileWaiting.Enqueue(action);
        Arrived.Set();
    }

    internal static void Adopt()
    {
        s_posted = new ConcurrentQueue<Action>();
        s_expected = new ConcurrentQueue<Task>();
        s_whileWaiting = new ConcurrentQueue<Action>();
        s_threadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>
    /// Waits until the timestamp, and meanwhile runs what background work posts to run while waiting as it arrives: a chain
    /// of jobs, each started by the completion of the last, then goes at the pace of its work rather than one step a frame.
    /// </summary>
    internal static void WaitUntil(long deadline)
    {
        // Like a sleep, this waits whole milliseconds; the pacer's running deadline makes up the rest.
        for (int left; (left = (int)Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline).TotalMilliseconds) > 0;)
        {
            if (!Arrived.Wait(left))
            {
                return;
            }

            Arrived.Reset();
            RunAll(s_whileWaiting, s_whileWaiting.Count);
        }
    }

    internal static void RunPosted()
    {
        // The frame's own passes see to this work now, in the order that a frame of fixed time keeps. Clearing allocates.
        if (!s_whileWaiting.IsEmpty)
        {
            s_whileWaiting.Clear();
        }

        while (s_expected.TryDequeue(out Task? task))
        {
            task.Wait();
        }

        RunAll(s_posted, s_posted.Count);
    }

    /// <summary>Runs what was queued before the pass began; what its actions queue waits for the next.</summary>
    private static void RunAll(ConcurrentQueue<Action> queue, int count)
    {
        for (int left = count; left > 0 && queue.TryDequeue(out Action? action); left--)
        {
            Log.Guard(action);
        }
    }
}
