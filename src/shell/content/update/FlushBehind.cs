using System.Runtime.ExceptionServices;

namespace Orvin.Content;

/// <summary>
/// Flushes files to the disk on a thread of its own while the caller goes on with others: a batch at a time, each batch all
/// the files handed over while the one before was flushed, so that the disk writes while the processors decode.
/// </summary>
internal sealed class FlushBehind
{
    private readonly Lock m_lock = new();
    private List<string> m_due = [];
    private Task m_flushing = Task.CompletedTask;
    private bool m_isFlushing;
    private ExceptionDispatchInfo? m_error;

    /// <summary>Hands over a file that is written whole, to be flushed soon.</summary>
    public void Add(string file)
    {
        lock (m_lock)
        {
            m_due.Add(file);
            if (!m_isFlushing)
            {
                m_isFlushing = true;
                m_flushing = Task.Factory.StartNew(
                    FlushDue, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }
        }
    }

    /// <summary>Returns once every file handed over is on the disk.</summary>
    /// <exception cref="IOException">The first file that could not be flushed.</exception>
    public void Wait()
    {
        Task flushing;
        List<string> due;
        lock (m_lock)
        {
            (flushing, due, m_due) = (m_flushing, m_due, []);
        }

        // Those not yet begun are flushed here, all at once, rather than left to wait for the batch under way.
        try
        {
            DurableFile.Flush(due);
        }
        finally
        {
            flushing.Wait();
        }

        m_error?.Throw();
    }

    private void FlushDue()
    {
        while (true)
        {
            List<string> batch;
            lock (m_lock)
            {
                if (m_due.Count == 0)
                {
                    m_isFlushing = false;
                    return;
                }

                (batch, m_due) = (m_due, []);
            }

            try
            {
                DurableFile.Flush(batch);
            }
            catch (Exception error)
            {
                // The others are still flushed; the waiter learns of the first failure.
                m_error ??= ExceptionDispatchInfo.Capture(error);
            }
        }
    }
}
