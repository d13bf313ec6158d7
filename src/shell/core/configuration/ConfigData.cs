namespace Orvin.Core;

/// <summary>The settings record of a build, read from the content's settings.json.</summary>
public sealed class ConfigData : DataAsset
{
    public const string DEFAULT_VERSION = "9.99.999";

    /// <summary>The AES key of the scripts' cipher functions.</summary>
    public byte[]? Key;
    public byte[]? IV;

    /// <summary>The project code, which fills {0} in the server addresses.</summary>
    public string ProjectName = "qz";

    /// <summary>The version of the content in this build: major.minor.patch.</summary>
    public string Version = DEFAULT_VERSION;
    public string BundleId = "com.Zarvo.orvin";
    public string Title = "Orvin";
    public string TitleArabic = "أورفين";
    public string LangForIOS = "";
    public bool UseLuaJit = true;

    /// <summary>Whether downloaded updates are kept from one start to the next.</summary>
    public bool CheckUpdate;

    /// <summary>Whether packed archives are read through the native side even when loaded asynchronously.</summary>
    public bool ResourceSplit;
    public ReleaseType Release = ReleaseType.TEST;
    public bool UseTexturePacker = true;
    public string ms_UpdateURLRelease = "https://{0}-version.invalid/";
    public string ms_UpdateURLReleaseData = "https://{0}-data.invalid/";
    public string ms_UpdateURLTest = "http://127.0.0.1:88/{0}/";
    public string UpdateName = "updatePackage";
    public string HDResName = "hd_res";

    /// <summary>Tells one build from another: data left by a build with another code is discarded.</summary>
    public string PackageCode = "";

    /// <summary>
    /// The public half of the key that signs this game's patches, as <c>orvin key</c> prints it. Empty takes no patch at all.
    /// </summary>
    public string PatchKey = "";

    /// <summary>The free bytes that scripts require before updating.</summary>
    public long MinNeedDiskSize = 400 * 1024 * 1024;

    /// <summary>Where error reports go: an https:// address, or one on this machine. Empty sends none.</summary>
    public string ErrorReportURL = "";

    /// <summary>The webhook of the chat robot: an https:// address, or one on this machine. Empty sends nothing.</summary>
    public string ErrorRebotURL = "";

    /// <summary>The chat robot's access token. Empty sends nothing.</summary>
    public string ErrorRebotToken = "";

    /// <summary>
    /// Where the developer console uploads its log: an https:// address, or the host (or host:port) of a receiver on this
    /// machine. Empty sends nothing.
    /// </summary>
    public string LogReceiverAddress = "";

    public string GameName => Language == "arab" ? TitleArabic : Title;

    public string UpdateURL => ServerAddress(ms_UpdateURLRelease);

    public string UpdateDataURL => ServerAddress(ms_UpdateURLReleaseData);

    public bool IsDeveloper => Release == ReleaseType.TEST;

    /// <summary>The game's language code for the device's language.</summary>
    public string Language => SystemInformation.Language switch
    {
        "ar" => "arab",
        ("fr" or "de" or "it" or "ja" or "pl" or "pt" or "ru" or "es" or "tr" or "vi") and var code => code,
        _ => "en",
    };

    private string ServerAddress(string releaseTemplate) =>
        (Release == ReleaseType.RELEASE ? releaseTemplate : ms_UpdateURLTest).Replace("{0}", ProjectName);
}
