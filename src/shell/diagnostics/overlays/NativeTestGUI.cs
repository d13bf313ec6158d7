/*
 * Maps labelled buttons to handlers on top of the grid that the base class draws. Add stores a
 * handler and refreshes the base's label list; a pick comes back through OnSelect as an index,
 * which is turned into a label and then into the handler. The first frame registers the download
 * test, which logs the received bytes as text when it succeeds.
 */
namespace Orvin.Diagnostics;

/// <summary>
/// The developers' test menu. Only the download is on it; the other handlers are there to be added when needed.
/// </summary>
public sealed class NativeTestGUI : TestGUI
{
    private const string TestPackage = "/updatePackage/ios_release_116/006/005_006.zip";
    private const string TestPanel = "ui/panel/world/JumpPanel";

    private readonly OrderedDictionary<string, Action> m_funcs = [];
    private SceneObject? m_go;

    public void Add(string name, Action action)
    {
        // A name already in use throws here, before the labels change.
        m_funcs.Add(name, action);
        m_content = [.. m_funcs.Keys];
    }

    public override void OnSelect(int index)
    {
        // Goes by label, not by position in the dictionary; an index outside the list, or a label
        // without a handler, does nothing.
        if (m_content?.ElementAtOrDefault(index) is { } label)
        {
            m_funcs.GetValueOrDefault(label)?.Invoke();
        }
    }

    /// <summary>
    /// The trailing slash is trimmed because the package path starts with one.
    /// </summary>
    public void OnTest() => UpdateManager.Instance.DownloadFile(
        Config.Instance.config.UpdateDataURL.TrimEnd('/') + TestPackage,
        $"{Config.TEMP_PATH}/data.zip",
        onProgress: null,
        (_, error, bytes) =>
        {
            if (string.IsNullOrEmpty(error) && bytes is not null)
            {
                Log.Info(LuaHelper.GetUTF8String(bytes));
            }
        });

    public void OnRestart()
    {
        // The flag is set before the event is posted, so listeners already find it true.
        LuaHelper.IsRestart = true;
        EventBase.PostBase(EventID.START_GAME, 0);
    }

    public void OnClearUpdate()
    {
        UpdateManager.CheckUnpackData(force: true);
        UpdateManager.CheckUpdateData(force: true);
    }

    public void OnDumpLoad() => LoadManager.Instance.Dump();

    public void PlayMusic() => SoundManager.Instance.PlayMusic("Main");

    public void StopMusic() => SoundManager.Instance.StopMusic();

    /// <summary>
    /// The exclusive or with true flips the setting, so each call toggles the mute.
    /// </summary>
    public void MuteMusic() => SoundManager.Instance.MusicMute ^= true;

    public void OnLoad() => LoadManager.Instance.LoadBundle(
        TestPanel,
        loaded =>
        {
            if ((loaded as AssetBundleCache)?.LoadAsset<SceneObject>("JumpPanel") is { } template)
            {
                m_go = Copy(template);
            }
        },
        async: true,
        persistent: true);

    public void OnUnload()
    {
        // The copy is destroyed before the bundle it was made from is unloaded.
        Destroy(m_go);
        LoadManager.Instance.UnloadBundle(TestPanel, immediate: false);
    }

    protected override void OnFirstFrame() => Add("Test", OnTest);
}
