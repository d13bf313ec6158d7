using System.Reflection;

namespace Orvin.Packer;

/// <summary>The asset files of a content folder, with the packer's defaults for those that start-up needs and it lacks.</summary>
internal sealed class ContentFolder
{
    public const string SettingsFile = "settings.json";

    private static readonly Assembly Packer = typeof(ContentFolder).Assembly;

    /// <summary>By path from the root, with "/" between folders.</summary>
    private readonly SortedDictionary<string, FileInfo> _files = new(StringComparer.Ordinal);

    /// <summary>Where the folder really is, once the links on the way are followed.</summary>
    private readonly string _root;

    /// <summary>The real paths of the folders that the scan is in, down from the root.</summary>
    private readonly HashSet<string> _scanning = [];

    /// <param name="ignored">The full path of a folder to leave out, should it lie inside.</param>
    public ContentFolder(string root, string? ignored = null)
    {
        if (!Directory.Exists(root))
        {
            throw new ContentException($"{root}: there is no such folder");
        }

        _root = RealPath(Path.GetFullPath(root));
        _scanning.Add(_root);
        Scan(new DirectoryInfo(root), _root, "", ignored);
        foreach (string needed in (string[])[SettingsFile, $"{ArchiveLayout.ScriptFolder}{Config.LUA_MAIN}.lua"])
        {
            if (!_files.ContainsKey(needed))
            {
                throw new ContentException($"{Path.Combine(root, needed)}: the content needs this file");
            }
        }
    }

    /// <summary>Changes when a file is added, removed or written, without any being read.</summary>
    public string Fingerprint =>
        Digest.Of(_files.Select(file => $"{file.Key}|{file.Value.Length}|{file.Value.LastWriteTimeUtc.Ticks}"));

    /// <summary>Reads every file, in the order of their paths.</summary>
    public List<ArchiveEntry> Read(Action<PackProgress>? progress) =>
    [
        .. Stage.Run("Reading", [.. _files], progress, file => new ArchiveEntry(file.Key, ReadAll(file.Value)))
            .Concat(Packer.GetManifestResourceNames().Except(_files.Keys, StringComparer.OrdinalIgnoreCase).Select(ReadDefault))
            .OrderBy(entry => entry.File, StringComparer.Ordinal),
    ];

    // A pipe or a device has no length and may never end, or never begin: opening a pipe waits for a writer.
    private static byte[] ReadAll(FileInfo file) => file.Length == 0 ? [] : File.ReadAllBytes(file.FullName);

    private static ArchiveEntry ReadDefault(string path)
    {
        using var reader = new StreamReader(Packer.GetManifestResourceStream(path)!);
        return new ArchiveEntry(path, reader.ReadToEnd());
    }

    /// <summary>The path with every link along it followed, as the system follows them.</summary>
    private static string RealPath(string path)
    {
        const int MostLinks = 40;
        string real = Path.GetPathRoot(path)!;
        var steps = new Stack<string>(path[real.Length..].Split('/', StringSplitOptions.RemoveEmptyEntries).Reverse());
        for (int links = 0; steps.TryPop(out string? step);)
        {
            string next = step switch { "." => real, ".." => Path.GetDirectoryName(real) ?? real, _ => Path.Combine(real, step) };
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                real = next;
                continue;
            }

            if (++links > MostLinks)
            {
                throw new IOException($"{path}: the links go round in a circle");
            }

            real = Path.IsPathRooted(target) ? Path.GetPathRoot(target)! : real;
            Array.ForEach(target.Split('/', StringSplitOptions.RemoveEmptyEntries).Reverse().ToArray(), steps.Push);
        }

        return real;
    }

    private static bool IsWithin(string path, string folder) =>
        path == folder || path.StartsWith(folder + "/", StringComparison.Ordinal);

    /// <param name="real">Where the folder really is, once the links on the way are followed.</param>
    private void Scan(DirectoryInfo folder, string real, string prefix, string? ignored)
    {
        foreach (FileSystemInfo item in folder.EnumerateFileSystemInfos().Where(item => !item.Name.StartsWith('.')))
        {
            string name = prefix + item.Name;
            bool isFolder = item is DirectoryInfo && item.FullName != ignored;
            if (!isFolder && !(item is FileInfo && ContentCheck.IsAsset(item.Extension)))
            {
                continue;
            }

            // A link out of the folder would pack whatever it points at, such as the keys in a home folder.
            string target = item.LinkTarget is null ? Path.Combine(real, item.Name) : RealPath(item.FullName);
            if (!IsWithin(target, _root))
            {
                throw new ContentException($"{name}: this link leads out of the content folder, to {target}");
            }

            if (isFolder && _scanning.Any(open => IsWithin(open, target)))
            {
                throw new ContentException($"{name}: this link leads back to a folder that holds it");
            }

            if (isFolder)
            {
                _scanning.Add(target);
                Scan((DirectoryInfo)item, target, $"{name}/", ignored);
                _scanning.Remove(target);
            }
            else if (new FileInfo(target) is { Exists: true } file)
            {
                _files[name] = file;
            }
            else
            {
                throw new ContentException($"{name}: there is no file by this name (a broken link, or a name not in UTF-8)");
            }
        }
    }
}
