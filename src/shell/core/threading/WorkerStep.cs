namespace Orvin.Core;

/// <summary>
/// The usual round trip through <see cref="Loom"/>: work on another thread, then a completion whatever happened.
/// </summary>
internal static class WorkerStep
{
    /// <param name="work">Runs on a worker.</param>
    /// <param name="onError">Runs on the worker with the message of an exception from <paramref name="work"/>.</param>
    /// <param name="onDone">Runs on the main thread.</param>
    public static void Run(Action work, Action<string> onError, LoomCallBack onDone)
    {
        var queued = new TaskCompletionSource();
        Loom.RunAsync(new LoomBase(), para =>
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                onError(error.Message);
            }

            try
            {
                Loom.QueueOnMainThread(para, onDone);
            }
            finally
            {
                queued.SetResult();
            }
        });
        MainThread.Expect(queued.Task);
    }
}
