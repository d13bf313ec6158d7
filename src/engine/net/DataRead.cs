namespace Orvin.Engine;

/// <summary>Reads a file or a web address into memory in the background. Its state changes on the main thread only.</summary>
public sealed class DataRead : Wait, IDisposable
{
    private const string FileScheme = "file://";

    private readonly HttpRequest? _request;
    private byte[]? _fileBytes;
    private string? _fileError;

    private DataRead(HttpRequest? request) => _request = request;

    public override bool IsDone => _request?.IsDone ?? (_fileBytes != null || _fileError != null);

    public float Progress => _request?.Progress ?? (IsDone ? 1 : 0);

    /// <summary>Why the read failed, an unsuccessful HTTP status included; otherwise null.</summary>
    public string? Error => _request?.Error ?? _fileError;

    /// <summary>What was read; null until done and after a failure.</summary>
    public byte[]? Bytes => IsDone && Error == null ? _request?.Bytes ?? _fileBytes : null;

    /// <summary>What was read, opened as an archive on first use; null when nothing was read or it is no archive.</summary>
    public Archive? Archive => field ??= Bytes is null ? null : Archive.OpenBytes(Bytes);

    /// <param name="location">A web address, a path, or "file://" and a path. Paths are taken literally, never unescaped.</param>
    public static DataRead Start(string location)
    {
        if (location.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || location.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            return new DataRead(HttpRequest.Get(location).Send());
        }

        string path = location.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase)
            ? location[FileScheme.Length..]
            : location;
        var read = new DataRead(null);
        Task<byte[]> file = Task.Run(() => File.ReadAllBytes(path));
        MainThread.WhenDone(file, () => (read._fileBytes, read._fileError) =
            file.IsFaulted ? (null, file.Exception.GetBaseException().Message) : (file.Result, (string?)null));
        return read;
    }

    public void Dispose() => _request?.Dispose();
}
