namespace Orvin.Content;

public static partial class FileHelper
{
    /// <summary>Answers true for a file or folder that is to be skipped.</summary>
    public delegate bool CopyFilter(string path);

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public static void CreateDirectoryFromFile(string path)
    {
        path = path.Replace('\\', '/');
        if (path.LastIndexOf('/') is > 0 and int end)
        {
            CreateDirectory(path[..end]);
        }
    }

    /// <summary>Deletes a folder with all it holds, ignoring errors.</summary>
    public static void DeleteDirectory(string path) => Succeeds(() => Directory.Delete(path, recursive: true));

    /// <summary>Empties a folder, read-only files included. The folder itself stays.</summary>
    public static void DeleteFolder(string folder)
    {
        foreach (FileSystemInfo entry in new DirectoryInfo(folder).GetFileSystemInfos())
        {
            // A link is removed, never followed: what it points at is not this folder's.
            if (entry.LinkTarget == null && entry is DirectoryInfo)
            {
                DeleteFolder(entry.FullName);
            }
            else if (entry.LinkTarget == null)
            {
                entry.Attributes = FileAttributes.Normal;
            }

            entry.Delete();
        }
    }

    /// <summary>Lists the files below a folder, each folder's own before those of its subfolders.</summary>
    public static List<string> GetAllChildFiles(string folder, string? suffix, List<string>? files = null)
    {
        files ??= [];
        if (Directory.Exists(folder))
        {
            AddFiles(folder, suffix, files);
            foreach (string child in Directory.GetDirectories(folder))
            {
                GetAllChildFiles(child, suffix, files);
            }
        }

        return files;
    }

    /// <summary>Adds the files directly in a folder whose path ends with the suffix, in any case.</summary>
    public static void AddFiles(string folder, string? suffix, List<string> files) => files.AddRange(FilesIn(folder, suffix));

    public static void CopyDirectory(string source, string destination, string? suffix = null, CopyFilter? filter = null)
    {
        if (filter?.Invoke(source) == true)
        {
            return;
        }

        string[] children = Directory.GetDirectories(source);
        CreateDirectory(destination);
        foreach (string file in FilesIn(source, suffix).Where(file => filter?.Invoke(file) != true))
        {
            CopyFileTo(file, Path.Combine(destination, Path.GetFileName(file)));
        }

        foreach (string child in children)
        {
            CopyDirectory(child, Path.Combine(destination, Path.GetFileName(child)), suffix, filter);
        }
    }

    /// <summary>Moves a folder, unless it is missing or the destination exists.</summary>
    public static bool RenameDirectory(string source, string destination)
    {
        if (!Directory.Exists(source) || Directory.Exists(destination))
        {
            return false;
        }

        Directory.Move(source, destination);
        return true;
    }

    public static ulong GetDirectorySize(string folder) => (ulong)GetAllChildFiles(folder, null).Sum(GetFileSize);

    private static IEnumerable<string> FilesIn(string folder, string? suffix) =>
        Directory.GetFiles(folder).Where(file => file.EndsWith(suffix ?? "", StringComparison.OrdinalIgnoreCase));
}
