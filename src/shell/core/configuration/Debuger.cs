/*
 * Turns log calls into engine log entries, dropping those below a single threshold that PerRun
 * holds. Calls with a format string pass through Format and the other messages go straight to
 * Write, which adds the local time; exceptions go to the engine unstamped. The class is hidden
 * from stack traces, so a trace shows the calling code instead of these helpers. The drawing
 * methods ignore the threshold.
 */
namespace Orvin.Core;

/// <summary>The shell's and the scripts' way into the engine log: it filters by one level and stamps the time.</summary>
[System.Diagnostics.StackTraceHidden]
public static class Debuger
{
    /// <summary>Severity, in rising order.</summary>
    public enum Level
    {
        LOG = 0,
        WARNING = 1,
        ERROR = 2,
        EXCEPTION = 3,
        /// <summary>
        /// Only a threshold, above the severities that are written: at this level even LogException
        /// is silent.
        /// </summary>
        DISABLE = 4,
    }

    /// <summary>The least severity that is written.</summary>
    public static Level LogLevel { get => PerRun<Threshold>.Value.Level; set => PerRun<Threshold>.Value.Level = value; }

    public static void Log(string format, params object?[] args) => Format(Level.LOG, format, args);

    public static void Log(object? message) => Write(Level.LOG, message, null);

    public static void Log(object? message, EngineObject? context) => Write(Level.LOG, message, context);

    public static void LogWarning(string format, params object?[] args) => Format(Level.WARNING, format, args);

    public static void LogWarning(object? message) => Write(Level.WARNING, message, null);

    public static void LogWarning(object? message, EngineObject? context) => Write(Level.WARNING, message, context);

    public static void LogError(string format, params object?[] args) => Format(Level.ERROR, format, args);

    public static void LogError(object? message) => Write(Level.ERROR, message, null);

    public static void LogError(object? message, EngineObject? context) => Write(Level.ERROR, message, context);

    public static void LogException(Exception exception) => LogException(exception, null);

    public static void LogException(Exception exception, EngineObject? context)
    {
        // Exceptions rank above errors, so a threshold of ERROR still lets them through.
        if (LogLevel <= Level.EXCEPTION)
        {
            Engine.Log.Exception(exception, context);
        }
    }

    public static string LogDateTime() => GetNowDateTime("HH:mm:ss.fff");

    /// <summary>
    /// Local time in the current culture, which also decides what a colon in the format is written
    /// as.
    /// </summary>
    public static string GetNowDateTime(string format) => DateTime.Now.ToString(format);

    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Colour.White);

    /// <summary>Draws a debug line, which shows while gizmos are switched on.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Colour color, float duration = 0, bool depthTest = false) =>
        Gizmos.DrawDebugLine(start, end, color, duration, depthTest);

    /// <summary>
    /// The length of dir counts: from (1, 0, 0) with dir (0, 2, 0) the line ends at (1, 2, 0).
    /// </summary>
    public static void DrawRay(Vector3 start, Vector3 dir) => DrawLine(start, start + dir);

    public static void DrawRay(Vector3 start, Vector3 dir, Colour color, float duration = 0, bool depthTest = false) =>
        DrawLine(start, start + dir, color, duration, depthTest);

    private static void Format(Level level, string format, object?[] args)
    {
        // Tested before the text is built, so a filtered message costs no formatting and a bad
        // placeholder in it throws nothing.
        if (LogLevel <= level)
        {
            // A lone text picks this overload too, and its braces are not placeholders.
            Write(level, args.Length == 0 ? format : string.Format(format, args), null);
        }
    }

    private static void Write(Level level, object? message, EngineObject? context)
    {
        // With the threshold at WARNING (1), LOG (0) fails this test and ERROR (2) passes.
        if (LogLevel <= level)
        {
            LogType type = level switch { Level.LOG => LogType.Log, Level.WARNING => LogType.Warning, _ => LogType.Error };
            Engine.Log.Write(type, $"[{LogDateTime()}] {message}", place: context == null ? null : $"   in {context}");
        }
    }

    /// <summary>
    /// A class, because the LogLevel setter assigns through the object that PerRun hands out; a
    /// copy would lose the change.
    /// </summary>
    private sealed class Threshold
    {
        public Level Level = Level.LOG;
    }
}
