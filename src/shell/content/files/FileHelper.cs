using System.Text;

namespace Orvin.Content;

/// <summary>
/// File operations of the loaders, the update jobs and the scripts. Files inside the application package are reached through
/// the native side. Errors go to the caller unless an operation says that it ignores them.
/// </summary>
public static partial class FileHelper
{
    /// <summary>Deletes a file if it exists, ignoring errors: callers tidy up on the way to something else.</summary>
    public static void DeleteFile(string path) => Succeeds(() => File.Delete(path));

    /// <summary>Creates the file's folder, then writes the file. A failed write is ignored and keeps the old file.</summary>
    public static void SaveBytesToFile(byte[]? bytes, string path)
    {
        CreateDirectoryFromFile(path);
        if (bytes != null)
        {
            Succeeds(() => DurableFile.Write(path, bytes));
        }
    }

    public static void SaveTextToFile(string text, string path) => SaveBytesToFile(Encoding.UTF8.GetBytes(text), path);

    /// <returns>The file's bytes, or null when there is no such file.</returns>
    public static byte[]? ReadBytesFromFile(string path)
    {
        if (IsPackagePath(path))
        {
            return AndroidHelper.FileHelper.Call<byte[]>("LoadFile", RelativeToPackage(path));
        }

        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public static string ReadTextFromFile(string path, string defaultValue = "") =>
        File.Exists(path) ? File.ReadAllText(path) : defaultValue;

    /// <summary>Copies a file out of the application package and tells whether that worked.</summary>
    public static bool CopyAssetsFileTo(string source, string destination) =>
        AndroidHelper.FileHelper.Call<bool>("CopyFileTo", RelativeToPackage(source), destination);

    /// <summary>Copies a file over another, which is kept if the copy fails.</summary>
    public static void CopyFileTo(string source, string destination)
    {
        using FileStream input = File.OpenRead(source);
        DurableFile.Write(destination, input.CopyTo);
    }

    public static long GetFileSize(string path) => new FileInfo(path).Length;

    /// <summary>
    /// Runs a file operation and tells whether it ended without a file, access, path or format error. Other errors go to
    /// the caller.
    /// </summary>
    internal static bool Succeeds(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException
            or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
