namespace Orvin.Engine;

/// <summary>Writes files that must survive a kill or a full disk: a path holds its old content or all of the new.</summary>
public static class DurableFile
{
    public static void Write(string path, ReadOnlyMemory<byte> bytes) =>
        Write(path, stream => stream.Write(bytes.Span), flush: true, bytes.Length);

    /// <summary>Makes the folder, has <paramref name="fill"/> write a file beside the target, then renames that.</summary>
    public static void Write(string path, Action<Stream> fill) => Write(path, fill, flush: true, size: 0);

    /// <summary>
    /// Writes as <see cref="Write(string, ReadOnlyMemory{byte})"/> does, but leaves the wait for the disk to a later
    /// <see cref="Flush"/>: a kill still finds the old content or the new, and a power cut may lose the new until then.
    /// </summary>
    public static void WriteUnflushed(string path, ReadOnlyMemory<byte> bytes) =>
        Write(path, stream => stream.Write(bytes.Span), flush: false, bytes.Length);

    /// <summary>
    /// Waits until the files are on the disk. Files flushed together cost about half of what each costs flushed alone, and
    /// meanwhile other file operations do not queue behind the disk. A missing file is passed over.
    /// </summary>
    public static void Flush(IEnumerable<string> paths) =>
        Parallel.ForEach(paths, path =>
        {
            try
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
                stream.Flush(flushToDisk: true);
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                // Deleted since: nothing of it can be lost.
            }
        });

    // A known size is taken on the disk in one step, rather than a block at a time as the bytes arrive.
    private static void Write(string path, Action<Stream> fill, bool flush, long size)
    {
        path = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(path) ?? path;
        Directory.CreateDirectory(folder);

        // Each writer has a file of its own, not named after the target, whose name may be as long as names get.
        string partial = Path.Combine(folder, $"{Guid.NewGuid():N}.partial");
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.ReadWrite,
                PreallocationSize = size,
            };
            using (var stream = new FileStream(partial, options))
            {
                fill(stream);
                stream.Flush(flushToDisk: flush);
            }

            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }
}
