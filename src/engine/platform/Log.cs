using System.Diagnostics;

namespace Orvin.Engine;

/// <summary>The kinds of log entry. Error reports carry these numbers.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>Receives one entry of the engine log.</summary>
public delegate void LogHandler(string message, string stackTrace, LogType type);

/// <summary>The engine log. Any thread may write; subscribers hear of entries on the main thread.</summary>
[StackTraceHidden]
public static class Log
{
    private static readonly Lock OutputLock = new();
    private static bool s_notifying;

    /// <summary>Raised for every entry, except those that a subscriber writes while it is being told of another.</summary>
    public static event LogHandler Received
    {
        add => PerRun<Subscribers>.Value.Handlers += value;
        remove => PerRun<Subscribers>.Existing?.Handlers -= value;
    }

    public static void Info(string message) => Write(LogType.Log, message);

    public static void Warning(string message) => Write(LogType.Warning, message);

    public static void Error(string message) => Write(LogType.Error, message);

    public static void Exception(Exception error, EngineObject? context = null) => Write(
        LogType.Exception,
        $"{error.GetType().Name}: {error.Message}",
        (context is null ? "" : $"   in {context}\n") + error.StackTrace
        + (error.InnerException is { } inner ? $"\nCaused by {inner}" : ""));

    /// <summary>
    /// Whether the program may log the exception and go on. A missing native library is a fault of the installation, not of the
    /// code that met it, and nothing works without it: it ends the program, which names the library.
    /// </summary>
    public static bool CanGoOnAfter(Exception error) => error is not DllNotFoundException;

    /// <summary>Runs the action, logging its exception instead of passing it on.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (CanGoOnAfter(error))
        {
            Exception(error);
        }
    }

    /// <summary>Runs the action on a state of its own, so that a caller needs no closure, logging its exception.</summary>
    public static void Guard<T>(Action<T> action, T state)
    {
        try
        {
            action(state);
        }
        catch (Exception error) when (CanGoOnAfter(error))
        {
            Exception(error);
        }
    }

    /// <summary>
    /// Writes an entry; without a stack trace, subscribers get the caller's. A place (such as the object that the entry is
    /// about) is written after the message and heads the stack trace.
    /// </summary>
    public static void Write(LogType type, string message, string? stackTrace = null, string? place = null)
    {
        lock (OutputLock)
        {
            TextWriter output = Runtime.IsRunning ? Runtime.Current.Platform.LogOutput : Console.Out;
            output.WriteLine(type == LogType.Log ? message : $"{type}: {message}");
            foreach (string? more in (ReadOnlySpan<string?>)[place, stackTrace])
            {
                if (!string.IsNullOrEmpty(more))
                {
                    output.WriteLine(more);
                }
            }
        }

        if (PerRun<Subscribers>.Existing?.Handlers is null)
        {
            return;
        }

        stackTrace ??= new StackTrace().ToString();
        if (place is not null)
        {
            stackTrace = $"{place}\n{stackTrace}";
        }

        if (MainThread.IsCurrent)
        {
            Notify(message, stackTrace, type);
        }
        else
        {
            MainThread.Post(() => Notify(message, stackTrace, type));
        }
    }

    private static void Notify(string message, string stackTrace, LogType type)
    {
        if (s_notifying)
        {
            return;
        }

        s_notifying = true;
        foreach (LogHandler handler in Delegate.EnumerateInvocationList(PerRun<Subscribers>.Existing?.Handlers))
        {
            Guard(() => handler(message, stackTrace, type));
        }

        s_notifying = false;
    }

    private sealed class Subscribers
    {
        public LogHandler? Handlers;
    }
}
