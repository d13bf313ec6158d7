using System.Collections.Immutable;

namespace Orvin.Content;

// Requests and releases. Each request adds one reference to its archive and to each dependency; each release takes them back.
public sealed partial class LoadManager
{
    /// <summary>Answers with the <see cref="AssetBundleCache"/> of a path that already has its suffix.</summary>
    /// <param name="manifest">Whether to check the manifest and load the dependencies.</param>
    public void LoadAssetBundle(
        string path, LoadedCallback? onLoaded, bool async = true, bool persistent = false, bool manifest = true) =>
        Request(Normalise(path), onLoaded, async, persistent, manifest, []);

    /// <summary>Answers with the <see cref="AssetBundleCache"/> of a path without suffix.</summary>
    public void LoadBundle(
        string path, LoadedCallback? onLoaded, bool async = true, bool persistent = false, bool manifest = true) =>
        LoadAssetBundle(path + SUFFIX, onLoaded, async, persistent, manifest);

    /// <summary>Answers with one asset of an archive, or with the open archive itself for an empty name.</summary>
    /// <param name="unload">Whether to close the archive once all its assets are read, as is always done for templates.</param>
    public void LoadAssetFromBundle(
        string path,
        string? name,
        Type? type,
        LoadedCallback? onLoaded,
        bool async = true,
        bool persistent = false,
        bool unload = false)
    {
        LoadBundle(path, OnLoaded, async, persistent, manifest: true);

        void OnLoaded(object? data)
        {
            object? result = data is AssetBundleCache cache ? Read(cache) : null;
            onLoaded?.Invoke(result);
        }

        object? Read(AssetBundleCache cache)
        {
            if (string.IsNullOrEmpty(name))
            {
                return cache.Bundle;
            }

            EngineObject? asset = cache.LoadAsset(name, type);
            if (!cache.Persistent && (unload || type == typeof(SceneObject)))
            {
                cache.UnloadSelf();
            }

            return asset;
        }
    }

    /// <summary>Answers with the asset that has an archive of its own in the folder <paramref name="path"/>.</summary>
    /// <param name="ext">Not used: archives find assets without their extension.</param>
    /// <param name="isFullPath">Whether <paramref name="path"/> names the archive itself.</param>
    public void LoadAsset(
        string path,
        string name,
        string? ext,
        Type? type,
        LoadedCallback? onLoaded,
        bool async = true,
        bool persistent = false,
        bool unload = false,
        bool isFullPath = false)
    {
        if (Config.Instance.UseAssetBundle)
        {
            LoadAssetFromBundle(isFullPath ? path : $"{path}/{name}", name, type, onLoaded, async, persistent, unload);
        }
    }

    public void UnloadAsset(string path, string name)
    {
        if (Config.Instance.UseAssetBundle)
        {
            UnloadBundle($"{path}/{name}", immediate: false);
        }
    }

    public void UnloadBundle(string path, bool immediate = false) => UnloadAssetBundle(path + SUFFIX, immediate);

    public void UnloadAssetBundle(string path, bool immediate = false) => Release(Normalise(path), immediate, []);

