using System.Text;

namespace Orvin.Script;

// Where the scripts' source text comes from: the main package, and over it the patch package that an update installs.
public sealed partial class LuaManager
{
    /// <summary>The last part of the version of a build that no update has touched, and that therefore has no patch.</summary>
    private const string FirstRevision = "001";

    private readonly Dictionary<string, byte[]> m_caches = [];
    private Archive? m_abLua;
    private Archive? m_abLuaPatch;

    public bool UsePackage => true;

    public static string GetLuaPackerName(bool patch) =>
        FileHelper.ConvertArchName(Config.LuaArch, patch ? Config.LUA_PATCH : Config.LUA_PACKAGE);

    /// <summary>The source text of a module, or null when neither package has it.</summary>
    public byte[]? Loader(string name)
    {
        string key = name.Replace('.', '_').Replace('/', '_');
        return Read(m_abLuaPatch) ?? Read(m_abLua);

        byte[]? Read(Archive? package) => package.IsAlive() ? package.Load<TextAsset>(key)?.Bytes : null;
    }

    /// <summary>Asks for a loose script file, of which the loading module has none to give.</summary>
    public byte[]? LoadLuaFile(string name)
    {
        byte[]? bytes = null;
        LoadManager.Instance.LoadFile(
            $"{Config.LUA_PATH}/{name.Replace('.', '/')}.lua", data => bytes = data as byte[], async: false);
        return bytes;
    }

    public void RegisterCache(string name, byte[] bytes) => m_caches[name] = bytes;

    public void RegisterCache(LuaData data)
    {
        foreach (LuaData.FileInfo file in data.files)
        {
            bool encoded = data.encode == LuaData.EncodeType.Base64;
            RegisterCache(file.name, encoded ? Convert.FromBase64String(Encoding.UTF8.GetString(file.bytes)) : file.bytes);
        }
    }

    public void RegisterCache(Archive archive)
    {
        if (archive.Load<LuaData>(Config.LUA_PACKAGE) is { } data)
        {
            RegisterCache(data);
            EngineObject.DestroyNow(data);
        }
    }

    private static void Release(bool patch) => LoadManager.Instance.UnloadBundle(GetLuaPackerName(patch), immediate: true);

    private void LoadPackages(LuaState state)
    {
        SDKReportHelper.LoadLuaPackage();
        bool hasPatch =
            LoadManager.Instance.SearchFilePath(GetLuaPackerName(true), noStreamAssetPath: true, needSuffix: true) != "";

        // Counted, not taken to end in order: a request that joins the load of an earlier start can finish at once.
        int outstanding = hasPatch ? 2 : 1;
        LoadPackage(state, patch: false, OnDone);
        if (hasPatch)
        {
            LoadPackage(state, patch: true, OnDone);
        }
        else if (Config.Release == ReleaseType.RELEASE && Config.VersionBits is [_, _, not FirstRevision, ..])
        {
            ErrorManager.Instance?.ErrorLog(
                $"No Found Lua Patch, version={Config.Version}", "", LogType.Error, ErrorManager.ErrorType.Client_Error);
        }

        void OnDone()
        {
            if (--outstanding == 0 && (hasPatch ? m_abLuaPatch : m_abLua) is not null)
            {
                StartScript(state);
            }
        }
    }

    private void LoadPackage(LuaState state, bool patch, Action onDone)
    {
        LoadManager.Instance.LoadBundle(GetLuaPackerName(patch), OnLoaded, async: true, persistent: false, manifest: false);

        void OnLoaded(object? data)
        {
            Archive? package = (data as AssetBundleCache)?.Bundle;
            if (state != m_lua)
            {
                // A restart has overtaken this start, and makes its own requests.
                if (package.IsAlive())
                {
                    Release(patch);
                }

                return;
            }

            if (package.IsAlive())
            {
                (patch ? ref m_abLuaPatch : ref m_abLua) = package;
            }
            else
            {
                LogError($"The game cannot start: the script package {GetLuaPackerName(patch)} could not be loaded.", "");
            }

            onDone();
        }
    }

    /// <summary>Gives back the references that were taken; a request still under way gives its own back when it ends.</summary>
    private void ReleasePackages()
    {
        if (m_abLua is not null)
        {
            Release(patch: false);
        }

        if (m_abLuaPatch is not null)
        {
            Release(patch: true);
        }

        m_abLua = m_abLuaPatch = null;
    }
}
