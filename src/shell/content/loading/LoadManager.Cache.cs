namespace Orvin.Content;

// The cache of open archives, and the sweep that closes those nobody has wanted for a while.
public sealed partial class LoadManager
{
    private readonly Dictionary<string, AssetBundleCache> m_AssetBundleCaches = [];
    private readonly HashSet<string> m_persistentABs = [];

    /// <summary>The atlas archives that sprite requests loaded. Each key stands for one reference to its archive.</summary>
    private readonly HashSet<string> m_spriteBundles = [];
    private readonly List<string> m_sweepKeys = [];
    private float m_lastClear;

    /// <summary>Replaces the set of archives that are always kept. Those made persistent before stay so.</summary>
    public void SetPersistentABs(string[] names)
    {
        m_persistentABs.Clear();
        foreach (string key in names.Select(GetBundleKey))
        {
            m_persistentABs.Add(key);
            m_AssetBundleCaches.GetValueOrDefault(key)?.Persistent = true;
        }
    }

    /// <summary>Closes every unreferenced archive now and frees the assets that nothing uses.</summary>
    public void Clear()
    {
        ClearAssetBundleCache(onlyRefZero: true, onlyTimeout: false, includePersistent: false);
        UnusedAssets.Unload();
        if (Config.Instance.ManualGC)
        {
            GC.Collect();
        }
    }

    /// <summary>Closes every archive, persistent ones too.</summary>
    public void ClearForRestart()
    {
        ClearAssetBundleCache(onlyRefZero: false, onlyTimeout: false, includePersistent: true);
        UnusedAssets.Unload();
    }

    /// <summary>The open archive of a path that is already written as a key, without its suffix. Adds no reference.</summary>
    public Archive? GetAssetBundle(string path) =>
        m_AssetBundleCaches.GetValueOrDefault(path.ToLowerInvariant() + SUFFIX)?.Bundle;

    private bool CheckAssetBundleCache(string key, LoadedCallback? onLoaded, bool persistent, bool async)
    {
        AssetBundleCache? cache = GetAssetBundleCache(key, persistent);
        if (cache is not null)
        {
            Answer(onLoaded, cache, async);
        }

        return cache is not null;
    }

    private AssetBundleCache? GetAssetBundleCache(string key, bool persistent)
    {
        if (m_AssetBundleCaches.TryGetValue(key, out AssetBundleCache? cache))
        {
            cache.ReferencedCount++;
            cache.Persistent |= persistent;
        }

        return cache;
    }

    private AssetBundleCache AddAssetBundleCache(string key, Archive archive, bool persistent, int refCount)
    {
        if (m_AssetBundleCaches.TryGetValue(key, out AssetBundleCache? cache))
        {
            // Another copy of the file ended its load first, as when an unpack writes the plain file under a load of the
            // packed one. The requesters of this load hold that entry as well, or the first release would close it under them.
            archive.Close(destroyAssets: false);
            cache.Persistent |= persistent;
            cache.ReferencedCount += refCount;
            return cache;
        }

        // A key left from a failed request or from before a restart stands for no reference to the new entry.
        m_spriteBundles.Remove(key);
        return m_AssetBundleCaches[key] = new AssetBundleCache(key, archive, persistent, refCount);
    }

    private bool RemoveAssetBundleCache(string key, bool immediate)
    {
        if (!m_AssetBundleCaches.TryGetValue(key, out AssetBundleCache? cache))
        {
            return false;
        }

        cache.ReferencedCount--;
        if ((Config.Instance.AssetCacheTime == 0 || immediate) && cache.IsCanRemove)
        {
            UnloadAssetBundleCache(key, isUnloadUnusedAsset: false);
        }

        return true;
    }

    private void UnloadAssetBundleCache(string key, bool isUnloadUnusedAsset)
    {
        m_AssetBundleCaches.Remove(key, out AssetBundleCache? cache);
        cache?.Unload(isUnloadUnusedAsset);
        if (cache?.AtlasName is not null)
        {
            UnloadIdleDependants(key);
        }
    }

    /// <summary>An atlas's sprites are destroyed with it, and a cached template that shows them would come back blank.</summary>
    private void UnloadIdleDependants(string key)
    {
        foreach ((string other, AssetBundleCache cache) in m_AssetBundleCaches.ToArray())
        {
            if (cache.IsCanRemove && DependenciesOf(other).Contains(key) && m_AssetBundleCaches.Remove(other))
            {
                cache.Unload(isUnloadUnusedAsset: false);
                UnloadIdleDependants(other);
            }
        }
    }

    private void UpdateAssetBundleCache()
    {
        int cacheTime = Config.Instance.AssetCacheTime;
        if (cacheTime != 0 && Time.RealTime - m_lastClear >= cacheTime)
        {
            m_lastClear = Time.RealTime;
            ClearAssetBundleCache(onlyRefZero: true, onlyTimeout: true, includePersistent: false);
        }
    }

    private void ClearAssetBundleCache(bool onlyRefZero, bool onlyTimeout, bool includePersistent)
    {
        ReleaseUnusedSpriteBundles();
        m_sweepKeys.Clear();
        foreach ((string key, AssetBundleCache cache) in m_AssetBundleCaches)
        {
            if (onlyRefZero ? cache.IsCanRemove && (!onlyTimeout || cache.IsTimeOut) : includePersistent || cache.IsCanRemove)
            {
                m_sweepKeys.Add(key);
            }
        }

        foreach (string key in m_sweepKeys)
        {
            UnloadAssetBundleCache(key, isUnloadUnusedAsset: false);
        }
    }

    /// <summary>Gives back the reference that a sprite request took, once no image shows a sprite of its atlas.</summary>
    private void ReleaseUnusedSpriteBundles()
    {
        foreach (string key in m_spriteBundles)
        {
            AssetBundleCache? cache = m_AssetBundleCaches.GetValueOrDefault(key);
            if (GetAtlasRefCount(cache?.AtlasName) == 0)
            {
                m_spriteBundles.Remove(key);
                cache?.ReferencedCount -= 1;
            }
        }
    }
}
