namespace Orvin.Content;

// The unpacked and the downloaded content are each stamped with the code of the build they belong to, and stamped last, so
// whatever another build or an interrupted run left behind is discarded.
public sealed partial class UpdateManager
{
    /// <summary>The preference that stamps the unpacked-data folder.</summary>
    public const string APP_PACKAGE_CODE = "__INNER_APP_PACKAGE_CODE__";

    /// <summary>The preference that stamps the update folder.</summary>
    public const string APP_VERSION_CODE = "__INNER_APP_VERSION_CODE__";

    private static string PackageCode => Config.Instance.config.PackageCode;

    /// <summary>Whether the packed archives must be unpacked.</summary>
    public static bool CheckUnpack(bool force) => Config.Instance.CheckUnpack && (force || IsDataExpired(APP_PACKAGE_CODE));

    /// <summary>Discards the unpacked archives unless they are this build's.</summary>
    public static void CheckUnpackData(bool force)
    {
        if (force || !Config.Instance.CheckUnpack || IsDataExpired(APP_PACKAGE_CODE))
        {
            ClearDirectory(Config.UNPACK_DATA_PATH, APP_PACKAGE_CODE);
        }
    }

    /// <summary>
    /// Discards downloaded updates, and goes back to the build's own version, unless they were made for this build and a patch
    /// signed by its key brought them.
    /// </summary>
    public static void CheckUpdateData(bool force)
    {
        // Kept unsigned, an update would be passed over file by file while its version claimed that it ran, and no signed patch
        // of that version would ever be fetched.
        if (force || !Config.Instance.CheckUpdate || IsDataExpired(APP_VERSION_CODE)
            || (Directory.Exists(Config.UPDATE_DATA_PATH) && !SignedUpdate.VouchesForFolder()))
        {
            Config.Version = Config.VersionBase;
            ClearDirectory(Config.UPDATE_DATA_PATH, APP_VERSION_CODE);
        }
    }

    /// <summary>Records that the update folder is complete and belongs to this build.</summary>
    public static void UpdateFinish() => PreferenceStore.SetString(APP_VERSION_CODE, PackageCode);

    public static bool IsDataExpired(string key) => PreferenceStore.GetString(key) != PackageCode;

    public static void ClearDirectory(string path, string key)
    {
        // The stamp leaves the disk before the files do, or a kill in between would leave it vouching for half a folder.
        if (PreferenceStore.HasKey(key))
        {
            PreferenceStore.DeleteKey(key);
            PreferenceStore.Save();
        }

        FileHelper.DeleteDirectory(path);
    }
}
