/*
 * Lets scripts load and unload files, sprites, assets, bundles and scenes, mostly by handing the
 * call to the LoadManager behind Loads. The load methods return nothing and pass on a
 * LoadedCallback instead; each but LoadScene also has an async flag, which is on by default.
 * HasSprite asks SpriteAssetManager, and UnloadUnusedAssets goes to UnusedAssets.
 * LoadFromCacheOrDownloadFromUrl alone prepares an argument, building the cache path from the
 * address, so that the same address and folder lead to the same file.
 */
using LoadedCallback = Orvin.Content.LoadManager.LoadedCallback;

namespace Orvin.Script;

// LoadManager's operations, which say what each does.
public static partial class LuaHelper
{
    /// <summary>
    /// Read anew at each use, not stored. The shader and flag members of this class depend on it
    /// too.
    /// </summary>
    private static LoadManager Loads => LoadManager.Instance;

    /// <summary>Never answers.</summary>
    public static void LoadFile(string fullPath, LoadedCallback? onLoaded, bool async = true, bool inData = true) =>
        Loads.LoadFile(fullPath, onLoaded, async, inData);

    /// <summary>Never answers.</summary>
    public static void LoadAssetFile(string path, LoadedCallback? onLoaded, Type? type, bool async = true, bool inData = true) =>
        Loads.LoadAssetFile(path, onLoaded, type, async, inData);

    public static void LoadSprite(
        string atlas,
        string name,
        LoadedCallback? onLoaded,
        bool async = true,
        bool useAtlas = true,
        bool needMaterial = false) =>
        Loads.LoadSprite(atlas, name, onLoaded, async, useAtlas, needMaterial);

    public static void LoadStream(
        string path, LoadedCallback? onLoaded, bool async = true, bool remote = false, bool isFullPath = false) =>
        Loads.LoadStream(path, onLoaded, async, remote, isFullPath);

    /// <summary>
    /// The unload flag is fixed at false here; a script that has to choose it calls LoadAsset.
    /// </summary>
    public static void LoadAssetFromBundle(
        string path, string? name, Type? type, LoadedCallback? onLoaded, bool async = true, bool persistent = false) =>
        Loads.LoadAssetFromBundle(path, name, type, onLoaded, async, persistent, unload: false);

    /// <summary>
    /// Both persistent and unload are off by default and are passed on as given, without a check of
    /// one against the other.
    /// </summary>
    public static void LoadAsset(
        string path,
        string name,
        string? extension,
        Type? type,
        LoadedCallback? onLoaded,
        bool async = true,
        bool persistent = false,
        bool unload = false,
        bool isFullPath = false) =>
        Loads.LoadAsset(path, name, extension, type, onLoaded, async, persistent, unload, isFullPath);

    public static void LoadScene(string name, LoadedCallback? onLoaded) => Loads.LoadScene(name, onLoaded);

    public static void LoadResource(string path, LoadedCallback? onLoaded, bool async = true) =>
        Loads.LoadResource(path, onLoaded, async);

    /// <summary>
    /// Unlike LoadResource, this needs a full path and has the caller say which ResourceType to
    /// expect.
    /// </summary>
    public static void LoadResourceFile(string fullPath, ResourceType type, LoadedCallback? onLoaded, bool async = true) =>
        Loads.LoadResourceFile(fullPath, type, onLoaded, async);

    /// <summary>
    /// The caller chooses the cache path here and so has to keep it distinct for each address;
    /// LoadFromCacheOrDownloadFromUrl derives it instead.
    /// </summary>
    public static void LoadFromCacheOrDownload(
        string url, string path, ResourceType type, LoadedCallback? onLoaded, bool async = true, bool onlyCache = false) =>
        Loads.LoadFromCacheOrDownload(url, path, type, onLoaded, async, onlyCache);

    /// <summary>The cached copy is named after the address's digest, and ends in ".png" whatever it holds.</summary>
    public static void LoadFromCacheOrDownloadFromUrl(
        string url, string folder, ResourceType type, LoadedCallback? onLoaded, bool async = true, bool onlyCache = false) =>
        Loads.LoadFromCacheOrDownloadFromUrl(url, $"{folder}/{GetDataMd5(GetBytes(url))}.png", type, onLoaded, async, onlyCache);

    /// <summary>
    /// The result can be null, so callers have to test it even when they give a default.
    /// </summary>
    public static string? GetBundlePath(string path, string? defaultPath) => Loads.GetBundlePath(path, defaultPath);

    /// <summary>
    /// Asks the same manager that supplies the atlas name when a flag material is set up by sprite
    /// name.
    /// </summary>
    public static bool HasSprite(string spriteName) => SpriteAssetManager.Instance.HasSprite(spriteName);

    /// <summary>
    /// Identified by path and name alone; the extension and type given to LoadAsset are not asked
    /// for.
    /// </summary>
    public static void UnloadAsset(string path, string name) => Loads.UnloadAsset(path, name);

    public static void UnloadBundle(string path, bool immediate = false) => Loads.UnloadBundle(path, immediate);

    public static void UnloadScene(string name) => Loads.UnloadScene(name);

    /// <summary>Costs a full garbage collection.</summary>
    public static void UnloadUnusedAssets() => UnusedAssets.Unload();

    public static void ClearLoad() => Loads.Clear();

    /// <summary>
    /// Does not call StartFrontLoad; the two are separate steps, and the script decides when each
    /// happens.
    /// </summary>
    public static void BeginFrontLoad() => Loads.BeginFrontLoad();

    public static void StartFrontLoad() => Loads.StartFrontLoad();

    public static void WarmUpShaderVariants(LoadedCallback? onLoaded) => Loads.WarmUpShaderVariants(onLoaded);

    public static void SetPersistentABs(string[] names) => Loads.SetPersistentABs(names);
}
