using System.Text;

namespace Orvin.Content;

/// <summary>
/// The loading module: every request for an archive, asset, sprite, stream, scene or shader goes through it, and is answered
/// once, with null on failure.
/// </summary>
public sealed partial class LoadManager : ModuleBase<LoadManager>
{
    public const string ATLAS_NAME = "atlas_tp";
    public const string PATH_SHADER = "Assets/Shader/";
    public const string ATLAS_EMOJI = "setting";

    /// <summary>The name of the manifest inside its archive.</summary>
    public const string MANIFEST_ASSET = "AssetBundleManifest";

    private const string SUFFIX = "." + Config.AB_SUFFIX;

    private readonly LoadTask m_task = new();
    private readonly List<string> m_searchPaths = [];
    private readonly HashSet<string> m_bundleNames = [];
    private readonly List<string> m_bundles = [];
    private readonly Dictionary<string, string> m_bundleDatas = [];
    private ArchiveManifest? m_manifest;

    public LoadManager()
    {
        AddSearchFilePath(Config.UPDATE_DATA_PATH);
        AddSearchFilePath(Config.UNPACK_DATA_PATH);
        Framework.Instance.AddUpdate(this);
    }

    public delegate void LoadedCallback(object? data);

    /// <summary>The keys of all archives, in the manifest's order.</summary>
    public List<string> BundleNames => m_bundles;

    /// <summary>The key under which the archive of a path without suffix is stored, listed and cached.</summary>
    public static string GetBundleKey(string path) => Normalise(path + SUFFIX);

    public override void Init()
    {
        ClearForRestart();
        if (Config.Instance.UseAssetBundle)
        {
            LoadManifest(null);
        }
    }

    public override void Update(float dt)
    {
        m_task.Update(dt);
        UpdateAssetBundleCache();
    }

    public void OnStartLoad(EventBase e)
    {
        Action finish = ((CallbackEvent)e).OnFinish;
        if (Config.Instance.UseAssetBundle)
        {
            LoadManifest(finish);
        }
        else
        {
            finish();
        }
    }

    /// <summary>Reads the manifest anew, then the shader archive.</summary>
    public void LoadManifest(Action? onCompleted)
    {
        SDKReportHelper.InitLoadModule();
        EngineObject.DestroyNow(m_manifest);
        m_manifest = null;
        m_bundleNames.Clear();
        m_bundles.Clear();
        LoadAssetBundle(Config.MANIFEST_NAME, OnLoaded, async: false, persistent: false, manifest: false);
        LoadShader();
        SDKReportHelper.InitLoadModuleFinish();

        void OnLoaded(object? data)
        {
            m_manifest = (data as AssetBundleCache)?.LoadAsset<ArchiveManifest>(MANIFEST_ASSET);
            onCompleted?.Invoke();
            UnloadAssetBundle(Config.MANIFEST_NAME, immediate: true);
            m_bundles.AddRange(m_manifest?.AllArchives ?? []);
            m_bundleNames.UnionWith(m_bundles);
        }
    }

    /// <summary>Whether the manifest lists the archive. Without a list, every archive may exist.</summary>
    public bool HasBundle(string path)
    {
        string key = Normalise(path);
        return m_bundleNames.Count == 0 || m_bundleNames.Contains(key) || key == Config.MANIFEST_NAME;
    }

    /// <summary>
    /// The file in the update folder if a signed patch brought it, else in the unpacked-data folder, else its packed copy in the
    /// application package; else the empty text, also for a name that could lead out of those folders.
    /// </summary>
    public string SearchFilePath(string subpath, bool noStreamAssetPath = false, bool needSuffix = false)
    {
        subpath += needSuffix ? SUFFIX : "";
        if (!FileHelper.IsPlainName(subpath))
        {
            Log.Warning($"\"{subpath}\" is not a plain relative name, so no file is looked for under it.");
            return "";
        }

        foreach (string folder in m_searchPaths)
        {
            string path = FileHelper.PathInside(folder, subpath);
            if (File.Exists(path) && (folder != Config.UPDATE_DATA_PATH || SignedUpdate.Admits(subpath)))
            {
                return path;
            }
        }

        return !noStreamAssetPath && HasBundle(subpath) ? $"{Config.STREAMING_ASSETS_PATH}/{subpath}" : "";
    }

    /// <summary>Fills the table that <see cref="GetBundlePath"/> reads.</summary>
    public void LoadBundleData() => LoadAssetFromBundle("config/bundles", "bundles", typeof(BundleData), data =>
    {
        foreach (BundleData.BundleInfo info in (data as BundleData)?.datas ?? [])
        {
            Array.ForEach(info.files, file => m_bundleDatas[file] = info.name);
        }
    }, async: false, persistent: false, unload: true);

    public string? GetBundlePath(string path, string? defaultPath) =>
        m_bundleDatas.GetValueOrDefault(Normalise(path)) ?? defaultPath;

    /// <summary>Logs the cached archives and the registered atlases with their counts.</summary>
    public void Dump()
    {
        var text = new StringBuilder($"Dump Load Count = {m_AssetBundleCaches.Count}\n");
        foreach ((string key, AssetBundleCache cache) in m_AssetBundleCaches)
        {
            text.Append($"{key} count={cache.ReferencedCount}, persistent:{cache.Persistent} {cache.Bundle}\n");
        }

        text.Append($"Dump Atlas Count = {m_atlas.Count}\n");
        foreach ((string name, AtlasData atlas) in m_atlas)
        {
            text.Append($"{name} count={atlas.SpriteCount}, ref={atlas.ReferenceCount}\n");
        }

        Debuger.Log(text.ToString());
    }

    private static string Normalise(string path) => path.Replace('/', '_').ToLowerInvariant();

    private void AddSearchFilePath(string folder) => m_searchPaths.Add(folder);
}
