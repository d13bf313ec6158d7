using System.Reflection;

namespace Orvin.Packer;

/// <summary>The asset files of a content folder, with the packer's defaults for those that start-up needs and it lacks.</summary>
internal sealed class ContentFolder
{
    public const string SettingsFile = "settings.json";

    private static readonly Assembly Packer = typeof(ContentFolder).Assembly;

    /// <summary>By path from the root, with "/" between folders.</summary>
    private readonly SortedDictionary<string, FileInfo> _files = new(StringComparer.Ordinal);

    /// <param name="ignored">The full path of a folder to leave out, should it lie inside.</param>
    public ContentFolder(string root, string? ignored = null)
    {
        if (!Directory.Exists(root))
        {
            throw new ContentException($"{root}: there is no such folder");
        }

        Scan(new DirectoryInfo(root), "", ignored);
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
        .. Stage.Run("Reading", [.. _files], progress, file => new ArchiveEntry(file.Key, File.ReadAllBytes(file.Value.FullName)))
            .Concat(Packer.GetManifestResourceNames().Except(_files.Keys, StringComparer.OrdinalIgnoreCase).Select(ReadDefault))
            .OrderBy(entry => entry.File, StringComparer.Ordinal),
    ];

    private static ArchiveEntry ReadDefault(string path)
    {
        using var reader = new StreamReader(Packer.GetManifestResourceStream(path)!);
        return new ArchiveEntry(path, reader.ReadToEnd());
    }

    private void Scan(DirectoryInfo folder, string prefix, string? ignored)
    {
        foreach (FileSystemInfo item in folder.EnumerateFileSystemInfos().Where(item => !item.Name.StartsWith('.')))
        {
            if (item is DirectoryInfo inner && inner.FullName != ignored)
            {
                Scan(inner, $"{prefix}{item.Name}/", ignored);
            }
            else if (item is FileInfo file && ContentCheck.IsAsset(file.Extension))
            {
                // A link's own size and time say nothing of the file behind it.
                _files[prefix + item.Name] =
                    file.LinkTarget is null ? file : (FileInfo)file.ResolveLinkTarget(returnFinalTarget: true)!;
            }
        }
    }
}
