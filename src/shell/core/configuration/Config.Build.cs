namespace Orvin.Core;

// What the settings record says about this build, and the version of the content on the device.
public sealed partial class Config
{
    public static string GameName => Instance.config.GameName;

    public static string BundleId => Instance.config.BundleId;

    public static string UpdateURL => Instance.config.UpdateURL;

    public static string UpdateName => Instance.config.UpdateName;

    public static string HDResName => Instance.config.HDResName;

    public static ReleaseType Release => Instance.config.Release;

    public static bool IsDeveloper => Instance.config.IsDeveloper;

    /// <summary>The version of the content that shipped with the build.</summary>
    public static string VersionBase => Instance.config.Version;

    /// <summary>The version of the content in use, updates included. Setting it stores it.</summary>
    public static string Version
    {
        get => string.IsNullOrEmpty(Run.Version)
            ? Run.Version = PreferenceStore.GetString(APP_CURRENT_VERSION, VersionBase)
            : Run.Version;
        set
        {
            Run.Version = value;
            PreferenceStore.SetString(APP_CURRENT_VERSION, value);
        }
    }

    public static string[] VersionBits => Version.Split('.');

    /// <summary>The line of updates that fits this version: android_release_12 for 1.2.345.</summary>
    public static string UpdateVersionName => VersionBits is [var major, var minor, ..]
        ? $"{UpdatePlatformName}_release_{major}{minor}"
        : throw new FormatException($"The version \"{Version}\" is not of the form major.minor.patch.");

    [NotForScripts]
    public static LuaArchType LuaArch => LuaArchType.BIT_32;

    public bool Profiler => IsDeveloper;

    public bool CheckUpdate => config.CheckUpdate;

    public bool ResourceSplit => config.ResourceSplit;

    public long MinNeedDiskSize => Instance.config.MinNeedDiskSize;
}
