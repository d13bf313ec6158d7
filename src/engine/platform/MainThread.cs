using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvin.Engine;

/// <summary>Brings the results of background work to the thread that runs the frames.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> s_posted = new();
    private static ConcurrentQueue<Task> s_expected = new();
    private static int s_threadId;

    // Set whenever something is posted, so that a main thread waiting out the frame-rate cap can run it at once.
    private static readonly ManualResetEventSlim Arrived = new();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == s_threadId;

    /// <summary>
    /// Runs the action early in the next frame, or before it while the main thread waits out the frame-rate cap. Callable
    /// from any thread.
    /// </summary>
    public static void Post(Action action) => Deliver(s_posted, action);

    /// <summary>
    /// Runs the action as <see cref="Post"/> does, once the task has ended in whatever way; never in a later run.
    /// </summary>
    public static void WhenDone(Task task, Action action)
    {
        ConcurrentQueue<Action> posted = s_posted;
        Expect(task.ContinueWith(_ => Deliver(posted, action), TaskContinuationOptions.ExecuteSynchronously));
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

    private static void Deliver(ConcurrentQueue<Action> queue, Action action)
    {
        queue.Enqueue(action);
        Arrived.Set();
    }

    internal static void Adopt()
    {
        s_posted = new ConcurrentQueue<Action>();
        s_expected = new ConcurrentQueue<Task>();
        s_threadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>
    /// Waits until the timestamp, and meanwhile runs what background work posts as it arrives: a chain of jobs, each started
    /// by the completion of the last, then goes at the pace of its work rather than one step a frame.
    /// </summary>
    internal static void RunPostedUntil(long deadline)
    {
        // Like a sleep, this waits whole milliseconds; the pacer's running deadline makes up the rest.
        for (int left; (left = (int)Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline).TotalMilliseconds) > 0;)
        {
            if (!Arrived.Wait(left))
            {
                return;
            }

            Arrived.Reset();
            RunPosted();
        }
    }

    internal static void RunPosted()
    {
        while (s_expected.TryDequeue(out Task? task))
        {
            task.Wait();
        }

        for (int left = s_posted.Count; left > 0 && s_posted.TryDequeue(out Action? action); left--)
        {
            Log.Guard(action);
        }
    }
}
