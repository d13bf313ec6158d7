namespace Orvin.Desktop;

/// <summary>Reads files by their path inside the package's asset folder. A path that leads out of it names no file.</summary>
internal static class PackageFiles
{
    public static byte[]? Load(string path) => Use(path, File.ReadAllBytes);

    /// <summary>
    /// Gives a file of the package a second name outside it. Its one caller copies to a scratch file that a worker decodes at
    /// once and then deletes, on the main thread and once for every archive, where a copy of the bytes would stall the frame.
    /// A link reads the same and costs no more than its name.
    /// </summary>
    public static bool Copy(string path, string destination) => Use(path, source =>
    {
        File.Delete(destination);
        return File.Exists(source) && File.CreateSymbolicLink(destination, source).Exists;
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
