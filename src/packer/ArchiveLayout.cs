/*
 * Sorts content files into archives by their paths, and throws when two of them would be packed
 * under one name. Group sends each file through Place, which picks the archive key and may rewrite
 * the entry's path or name, then claims the outcome before listing the entry under its key. No
 * state outlasts a call.
 */
namespace Orvin.Packer;

/// <summary>Decides which archive each content file goes into, and under which name.</summary>
internal static class ArchiveLayout
{
    public const string ScriptFolder = "lua/";
    /// <summary>
    /// Both an archive's name and the mark of its folder: files directly in sound/ share this
    /// archive, while those in subfolders fall to the later rules.
    /// </summary>
    public const string SoundTable = "sound/SoundConfig";

    private const string ShaderFolder = "shaders/";
    private const string GroupSuffix = ".archive/";

    public static string ScriptKey => KeyOfScripts(Config.LUA_PACKAGE);

    public static string PatchKey => KeyOfScripts(Config.LUA_PATCH);

    /// <summary>The files by archive key.</summary>
    public static SortedDictionary<string, List<ArchiveEntry>> Group(IEnumerable<ArchiveEntry> files)
    {
        var archives = new SortedDictionary<string, List<ArchiveEntry>>(StringComparer.Ordinal);
        // Holds paths and key|name pairs alike, ignoring case, so a/B.png and a/b.png clash.
        var taken = new Dictionary<string, ArchiveEntry>(StringComparer.OrdinalIgnoreCase);
        foreach (ArchiveEntry file in files)
        {
            (string key, ArchiveEntry entry) = Place(file);
            // Claims the path as placed: ui/icons.archive/a.png clashes with ui/icons/a.png.
            Claim(entry.File, file);

            // Built-in files are asked for by path, all others by name.
            if (key != BuiltInResources.ArchiveName)
            {
                // Catches names that only flattening makes equal: lua/ui/main.lua and
                // lua/ui_main.lua both become ui_main.
                Claim($"{key}|{entry.Name}{entry.Extension}", file);
            }

            archives.TryAdd(key, []);
            archives[key].Add(entry);
        }

        return archives;

        void Claim(string name, ArchiveEntry file)
        {
            if (!taken.TryAdd(name, file))
            {
                throw new ContentException($"{file.File}: in the package it would have the same name as {taken[name].File}");
            }
        }
    }

    /// <summary>The folder of the atlas that a file is a picture of, if it is one.</summary>
    public static string? AtlasOf(ArchiveEntry file) =>
        PictureTable.IsPicture(file) && file.File.Split('/') is [_, .., LoadManager.ATLAS_NAME, _, var name]
            ? file.File[..^(name.Length + 1)]
            : null;

    private static string KeyOfScripts(string package) =>
        LoadManager.GetBundleKey(FileHelper.ConvertArchName(Config.LuaArch, package));

    private static (string Key, ArchiveEntry Entry) Place(ArchiveEntry file)
    {
        string path = file.File;
        // Drops the last extension only, so lua/a.b.lua gives lua/a.b and the script name a_b.
        string bare = Path.ChangeExtension(path, null);
        int group = path.IndexOf(GroupSuffix, StringComparison.Ordinal);
        // The first arm that fits wins, so a group folder overrides an atlas. For
        // ui/icons.archive/a.png group is 8: the archive is named ui/icons, and cutting 8
        // characters keeps the slash.
        return path switch
        {
            _ when IsIn(BuiltInResources.Folder) || IsIn(Scenes.Folder) => (BuiltInResources.ArchiveName, file),
            _ when IsIn(ScriptFolder) && file.Extension == ".lua" =>
                (ScriptKey, file with { Name = bare[ScriptFolder.Length..].Replace('/', '_').Replace('.', '_') }),
            _ when IsIn(ShaderFolder) && file.Extension == ".shader" =>
                In(LoadManager.SHADER_BUNDLE, file with { Name = LoadManager.PATH_SHADER + path[ShaderFolder.Length..] }),
            _ when Path.GetDirectoryName(path) == Path.GetDirectoryName(SoundTable) => In(SoundTable, file),
            _ when group >= 0 => In(path[..group], file with { File = path.Remove(group, GroupSuffix.Length - 1) }),
            _ => In(AtlasOf(file) ?? bare, file),
        };

        bool IsIn(string folder) => path.StartsWith(folder, StringComparison.Ordinal);

        static (string, ArchiveEntry) In(string archive, ArchiveEntry entry) => (LoadManager.GetBundleKey(archive), entry);
    }
}
