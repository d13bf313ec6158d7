namespace Orvin.Engine;

/// <summary>The open archives and the assets read from them: where a reference from one file to another is looked up.</summary>
internal sealed class AssetLibrary
{
    private readonly bool _builtInIsPackages;
    private Lazy<Archive?> _builtIn;

    public AssetLibrary()
        : this(() => Runtime.IsRunning ? Archive.OpenFile(BuiltInPath) : null) => _builtInIsPackages = true;

    public AssetLibrary(Func<Archive?> openBuiltIn) => _builtIn = new Lazy<Archive?>(openBuiltIn);

    private static string BuiltInPath => $"{Application.AssetFolder}/{BuiltInResources.ArchiveName}";

    /// <summary>Raised for each reference that leads to a file of an open archive: from, at, to.</summary>
    public event Action<ArchiveEntry, DataNode, ArchiveEntry>? Followed;

    public static AssetLibrary Current => PerRun<AssetLibrary>.Value;

    public List<Archive> Open { get; } = [];

    public List<LoadedAsset> Loaded { get; } = [];

    /// <summary>The assets that stand alone, by what they were read from: an archive opened again gives these.</summary>
    private Dictionary<ContentsKey, LoadedAsset> ByContents { get; } = [];

    public Archive? BuiltIn => _builtIn.Value;

    /// <summary>
    /// Reads the package's built-in archive on a worker, and has that worker go on to load the types that the boot scene names
    /// and find their saved members, while the main thread does the rest of the engine's start. Reading the boot scene then
    /// finds most of what the run time loads for it done: that was most of the scene's reading.
    /// </summary>
    public void ReadBuiltInAhead()
    {
        if (_builtInIsPackages && !_builtIn.IsValueCreated && Runtime.IsRunning && File.Exists(BuiltInPath))
        {
            Task<Func<Archive?>> reading = Archive.OpenFileAhead(BuiltInPath, PrepareBootScene);
            _builtIn = new Lazy<Archive?>(() => reading.GetAwaiter().GetResult()());
        }
    }

    private static void PrepareBootScene(IReadOnlyList<ArchiveEntry> entries)
    {
        string boot = $"{Scenes.Folder}{Scenes.Boot}{Scenes.Extension}";
        foreach (ArchiveEntry entry in entries)
        {
            if (IsNamedBy(entry.File, boot))
            {
                TemplateReader.PrepareTypes(entry);
            }
        }
    }

    public static bool IsNamedBy(string file, string path) =>
        file.Equals(path, StringComparison.OrdinalIgnoreCase)
        || Path.ChangeExtension(file, null).Equals(path, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The asset that a reference names: <c>path</c>, <c>path#Child</c> for something inside a template, or <c>path#3</c> for a
    /// cell of a sprite sheet. A <c>#</c> that is part of a file's own path is no such mark.
    /// </summary>
    public EngineObject Resolve(Archive home, ArchiveEntry from, DataNode reference, Type type)
    {
        int mark = reference.AsText().LastIndexOf('#') is >= 0 and int last && !IsFile(reference.Text) ? last : -1;
        (string path, string inside) = mark < 0 ? (reference.Text, "#") : (reference.Text[..mark], reference.Text[mark..]);
        if (mark >= 0 && type == typeof(Sprite))
        {
            var sheet = (SpriteSheet)Find(typeof(SpriteSheet), "picture");
            return uint.TryParse(inside[1..], out uint cell) && cell < sheet.Count
                ? sheet[(int)cell]
                : throw reference.Error($"the cells of \"{path}\" are 0 to {sheet.Count - 1}");
        }

        if (mark >= 0 || type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
        {
            var template = (SceneObject)Find(typeof(SceneObject), "template");
            return ObjectPath.Resolve(template, template, inside, type, reference);
        }

        return Find(type, type.Name);

        EngineObject Find(Type fileType, string what) =>
            FindInArchives(home, from, reference, path, fileType)
            ?? FindKept(path, fileType)
            ?? AssetKinds.FindStock(path, fileType)
            ?? throw reference.Error($"there is no {what} \"{path}\"");
    }

    /// <summary>
    /// The asset read before from the same file with the same bytes, if it is still in use. One asset of one archive is in memory
    /// once, however often its archive is closed and opened again while it is used.
    /// </summary>
    public LoadedAsset? Kept(ContentsKey key) =>
        key.Kind.StandsAlone && ByContents.GetValueOrDefault(key) is { } slot && slot.Asset.IsAlive() ? slot : null;

    /// <summary>Remembers an asset just read, where references and later readings of the same file find it.</summary>
    public void Keep(LoadedAsset slot, ContentsKey key)
    {
        Loaded.Add(slot);
        if (key.Kind.StandsAlone)
        {
            ByContents[key] = slot;
        }
    }

    /// <summary>Lets go of the places of assets that have been destroyed.</summary>
    public void ForgetDestroyed()
    {
        Loaded.RemoveAll(slot => !slot.Asset.IsAlive());
        foreach (ContentsKey key in ByContents.Where(pair => !pair.Value.Asset.IsAlive()).Select(pair => pair.Key).ToArray())
        {
            ByContents.Remove(key);
        }
    }

    /// <summary>
    /// What an asset was read from. The bytes count by their CRC-32C and length, so a file that an update changed is read anew.
    /// </summary>
    public static ContentsKey KeyOf(ArchiveEntry entry, AssetKind kind)
    {
        if (!kind.StandsAlone)
        {
            return new ContentsKey(entry.File, kind, entry.Settings, 0);
        }

        uint sum = Crc32.AppendCastagnoli(uint.MaxValue, entry.Bytes);
        return new ContentsKey(entry.File, kind, entry.Settings, ((ulong)entry.Bytes.Length << 32) | ~sum);
    }

    private bool IsFile(string path) =>
        Open.Exists(archive => archive.At(path).Any()) || Loaded.Exists(slot => IsNamedBy(slot.File, path));

    private EngineObject? FindInArchives(Archive home, ArchiveEntry from, DataNode reference, string path, Type type)
    {
        // The built-in archive comes last, because its copies of other archives' files are never patched.
        Archive? builtIn = BuiltIn;
        foreach (Archive archive in Open.OrderBy(archive => archive == home ? 0 : archive == builtIn ? 2 : 1))
        {
            // A shader may be named by the name it gives itself, which only reading it reveals.
            bool byOwnName = type == typeof(Shader) && !archive.At(path).Any();
            foreach (ArchiveEntry entry in byOwnName ? archive.Entries.Where(IsShader) : archive.At(path))
            {
                if (archive.IsReading(entry, type))
                {
                    throw reference.Error($"dependency cycle: this leads back to {entry.File}");
                }

                if (archive.Read(entry, type) is { } asset && (!byOwnName || asset.Name == path))
                {
                    Followed?.Invoke(from, reference, entry);
                    return asset;
                }
            }
        }

        return null;
    }

    private static bool IsShader(ArchiveEntry entry) => AssetKinds.Find(entry.Extension, typeof(Shader))?.Type == typeof(Shader);

    private EngineObject? FindKept(string path, Type type) =>
        Loaded.FindLast(slot => type.IsInstanceOfType(slot.Asset) && slot.Asset.IsAlive() && IsNamedBy(slot.File, path))?.Asset;

    /// <summary>What an asset was read from.</summary>
    internal readonly record struct ContentsKey(string File, AssetKind Kind, string? Settings, ulong Contents);
}
