using System.Runtime.ExceptionServices;

namespace Orvin.Content;

/// <summary>
/// Flushes large files to the disk on a thread of its own while the caller goes on with others: a batch at a time, each batch
/// all the files handed over while the one before was flushed, so that the disk writes while the processors decode. Small
/// files wait for <see cref="Wait"/>: what they cost is mostly the file system's journal, which a flush of them all at once
/// pays once, and which the caller's own file operations would otherwise queue behind.
/// </summary>
internal sealed class FlushBehind
{
    private const long SmallestBehind = 512 * 1024;

    private readonly Lock m_lock = new();
    private readonly List<string> m_handedOver = [];
    private readonly List<string> m_small = [];
    private List<string> m_due = [];
    private Task m_flushing = Task.CompletedTask;
    private bool m_isFlushing;
    private ExceptionDispatchInfo? m_error;

    /// <summary>Hands over a file that is written whole, to be flushed soon.</summary>
    public void Add(string file)
    {
        if (LengthOf(file) < SmallestBehind)
        {
            lock (m_lock)
            {
                m_handedOver.Add(file);
                m_small.Add(file);
            }

            return;
        }

        lock (m_lock)
        {
            m_handedOver.Add(file);
            m_due.Add(file);
            if (!m_isFlushing)
            {
                m_isFlushing = true;
                m_flushing = Task.Factory.StartNew(
                    FlushDue, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }
        }
    }

    /// <summary>
    /// Returns once every file handed over is on the disk. When one could not be flushed, every file handed over is deleted,
    /// since none of them is known to be on the disk whole, and the first failure is thrown.
    /// </summary>
    /// <exception cref="IOException">A file could not be flushed.</exception>
    public void Wait()
    {
        Task flushing;
        List<string> due;
        lock (m_lock)
        {
            (flushing, due, m_due) = (m_flushing, [.. m_due, .. m_small], []);
            m_small.Clear();
        }

        // Those not yet begun are flushed here, all at once, rather than left to wait for the batch under way.
        try
        {
            DurableFile.Flush(due);
        }
        catch (Exception error)
        {
            Failed(error);
        }
        finally
        {
            flushing.Wait();
        }

        if (m_error is { } failure)
        {
            m_handedOver.ForEach(FileHelper.DeleteFile);
            throw new IOException($"An unpacked file could not be flushed to the disk: {failure.SourceException.Message}",
                failure.SourceException);
        }
    }

    private static long LengthOf(string file)
    {
        try
        {
            return new FileInfo(file).Length;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private void Failed(Exception error)
    {
        // The flush of a batch runs on several threads and gathers what they throw.
        Exception first = error is AggregateException gathered ? gathered.Flatten().InnerExceptions[0] : error;
        lock (m_lock)
        {
            m_error ??= ExceptionDispatchInfo.Capture(first);
        }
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
                // The later batches are still flushed; the waiter learns of the first failure.
                Failed(error);
            }
        }
    }
}
