using System.Collections.Concurrent;

namespace Orvin.Engine;

/// <summary>Brings the results of background work to the thread that runs the frames.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> s_posted = new();
    private static ConcurrentQueue<Task> s_expected = new();
    private static int s_threadId;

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

    internal static void Adopt()
    {
        s_posted = new ConcurrentQueue<Action>();
        s_expected = new ConcurrentQueue<Task>();
        s_threadId = Environment.CurrentManagedThreadId;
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
