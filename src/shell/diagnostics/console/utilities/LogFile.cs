namespace Tavik.Quillon.Console;

/// <summary>Writes texts into the console's log folder.</summary>
public static class LogFile
{
    /// <summary>Beside a data folder called "Assets", and inside any other.</summary>
    public static string QvnLogPath => Application.DataFolder.EndsWith("/Assets", StringComparison.Ordinal)
        ? Application.DataFolder[..^"/Assets".Length] + "/QvnLogs"
        : Application.DataFolder + "/QvnLogs";

    /// <summary>Names the file by the time and the title. What cannot stand in a file's name becomes an underscore.</summary>
    public static void WriteLog(string? title, string content)
    {
        string name = QvnDataUtil.GetNowDateTime("yyyyMMdd_HHmmss");
        if (!string.IsNullOrEmpty(title))
        {
            name += $"_[{string.Join('_', title.Split([.. Path.GetInvalidFileNameChars(), '\\']))}]";
        }

        QvnFileUtil.SaveTextToFile(QvnLogPath, name + ".txt", content);
    }

    public static void OpenLogRoot() => QvnFileUtil.OpenFolder(QvnLogPath);

    /// <summary>Does nothing: logs are removed by hand.</summary>
    public static void ClearAllLogs()
    {
    }
}
