/*
 * Gives scripts file and folder operations by handing them to FileHelper, except for the existence
 * test, which asks File directly.
 */
namespace Orvin.Script;

// Files and folders of the writable data.
public static partial class LuaHelper
{
    /// <summary>
    /// False, not an error, for a null or empty path, and false for a folder too.
    /// </summary>
    public static bool IsFileExist(string? path) => File.Exists(path);

    public static void DeleteFolder(string folder) => FileHelper.DeleteDirectory(folder);

    public static void DeleteFile(string path) => FileHelper.DeleteFile(path);

    public static void CreateDirectoryFromFile(string path) => FileHelper.CreateDirectoryFromFile(path);

    public static List<string> GetAllFiles(string folder, string? suffix) => FileHelper.GetAllChildFiles(folder, suffix);

    public static void SaveTextToFile(string text, string path) => FileHelper.SaveTextToFile(text, path);

    public static void SaveBytesToFile(byte[] bytes, string path) => FileHelper.SaveBytesToFile(bytes, path);
}
