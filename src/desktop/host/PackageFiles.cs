namespace Orvin.Desktop;

/// <summary>Reads files by their path inside the package's asset folder. A path that leads out of it names no file.</summary>
internal static class PackageFiles
{
    public static byte[]? Load(string path) => Use(path, File.ReadAllBytes);

    /// <summary>
    /// Copies a file out of the package, as plainly as the device's own helper does: its one caller copies to a scratch file
    /// that it decodes at once, so the copy need not survive a power cut, and waiting for the disk would stall the frame.
    /// </summary>
    public static bool Copy(string path, string destination) => Use(path, source =>
    {
        File.Copy(source, destination, overwrite: true);
        return true;
    });

    private static T? Use<T>(string path, Func<string, T> operation)
    {
        try
        {
            string folder = Path.GetFullPath(Application.AssetFolder) + "/";
            string source = Path.GetFullPath(path, folder);
            return source.StartsWith(folder, StringComparison.Ordinal) ? operation(source) : default;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return default;
        }
    }
}
