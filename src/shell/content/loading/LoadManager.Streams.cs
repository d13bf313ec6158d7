namespace Orvin.Content;

// Everything that is not an archive: bytes, built-in resources, scenes, and files fetched from a URL once.
public sealed partial class LoadManager
{
    /// <summary>
    /// Answers with the bytes of a file in the search folders, of a full path, or of a URL (always asynchronously).
    /// </summary>
    public void LoadStream(
        string path, LoadedCallback? onLoaded, bool async = true, bool remote = false, bool isFullPath = false) =>
        m_task.AddLoadTask(
            Loader.LoaderType.STREAM, remote || isFullPath ? path : SearchFilePath(path), remote, onLoaded, async || remote);

    public void LoadResource(string path, LoadedCallback? onLoaded, bool async = true) =>
        m_task.AddLoadTask(Loader.LoaderType.RESOURCE, path, null, onLoaded, async);

    /// <summary>Answers with whether the scene was loaded.</summary>
    public void LoadScene(string name, LoadedCallback? onLoaded) =>
        m_task.AddLoadTask(Loader.LoaderType.SCENE, name, null, onLoaded, async: true);

    public void UnloadScene(string name) => Scenes.UnloadAsync(name);

    public void LoadBundleAsset(Archive? archive, string name, Type? type, LoadedCallback? onLoaded, bool async = true) =>
        m_task.AddLoadTask(Loader.LoaderType.BUNDLEASSET, name, new object?[] { archive, type }, onLoaded, async);

    public void LoadResourceFile(string fullpath, ResourceType tp, LoadedCallback? onLoaded, bool async = true)
    {
        if (CheckFileExist(fullpath, onLoaded, isFile: true))
        {
            LoadStream(fullpath, data => LoadFromCacheOrDownloadCallback(tp, onLoaded, data), async, isFullPath: true);
        }
    }

    /// <summary>
    /// Answers from the cache folder's file <paramref name="path"/>, first fetching it from below the URL if need be.
    /// </summary>
    public void LoadFromCacheOrDownload(
        string url, string path, ResourceType tp, LoadedCallback? onLoaded, bool async = true, bool onlyaCache = false) =>
        LoadFromCacheOrDownloadFromUrl($"{url}/{path}", path, tp, onLoaded, async, onlyaCache);

    /// <summary>
    /// Answers from the cache folder's file <paramref name="path"/>, first fetching it from the URL if need be.
    /// </summary>
    public void LoadFromCacheOrDownloadFromUrl(
        string url, string path, ResourceType tp, LoadedCallback? onLoaded, bool async = true, bool onlyaCache = false)
    {
        string pathFull = $"{Config.CACHE_PATH}/{path}";
        if (!IsInCacheFolder(pathFull))
        {
            onLoaded?.Invoke(null);
        }
        else if (onlyaCache || File.Exists(pathFull))
        {
            LoadResourceFile(pathFull, tp, onLoaded, async);
        }
        else
        {
            LoadStream(url, OnDownloaded, remote: true);
        }

        void OnDownloaded(object? data)
        {
            if (data is byte[] bytes)
            {
                SaveToCache(pathFull, bytes);
            }

            LoadFromCacheOrDownloadCallback(tp, onLoaded, data);
        }
    }

    /// <summary>Answers with the bytes, or with the texture or sprite they hold; with null when they hold no picture.</summary>
    public void LoadFromCacheOrDownloadCallback(ResourceType tp, LoadedCallback? onLoaded, object? data) =>
        onLoaded?.Invoke(data is byte[] bytes ? Convert(bytes, tp) : null);

    public void BeginFrontLoad() => m_task.BeginFrontLoad();

    public void StartFrontLoad() => m_task.StartFrontLoad();

    /// <summary>Never answers: a package has no files outside its archives.</summary>
    public void LoadFile(string path, LoadedCallback? onLoaded, bool async = true, bool inData = true)
    {
    }

    /// <summary>Never answers: a package has no assets outside its archives.</summary>
    public void LoadAssetFile(string path, LoadedCallback? onLoaded, Type? type, bool async = true, bool inData = true)
    {
    }

    /// <summary>Whether the file or folder exists. When it does not, the callback is answered with null.</summary>
    public bool CheckFileExist(string path, LoadedCallback? onLoaded, bool isFile = true)
    {
        bool exists = isFile ? File.Exists(path) : Directory.Exists(path);
        if (!exists)
        {
            onLoaded?.Invoke(null);
        }

        return exists;
    }

    private static bool IsInCacheFolder(string path) =>
        !path.Contains('\0')
        && Path.GetFullPath(path).StartsWith(Path.GetFullPath($"{Config.CACHE_PATH}/"), StringComparison.Ordinal);

    private static void SaveToCache(string path, byte[] bytes)
    {
        try
        {
            FileHelper.SaveBytesToFile(bytes, path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The download is still answered; it is only fetched again next time.
        }
    }

    private static object? Convert(byte[] bytes, ResourceType tp)
    {
        if (tp is not (ResourceType.TEXTURE or ResourceType.SPRITE))
        {
            return bytes;
        }

        try
        {
            Texture texture = Texture.Decode(bytes);
            return tp == ResourceType.TEXTURE
                ? texture
                : new Sprite(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
