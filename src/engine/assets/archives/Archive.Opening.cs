namespace Orvin.Engine;

// An archive is read whole when it opens: an update may replace or delete its file at any time afterwards.
public sealed partial class Archive
{
    private const string MemoryName = "archive in memory";

    /// <summary>Opens an archive file. Null when it is missing; null and a warning when it is damaged.</summary>
    public static Archive? OpenFile(string path) => Open(path, () => FileOrNothing(path), null)();

    /// <summary>Opens an archive from its bytes. Null and a warning when they are damaged.</summary>
    public static Archive? OpenBytes(byte[]? bytes) => Open(MemoryName, () => StreamOf(bytes), null)();

    public static LoadRequest<Archive> OpenFileAsync(string path) => OpenAsync(path, () => FileOrNothing(path));

    public static LoadRequest<Archive> OpenBytesAsync(byte[]? bytes) => OpenAsync(MemoryName, () => StreamOf(bytes));

    /// <summary>
    /// Reads an archive file on a worker. The task gives the step that is left for the main thread; once the entries are read,
    /// the same worker goes on with <paramref name="meanwhile"/>, which must not throw.
    /// </summary>
    internal static Task<Func<Archive?>> OpenFileAhead(string path, Action<IReadOnlyList<ArchiveEntry>> meanwhile)
    {
        var opened = new TaskCompletionSource<Func<Archive?>>(TaskCreationOptions.RunContinuationsAsynchronously);
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                List<ArchiveEntry>? read = null;
                try
                {
                    opened.SetResult(Open(path, () => FileOrNothing(path), null, entries => read = entries));
                }
                catch (Exception fault)
                {
                    // Met where the archive is asked for, as it would be had it been read there.
                    opened.SetException(fault);
                }

                if (read is not null)
                {
                    meanwhile(read);
                }
            },
            null);
        return opened.Task;
    }

    private static FileStream? FileOrNothing(string path) => File.Exists(path) ? File.OpenRead(path) : null;

    private static MemoryStream? StreamOf(byte[]? bytes) => bytes is null ? null : new MemoryStream(bytes);

    private static LoadRequest<Archive> OpenAsync(string name, Func<Stream?> source)
    {
        var request = new LoadRequest<Archive>();
        Task<Func<Archive?>> reading = Task.Run(() => Open(name, source, share => request.Progress = share));
        MainThread.WhenDone(reading, () => request.Finish(() => reading.Result()));
        return request;
    }

    /// <summary>Does the reading, on any thread, and returns the step that is left for the main thread.</summary>
    private static Func<Archive?> Open(
        string name, Func<Stream?> source, Action<float>? progress, Action<List<ArchiveEntry>>? read = null)
    {
        try
        {
            using Stream? stream = source();
            List<ArchiveEntry>? entries = stream is null ? null : ArchiveFormat.Read(stream, progress);
            if (entries is not null)
            {
                read?.Invoke(entries);
            }

            return () => entries is null ? null : new Archive(Path.GetFileName(name), entries, AssetLibrary.Current);
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return () =>
            {
                Log.Warning($"Cannot open {name}: {fault.Message}");
                return null;
            };
        }
    }
}