    /// <param name="dependants">
    /// The archives whose requests led here. Meeting one of them again is a cycle, and ends there.
    /// </param>
    private void Request(
        string key, LoadedCallback? onLoaded, bool async, bool persistent, bool manifest, ImmutableStack<string> dependants)
    {
        persistent |= m_persistentABs.Contains(key);
        if (manifest)
        {
            if (!HasBundle(key))
            {
                Answer(onLoaded, null, async);
                return;
            }

            LoadDependencies(key, async, persistent, dependants.Push(key));
        }

        if (CheckAssetBundleCache(key, onLoaded, persistent, async))
        {
            return;
        }

        string fullpath = SearchFilePath(key);
        ArchiveManifest? manifestAtRequest = m_manifest;
        if (m_task.CheckImmediateLoad(fullpath, onLoaded))
        {
            return;
        }

        if (!async && OpenDecodedAhead(key, fullpath) is { } opened)
        {
            OnOpened(opened);
        }
        else
        {
            m_task.AddLoadTask(Loader.LoaderType.BUNDLE, fullpath, null, OnOpened, async);
        }

        void OnOpened(object? data)
        {
            if (data is not Archive && fullpath != "")
            {
                data = OpenAnotherCopy(key, fullpath);
            }

            AssetBundleCache? cache = null;
            if (data is Archive archive)
            {
                if (manifest && m_manifest != manifestAtRequest)
                {
                    // A restart has come between, and closed the dependencies that had arrived.
                    LoadDependencies(key, async: false, persistent, [key]);
                }

                FinishDependencies(key);
                cache = AddAssetBundleCache(key, archive, persistent, m_task.GetWaitLoadingCount(fullpath) + 1);
            }

            m_task.WaitLoadingFinish(fullpath, cache, onLoaded);
        }
    }

    /// <summary>
    /// On a first start the unpack decodes the large archives ahead on workers, while the boot reads the same packed copies
    /// synchronously: those bytes serve the boot too, so that the main thread does not decode them again.
    /// </summary>
    /// <returns>Null when the copy is not the package's, or was not decoded ahead: the loader then reads it as usual.</returns>
    private static Archive? OpenDecodedAhead(string key, string fullpath) =>
        fullpath == $"{Config.STREAMING_ASSETS_PATH}/{key}" && UpdateManager.DecodedAheadOf(key) is { } plain
            ? Archive.OpenBytes(plain.Exact())
            : null;

    /// <summary>
    /// Answers for a copy that did not open. One in the data folder was damaged on the disk, and would shadow the shipped copy
    /// at every start; a damaged package can only be named.
    /// </summary>
    private Archive? OpenAnotherCopy(string key, string fullpath)
    {
        string shipped = $"{Config.STREAMING_ASSETS_PATH}/{key}";
        if (fullpath != shipped && File.Exists(fullpath))
        {
            Log.Warning($"{fullpath} is damaged, so the package's copy serves instead.");
            return BundleLoader.OpenPacked(shipped) ?? OpenAnotherCopy(key, shipped);
        }

        if (fullpath == shipped && (m_bundleNames.Contains(key) || key == Config.MANIFEST_NAME))
        {
            Log.Warning($"The package's copy of {key} is missing or damaged.");
        }

        return null;
    }

    private void Release(string key, bool immediate, ImmutableStack<string> dependants)
    {
        if (RemoveAssetBundleCache(key, immediate))
        {
            UnloadDependencies(key, immediate, dependants.Push(key));
        }
    }

    private void LoadDependencies(string key, bool async, bool persistent, ImmutableStack<string> dependants)
    {
        foreach (string dependency in DependenciesOf(key).Except(dependants))
        {
            Request(dependency, null, async, persistent, manifest: true, dependants);
        }
    }

    private void UnloadDependencies(string key, bool immediate, ImmutableStack<string> dependants)
    {
        foreach (string dependency in DependenciesOf(key).Except(dependants))
        {
            Release(dependency, immediate, dependants);
        }
    }

    /// <summary>
    /// A synchronous load can overtake a dependency that is under way, and its assets would be read without it.
    /// </summary>
    private void FinishDependencies(string key)
    {
        foreach (string dependency in DependenciesOf(key).Where(dependency => !m_AssetBundleCaches.ContainsKey(dependency)))
        {
            m_task.FinishNow(SearchFilePath(dependency));
        }
    }

    private IEnumerable<string> DependenciesOf(string key) => m_manifest?.GetDirectDependencies(key).Select(Normalise) ?? [];

    private void Answer(LoadedCallback? onLoaded, object? data, bool async)
    {
        if (async)
        {
            m_task.AddAsyncCallback(onLoaded, data);
        }
        else
        {
            onLoaded?.Invoke(data);
        }
    }
}
