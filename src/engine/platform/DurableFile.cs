namespace Orvin.Engine;

/// <summary>Writes files that must survive a kill or a full disk: the path holds either the old content or all of the new.</summary>
public static class DurableFile
{
    /// <summary>The ending of a file that is still being written, or was abandoned by a killed process.</summary>
    public const string PartialSuffix = ".partial";

    public static void Write(string path, ReadOnlyMemory<byte> bytes) => Write(path, stream => stream.Write(bytes.Span));

    /// <summary>Makes the folder, has <paramref name="fill"/> write a file beside the target, then renames it into place.</summary>
    public static void Write(string path, Action<Stream> fill)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // Two writers of one path must not share a file.
        string partial = $"{path}.{Random.Shared.Next():x8}{PartialSuffix}";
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
