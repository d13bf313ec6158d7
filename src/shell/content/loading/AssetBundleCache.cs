namespace Orvin.Content;

/// <summary>One loaded archive, with the count of its holders and the assets read from it so far.</summary>
public sealed class AssetBundleCache
{
    /// <summary>What the key of an atlas archive has before the atlas's name.</summary>
    public const string ATLAS_PATH = "_atlas_tp_";

    private readonly Dictionary<string, EngineObject?> m_dicAssetCache = [];

    /// <summary>What is registered for an atlas archive: its template, or else its sprites.</summary>
    private object? m_atlasData;
    private int m_referencedCount;
    private int m_assetCount;

    /// <summary>The real time from which an unreferenced entry counts as idle.</summary>
    private float m_unloadTime;

    public AssetBundleCache(string name, Archive? bundle, bool persistent, int refCount)
    {
        Bundle = bundle;
        Persistent = persistent;
        ReferencedCount = refCount;

        int marker = name.LastIndexOf(ATLAS_PATH, StringComparison.Ordinal);
        string? atlas = marker < 0 ? null : name[(marker + ATLAS_PATH.Length)..].Replace($".{Config.AB_SUFFIX}", "");
        if (atlas is not (null or "padding"))
        {
            AtlasName = atlas;
            RegisterAtlas(atlas);
        }
    }

    /// <summary>The open archive; null once it is closed.</summary>
    public Archive? Bundle { get; set; }

    /// <summary>Whether only a restart removes the entry.</summary>
    public bool Persistent { get; set; }

    /// <summary>The atlas that the archive holds, if it is an atlas archive.</summary>
    public string? AtlasName { get; }

    public int ReferencedCount
    {
        get => m_referencedCount;
        set
        {
            m_referencedCount = value;
            if (!IsCanRemove)
            {
                m_unloadTime = 0;
            }
            else if (Config.Instance.AssetCacheTime != 0)
            {
                m_unloadTime = Time.RealTime;
            }
            else
            {
                Unload(isUnloadUnusedAsset: false);
            }
        }
    }

    public bool IsCanRemove =>
        !Persistent && m_referencedCount == 0 && (AtlasName is null || LoadManager.Instance.GetAtlasRefCount(AtlasName) <= 0);

    public bool IsTimeOut => Time.RealTime - m_unloadTime >= Config.Instance.AssetCacheTime;

    public int AssetCount => m_assetCount != 0 ? m_assetCount : m_assetCount = Bundle?.AssetNames.Length ?? 0;

    /// <summary>A name that was asked for before gives what it gave then, whatever the type.</summary>
    public EngineObject? LoadAsset(string name, Type? type)
    {
        if (!m_dicAssetCache.TryGetValue(name, out EngineObject? asset))
        {
            if (Bundle is null)
            {
                return null;
            }

            asset = m_dicAssetCache[name] = Bundle.Load(name, type);
        }

        m_unloadTime = Time.RealTime;
        return asset;
    }

    public T? LoadAsset<T>(string name)
        where T : EngineObject => LoadAsset(name, typeof(T)) as T;

    /// <summary>Closes the archive once all its assets have been read. They stay, and so does the entry.</summary>
    public void UnloadSelf()
    {
        // Names that gave nothing do not count: the asset they missed would be lost with the archive.
        int read = m_dicAssetCache.Values.OfType<EngineObject>().Distinct().Count();
        if (read > 0 && read >= AssetCount)
        {
            Close(destroyAssets: false);
        }
    }

    public void Unload(bool isUnloadUnusedAsset)
    {
        bool wasOpen = Bundle is not null;
        Close(destroyAssets: AtlasName is not null);
        if (AtlasName is not null)
        {
            LoadManager.Instance.RemoveSprites(AtlasName, m_atlasData as SceneObject);
            LoadManager.Instance.RemoveSprites(AtlasName, m_atlasData as Sprite[]);
            m_atlasData = null;
        }

        m_dicAssetCache.Clear();
        if (wasOpen && isUnloadUnusedAsset)
        {
            UnusedAssets.Unload();
        }
    }

    private void RegisterAtlas(string atlas)
    {
        m_atlasData = (object?)Bundle?.Load<SceneObject>(atlas) ?? Bundle?.LoadAll<Sprite>();
        LoadManager.Instance.AddSprites(atlas, m_atlasData as SceneObject);
        LoadManager.Instance.AddSprites(atlas, m_atlasData as Sprite[]);
    }

    private void Close(bool destroyAssets)
    {
        Bundle?.Close(destroyAssets);
        Bundle = null;
        m_assetCount = 0;
    }
}
