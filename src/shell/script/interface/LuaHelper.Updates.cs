/*
 * Lets scripts check for, download and unpack updates through UpdateManager. The checks and
 * StartUnpack are static calls, while DownloadFile and UnpackFile go to the manager's instance.
 * The handler types are nested in GameDefine and come in through the static using; a handler may
 * be null.
 */
using static Orvin.Core.GameDefine;

namespace Orvin.Script;

// UpdateManager's operations, none of them forced.
public static partial class LuaHelper
{
    public static void CheckUnpackData() => UpdateManager.CheckUnpackData(force: false);

    public static void CheckUpdateData() => UpdateManager.CheckUpdateData(force: false);

    public static void UpdateFinish() => UpdateManager.UpdateFinish();

    public static bool CheckUnpack() => UpdateManager.CheckUnpack(force: false);

    /// <summary>
    /// The force flag is not offered to scripts, and the manager's own answer is returned
    /// unchanged.
    /// </summary>
    public static bool StartUnpack(StartHandler? onStart, ProgressHandler? onProgress, CompletedHandler? onCompleted) =>
        UpdateManager.StartUnpack(onStart, onProgress, onCompleted, force: false);

    public static void DownloadFile(string url, string? savePath, ProgressHandler? onProgress, CompletedHandler? onCompleted) =>
        UpdateManager.Instance.DownloadFile(url, savePath, onProgress, onCompleted);

    public static void UnpackFile(string zipFile, string folder, ProgressHandler? onProgress, CompletedHandler? onCompleted) =>
        UpdateManager.Instance.UnpackFile(zipFile, folder, onProgress, onCompleted);
}
