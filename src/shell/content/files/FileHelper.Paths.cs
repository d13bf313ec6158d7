namespace Orvin.Content;

public static partial class FileHelper
{
    private static string PackagePrefix => $"{Application.AssetFolder}/";

    /// <summary>The name of a script package for a word size.</summary>
    public static string ConvertArchName(LuaArchType arch, string name) => arch switch
    {
        LuaArchType.BIT_64 => name + "_64",
        LuaArchType.BIT_32 => name + "_32",
        _ => name,
    };

    /// <summary>
    /// The path of a file that a record from outside names, such as an archive of a manifest, inside a folder.
    /// </summary>
    /// <exception cref="InvalidDataException">The name could lead elsewhere; the message names it.</exception>
    public static string PathInside(string folder, string name) => IsPlainName(name)
        ? $"{folder}/{name}"
        : throw new InvalidDataException($"\"{name}\" is not a plain relative name, so nothing is made of it");

    /// <summary>
    /// Whether a name is a relative path of plain steps: no "..", ".", empty step, root, drive or backslash, which on one
    /// system or another could lead out of the folder it is meant for.
    /// </summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['\\', ':', '\0']) < 0 && !name.Split('/').Any(step => step is "" or "." or "..");

    /// <summary>The form of a path that a file-or-URL read takes.</summary>
    public static string GetFullPath(string path) => IsPackagePath(path) ? path : $"file:///{path}";

    /// <summary>The form of a path in which an archive inside the application package is opened directly.</summary>
    public static string GetBundlePath(string path) =>
        path.Replace(PackagePrefix, $"{Application.PackageFolder}!assets/");

    /// <summary>a.b.png for host/dir/a.b.png.</summary>
    public static string GetURLFullFileName(string? url) => url?[(url.LastIndexOfAny(['/', '\\']) + 1)..] ?? "";

    /// <summary>a.b for host/dir/a.b.png.</summary>
    public static string GetURLFileName(string? url)
    {
        string name = GetURLFullFileName(url);
        return name.LastIndexOf('.') is >= 0 and int dot ? name[..dot] : name;
    }

    /// <summary>a_b for host/dir/a.b.png.</summary>
    public static string GetKeyURLFileName(string? url) => GetURLFileName(url).Replace('.', '_');

    /// <summary>png for host/dir/a.b.png?size=1.5.</summary>
    public static string GetURLFileSuffix(string? url)
    {
        string path = url?.Split('?')[0] ?? "";
        return path.LastIndexOf('.') is >= 0 and int dot ? path[(dot + 1)..] : "";
    }

    private static bool IsPackagePath(string path) => path.Contains(PackagePrefix);

    private static string RelativeToPackage(string path) => path.Replace(PackagePrefix, "");
}
