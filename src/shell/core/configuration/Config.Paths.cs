/*
 * Gives the folders for packed content, unpacked data, updates, cache and temporary files. Most
 * properties read one StoragePaths object that PerRun holds; its fields are joined from the
 * application's folders when it is constructed, so they do not follow a later change of those
 * folders.
 */
namespace Orvin.Core;

public sealed partial class Config
{
    public static string ORIGINAL_FULLPATH => Paths.Original;

    /// <summary>The packed archives inside the application package.</summary>
    public static string STREAMING_ASSETS_PATH => Paths.StreamingAssets;

    /// <summary>Where the first run unpacks the archives.</summary>
    public static string UNPACK_DATA_PATH => Paths.UnpackData;

    /// <summary>Where downloaded updates go.</summary>
    public static string UPDATE_DATA_PATH => Paths.UpdateData;

    public static string CACHE_PATH => Paths.Cache;

    /// <summary>
    /// Config.Init creates this folder.
    /// </summary>
    public static string TEMP_PATH => Paths.Temp;

    /// <summary>
    /// Joined from constants alone, as Assets/Data/ui, so it does not depend on the application's
    /// folders.
    /// </summary>
    public static string UI_ASSETS_PATH => $"Assets/{ORIGINAL_PATH}/{UI_PATH}";

    private static StoragePaths Paths => PerRun<StoragePaths>.Value;

    private sealed class StoragePaths
    {
        public readonly string Original = $"{Application.PackageFolder}/{ORIGINAL_PATH}";
        public readonly string StreamingAssets = $"{Application.AssetFolder}/data";
        public readonly string UnpackData = $"{Application.DataFolder}/data";
        public readonly string UpdateData = $"{Application.DataFolder}/update";
        public readonly string Cache = $"{Application.DataFolder}/cache";
        public readonly string Temp = $"{Application.DataFolder}/temp";
    }
}
