/*
 * Turns a content folder into archives and swaps them in for the previous package, doing only the
 * work that changed content calls for. Pack returns the recorded result if the content's
 * fingerprint still matches; otherwise Build groups the files, builds atlases, adds the generated
 * assets, checks everything and compresses. The steps of Build depend on their order, as each
 * reads what the earlier ones left in the shared archives dictionary. BuildAtlases fills
 * _atlasSources before Compress reads it from several threads.
 */
namespace Orvin.Packer;

/// <summary>Packs a content folder into an application package. The same content always gives the same archives.</summary>
public sealed class PackageBuilder
{
    private readonly PackageFolder _package;
    private readonly Action<PackProgress>? _progress;

    /// <summary>
    /// The digest of each atlas's pictures, by archive key. It stands for the archive, so that one can be kept unbuilt.
    /// </summary>
    private readonly Dictionary<string, string> _atlasSources = [];

    private PackageBuilder(PackageFolder package, Action<PackProgress>? progress) => (_package, _progress) = (package, progress);

    /// <summary>
    /// Brings the package up to date. Checking makes engine objects, so a running game must call this on its own thread.
    /// </summary>
    /// <exception cref="ContentException">
    /// The content is faulty, or a file cannot be read or written. The package is as it was.
    /// </exception>
    public static PackResult Pack(string contentFolder, string packageFolder, Action<PackProgress>? progress = null)
    {
        try
        {
            var package = new PackageFolder(packageFolder);
            string contentPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
            // Tested before Recover, so a refused call has moved nothing on disk.
            if (package.Replaces(contentPath))
            {
                throw new ContentException($"{contentPath}: the content lies inside the package, which packing replaces");
            }

            // A package may lie inside the content folder, so its assets are ignored here and not
            // packed as content.
            var content = new ContentFolder(contentFolder, ignored: package.Assets);
            package.Recover();
            // Recover comes first because it may bring back the very folder whose record is read
            // here.
            return package.UpToDate(content.Fingerprint) ?? new PackageBuilder(package, progress).Build(content);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(fault.Message, fault);
        }
    }

    /// <summary>The files of a packed archive.</summary>
    internal static List<ArchiveEntry> Unpack(byte[] packed) =>
        ArchiveFormat.Read(new MemoryStream(BundleLoader.Unpack(packed) ?? []));

    private PackResult Build(ContentFolder content)
    {
        List<ArchiveEntry> files = content.Read(_progress);
        // Single throws unless there is exactly one settings file. It is taken out of the list
        // because its asset can be written only when the package code is known.
        ArchiveEntry settingsFile = files.Single(file => file.File == ContentFolder.SettingsFile);
        files.Remove(settingsFile);

        // Picture settings are attached before grouping, so they count in every digest taken from
        // here on.
        SortedDictionary<string, List<ArchiveEntry>> archives = ArchiveLayout.Group(PictureTable.Apply(files));
        BuildAtlases(archives);
        GeneratedAssets.AddTables(archives);
        // Covers all archives and the raw settings file, but not the settings asset, which may
        // itself contain this digest.
        string digest =
            Digest.Of([.. archives.Select(archive => archive.Key + Digest.Of(archive.Value)), Digest.Of(settingsFile.Bytes)]);
        (ArchiveEntry settings, string code) = GeneratedAssets.Settings(settingsFile, digest);
        archives[BuiltInResources.ArchiveName].Add(settings);

        // Checks the generated tables and the settings too, and throws on a fault before anything
        // is compressed or written.
        var graph = new ArchiveGraph(archives, Check([.. archives.Values.SelectMany(entries => entries)]));
        // Written without LZMA and outside the data folder, so it is removed from the archives
        // before they are compressed.
        var builtIn = new PackageFile(BuiltInResources.ArchiveName, "", ArchiveFormat.Write(graph.BuiltInFiles()));
        ArchiveEntry manifest = GeneratedAssets.Manifest(graph.Dependencies());
        archives.Remove(BuiltInResources.ArchiveName);
        // Added after the dependencies are collected, so the manifest does not list itself.
        archives[Config.MANIFEST_NAME] = [manifest];

        PackageFile[] packed =
            Stage.Run("Compressing", [.. archives], _progress, archive => Compress(archive.Key, archive.Value));
        _package.Replace([builtIn, .. packed], content.Fingerprint, code);
        // The built-in archive is not counted, but the manifest is: with 12 packed files of which
        // 10 were reused, this gives 12 archives and 2 rebuilt.
        return new PackResult(code, packed.Length, packed.Count(file => !file.IsReused), WasUpToDate: false);
    }

    private void BuildAtlases(SortedDictionary<string, List<ArchiveEntry>> archives)
    {
        List<string> keys =
            [.. archives.Keys.Where(key => key != BuiltInResources.ArchiveName && archives[key].Exists(IsAtlasPicture))];
        // Digests are taken while the archives still hold the source pictures, and before the
        // threads start, which then only read the dictionary.
        keys.ForEach(key => _atlasSources[key] = Digest.Of(archives[key]));
        // A kept atlas is still unpacked, because the tables, the package code and the check need
        // its entries.
        List<ArchiveEntry>[] built = Stage.Run("Packing atlases", keys, _progress, key =>
            _package.Reuse(PackageFolder.PathOfArchive(key), _atlasSources[key]) is { } kept
                ? Unpack(kept)
                : Pack(archives[key]));
        foreach ((string key, List<ArchiveEntry> entries) in keys.Zip(built))
        {
            archives[key] = entries;
        }

        static bool IsAtlasPicture(ArchiveEntry file) => ArchiveLayout.AtlasOf(file) is not null;

        // Build needs at least one picture, which the choice of keys above ensures. Other files of
        // the archive follow the atlas unchanged.
        static List<ArchiveEntry> Pack(List<ArchiveEntry> files) =>
            [.. AtlasBuilder.Build(files.FindAll(IsAtlasPicture)), .. files.Where(file => !IsAtlasPicture(file))];
    }

    private IReadOnlyList<ContentCheck.Reference> Check(List<ArchiveEntry> files)
    {
        var stage = new Stage("Checking", files.Count, _progress);
        var check = new ContentCheck(files, _ => stage.Step());
        // Both checks run to the end, so one exception lists all their faults, one per line.
        List<string> faults = [.. check.Faults, .. ScriptCheck.Faults(files)];
        return faults.Count == 0 ? check.References : throw new ContentException(string.Join('\n', faults));
    }

    private PackageFile Compress(string key, List<ArchiveEntry> entries)
    {
        string path = PackageFolder.PathOfArchive(key);
        // An atlas is known by its source pictures, since its entries have by now been replaced by
        // the built ones. Any other archive is known by its entries.
        string source = _atlasSources.GetValueOrDefault(key) ?? Digest.Of(entries);
        if (_package.Reuse(path, source) is { } kept)
        {
            return new PackageFile(path, source, kept, IsReused: true);
        }

        byte[] packed = [];
        LzmaHelper.Compress(ArchiveFormat.Write(entries), ref packed);
        return new PackageFile(path, source, packed);
    }
}
