using System.Diagnostics;
using System.Text;

namespace Tavik.Quillon.Console;

/// <summary>Files and folders for the console's tools. Failures to save or delete are logged, not thrown.</summary>
public static class QvnFileUtil
{
    public static void SaveTextToFile(string folder, string fileName, string text) =>
        SaveBytesToFile(folder, fileName, Encoding.UTF8.GetBytes(text));

    public static void SaveBytesToFile(string folder, string fileName, byte[] bytes) => LogFailure(() =>
    {
        MakeDirectory(folder);
        File.WriteAllBytes(Path.Join(folder, fileName), bytes);
    });

    /// <summary>Creates the folder with its parents, unless the path is a bare name.</summary>
    public static void CreateDirectory(string path) => LogFailure(() => MakeDirectory(path));

    public static void DeleteDirectory(string path)
    {
        if (Directory.Exists(path))
        {
            LogFailure(() => Directory.Delete(path, recursive: true));
        }
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
        {
            LogFailure(() => File.Delete(path));
        }
    }

    public static string ReadTextFromFile(string path, string defaultText = "") =>
        File.Exists(path) ? File.ReadAllText(path) : defaultText;

    /// <summary>Adds the matching files of the folder, then those of its subfolders, depth first.</summary>
    public static List<string> GetAllChildFiles(string folder, string? suffix, List<string>? files = null)
    {
        files ??= [];
        AddFiles(folder, suffix, files);
        foreach (string child in Directory.GetDirectories(folder))
        {
            GetAllChildFiles(child, suffix, files);
        }

        return files;
    }

    public static void AddFiles(string folder, string? suffix, List<string> files) =>
        files.AddRange(Directory.GetFiles(folder).Where(path => path.EndsWith(suffix ?? "", StringComparison.OrdinalIgnoreCase)));

    /// <summary>Shows the folder in the file manager of macOS or Windows; elsewhere does nothing.</summary>
    public static void OpenFolder(string folder)
    {
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsWindows())
        {
            // A full path has the system's own separators, and cannot be taken for an option.
            string program = OperatingSystem.IsMacOS() ? "open" : "Explorer.exe";
            LogFailure(() => Process.Start(program, [Path.GetFullPath(folder)]).Dispose());
        }
    }

    private static void MakeDirectory(string path)
    {
        path = path.Replace('\\', '/');
        if (path.Contains('/') && !Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
        }
    }

    private static void LogFailure(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }
}
