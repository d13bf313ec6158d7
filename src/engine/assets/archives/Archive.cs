namespace Orvin.Engine;

/// <summary>
/// An open set of asset files. Each is read when first asked for, and is the same object from then on. References to other
/// archives are followed while those are open, or when what they name was read before they closed.
/// </summary>
public sealed partial class Archive : EngineObject
{
    private readonly Dictionary<(string File, AssetKind Kind), LoadedAsset> _loaded = [];
    private List<ArchiveEntry> _entries;
    private ILookup<string, ArchiveEntry> _byName;
    private ILookup<string, ArchiveEntry> _byPath;

    internal Archive(string name, List<ArchiveEntry> entries, AssetLibrary library)
    {
        Name = name;
        Library = library;
        SetEntries(entries);
        library.Open.Add(this);
    }

    /// <summary>The names of the assets, each once.</summary>
    public string[] AssetNames => [.. _byName.Select(named => named.Key)];

    /// <summary>Whether it holds scenes.</summary>
    public bool HasScenes => _entries.Exists(entry => entry.Extension == Scenes.Extension);

    public override long MemorySize => _entries.Sum(entry => (long)entry.Bytes.Length);

    internal AssetLibrary Library { get; }

    internal IReadOnlyList<ArchiveEntry> Entries => _entries;

    /// <summary>Names are compared without regard to case, here and in every load.</summary>
    public bool Contains(string name) => _byName.Contains(name);

    /// <summary>The asset of that name and type, or null. A file that cannot be read is logged as an error.</summary>
    public EngineObject? Load(string name, Type? type = null) => LoadFirst(_byName[name], type ?? typeof(EngineObject));

    public T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    public LoadRequest<EngineObject> LoadAsync(string name, Type? type = null) =>
        LoadRequest<EngineObject>.Deferred(() => Load(name, type));

    public T[] LoadAll<T>()
        where T : EngineObject => [.. _entries.Select(entry => LoadFirst([entry], typeof(T))).OfType<T>()];

    /// <summary>Frees the files. The assets already read either stay in use or are destroyed with the archive.</summary>
    public void Close(bool destroyAssets)
    {
        if (destroyAssets)
        {
            foreach (LoadedAsset slot in _loaded.Values)
            {
                DestroyNow(slot.Asset);
                slot.Asset = null;
            }

            Library.ForgetDestroyed();
        }

        DestroyNow(this);
    }

    internal EngineObject? LoadByPath(string path, Type type) => LoadFirst(At(path), type);

    /// <summary>The entries that a path from the content folder names, with or without their extension.</summary>
    internal IEnumerable<ArchiveEntry> At(string path) =>
        _byPath.Contains(path)
            ? _byPath[path]
            : _byPath[Path.ChangeExtension(path, null)].Where(entry => AssetLibrary.IsNamedBy(entry.File, path));

    /// <summary>The entry as the type wanted, or null when it is something else.</summary>
    /// <exception cref="ContentException">The file cannot be read.</exception>
    internal EngineObject? Read(ArchiveEntry entry, Type type)
    {
        if (AssetKinds.Find(entry.Extension, type) is not { } kind)
        {
            return null;
        }

        if (!_loaded.TryGetValue((entry.File, kind), out LoadedAsset? slot) || !(slot.IsBeingRead || slot.Asset.IsAlive()))
        {
            AssetLibrary.ContentsKey contents = AssetLibrary.KeyOf(entry, kind);
            slot = _loaded[(entry.File, kind)] = Library.Kept(contents) ?? new LoadedAsset(entry.File);
            if (!slot.Asset.IsAlive())
            {
                Decode(entry, kind, slot, contents);
            }
        }

        return type.IsInstanceOfType(slot.Asset) ? slot.Asset : null;
    }

    internal bool IsReading(ArchiveEntry entry, Type type) =>
        AssetKinds.Find(entry.Extension, type) is { } kind
            && _loaded.GetValueOrDefault((entry.File, kind)) is { IsBeingRead: true };

    protected override void OnDestroyed()
    {
        Library.Open.Remove(this);
        _loaded.Clear();
        SetEntries([]);
    }

    private EngineObject? LoadFirst(IEnumerable<ArchiveEntry> entries, Type type)
    {
        try
        {
            return entries.Select(entry => Read(entry, type)).FirstOrDefault(asset => asset is not null);
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
            return null;
        }
    }

    private void Decode(ArchiveEntry entry, AssetKind kind, LoadedAsset slot, AssetLibrary.ContentsKey contents)
    {
        slot.IsBeingRead = true;
        try
        {
            slot.Asset = kind.Read(new AssetFile(entry, this));
        }
        catch (Exception fault) when (fault is InvalidDataException or FormatException or ArgumentException)
        {
            throw new ContentException($"{entry.File}: {fault.Message}", fault);
        }
        finally
        {
            slot.IsBeingRead = false;
        }

        if (slot.Asset.Name.Length == 0)
        {
            slot.Asset.Name = entry.Name;
        }

        Library.Keep(slot, contents);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_entries), nameof(_byName), nameof(_byPath))]
    private void SetEntries(List<ArchiveEntry> entries)
    {
        _entries = entries;
        _byName = entries.ToLookup(entry => entry.Name, StringComparer.OrdinalIgnoreCase);
        _byPath = entries.ToLookup(entry => Path.ChangeExtension(entry.File, null), StringComparer.OrdinalIgnoreCase);
    }
}
