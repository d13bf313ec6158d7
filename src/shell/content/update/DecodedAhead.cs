namespace Orvin.Content;

/// <summary>
/// Decodes the shipped archives into memory, largest first, while the game boots, before its scripts start the first-run
/// unpack, so that the unpack finds them decoded. Nothing of it reaches the disk: what the scripts never ask for is only
/// dropped.
/// </summary>
internal sealed class DecodedAhead
{
    // Small archives too: one decoded already leaves its worker only the write, so that the unpack's many small files go at
    // the pace of the main thread's part. Once this much is held, the rest is left to the unpack, so that a start whose
    // scripts never unpack holds no more.
    private const long MostHeld = 128L * 1024 * 1024;

    private readonly Lock m_lock = new();
    private readonly Queue<string> m_names;

    // The names still to begin, so that one begun for a load out of turn is passed over.
    private readonly HashSet<string> m_toBegin;
    private readonly Dictionary<string, Task<Plain?>> m_decoded = [];
    private long m_held;
    private bool m_isStopped;

    private DecodedAhead(IEnumerable<string> names)
    {
        m_names = new Queue<string>(names);
        m_toBegin = [.. m_names];
    }

    /// <summary>Starts decoding the archives, in the order given, on as many threads.</summary>
    /// <param name="names">The manifest's names, largest first.</param>
    public static DecodedAhead Start(IEnumerable<string> names, int threads)
    {
        var ahead = new DecodedAhead(names);
        for (int i = 0; i < threads; i++)
        {
            _ = Task.Run(ahead.DecodeAll);
        }

        return ahead;
    }

    /// <summary>The packed size of a shipped archive, or 0 when it is missing or its name is refused.</summary>
    public static long PackedSize(string name)
    {
        try
        {
            return new FileInfo(FileHelper.PathInside(Config.STREAMING_ASSETS_PATH, name)).Length;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Takes no further archive. Those under way are still decoded, and can be taken.</summary>
    public void Stop()
    {
        lock (m_lock)
        {
            m_isStopped = true;
            m_names.Clear();
            m_toBegin.Clear();
        }
    }

    /// <returns>The archive's decoding, which ends with null if it failed; null when it was never begun.</returns>
    public Task<Plain?>? Take(string name)
    {
        lock (m_lock)
        {
            return m_decoded.Remove(name, out Task<Plain?>? decoding) ? decoding : null;
        }
    }

    /// <summary>
    /// For a load that needs the archive's content now: the bytes, which stay for the unpack to take as well. A decoding under
    /// way is waited for, and an archive that waits its turn is decoded at once on the calling thread, which would otherwise
    /// decode the packed copy itself.
    /// </summary>
    /// <returns>Null when the archive is not one decoded ahead, is no longer held, or did not decode.</returns>
    public Plain? Await(string name)
    {
        TaskCompletionSource<Plain?>? begun = null;
        Task<Plain?>? decoding;
        lock (m_lock)
        {
            if (!m_decoded.TryGetValue(name, out decoding))
            {
                if (m_isStopped || m_held >= MostHeld || !m_toBegin.Remove(name))
                {
                    return null;
                }

                begun = Begin(name);
            }
        }

        if (begun is not null)
        {
            Decode(name, begun);
            return begun.Task.Result;
        }

        return decoding!.Result;
    }

    private void DecodeAll()
    {
        while (Next() is (string name, TaskCompletionSource<Plain?> decoding))
        {
            Decode(name, decoding);
        }
    }

    private void Decode(string name, TaskCompletionSource<Plain?> decoding)
    {
        Plain? plain = null;
        try
        {
            byte[] packed = File.ReadAllBytes(FileHelper.PathInside(Config.STREAMING_ASSETS_PATH, name));
            byte[] output = [];
            int length = LzmaHelper.Uncompress(packed, ref output);
            plain = length > 0 ? new Plain(output, length) : null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException
            or ArgumentException or OutOfMemoryException)
        {
            // The unpack decodes it again from its staging copy, and reports the failure then.
        }
        finally
        {
            // Whatever happened: a load on the main thread may be waiting for it.
            lock (m_lock)
            {
                m_held += plain?.Length ?? 0;
            }

            decoding.SetResult(plain);
        }
    }

    private (string Name, TaskCompletionSource<Plain?> Decoding)? Next()
    {
        lock (m_lock)
        {
            while (!m_isStopped && m_held < MostHeld && m_names.TryDequeue(out string? name))
            {
                if (m_toBegin.Remove(name))
                {
                    return (name, Begin(name));
                }
            }

            return null;
        }
    }

    private TaskCompletionSource<Plain?> Begin(string name)
    {
        var decoding = new TaskCompletionSource<Plain?>(TaskCreationOptions.RunContinuationsAsynchronously);
        m_decoded[name] = decoding.Task;
        return decoding;
    }

    /// <summary>Decoded bytes: the first <see cref="Length"/> of <see cref="Bytes"/>. Neither holder writes to them.</summary>
    public sealed record Plain(byte[] Bytes, int Length)
    {
        /// <summary>The bytes alone, for a reader that takes a whole array.</summary>
        public byte[] Exact() => Length == Bytes.Length ? Bytes : Bytes[..Length];
    }
}
