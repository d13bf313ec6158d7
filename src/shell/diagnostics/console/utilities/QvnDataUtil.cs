namespace Tavik.Quillon.Console;

/// <summary>Formats the time for the console's tools.</summary>
public static class QvnDataUtil
{
    public static string GetNowDateTime(string format) => DateTime.Now.ToString(format);
}
