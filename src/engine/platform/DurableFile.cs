namespace Orvin.Engine;

/// <summary>Writes files that must survive a kill or a full disk: a path holds its old content or all of the new.</summary>
public static class DurableFile
{
    public static void Write(string path, ReadOnlyMemory<byte> bytes) => Write(path, stream => stream.Write(bytes.Span));

    /// <summary>Makes the folder, has <paramref name="fill"/> write a file beside the target, then renames that.</summary>
    public static void Write(string path, Action<Stream> fill)
    {
        path = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(path) ?? path;
        Directory.CreateDirectory(folder);

        // Each writer has a file of its own, not named after the target, whose name may be as long as names get.
        string partial = Path.Combine(folder, $"{Guid.NewGuid():N}.partial");
        try
        {
            using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.ReadWrite))
            {
                fill(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }
}
