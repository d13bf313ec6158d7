/*
 * Answers the game's calls to named platform classes by matching the target, the method and the
 * shape of the arguments together. File calls go to the package's asset folder and notification
 * calls to a schedule held in memory, which logs what is due only when the host is updated. A
 * separate JSON request can ask for a restart, which raises a flag and quits the application.
 */
using System.Text.Json;

namespace Orvin.Desktop;

/// <summary>Stands in for the Java side of the phone's application package, behind the same class and method names.</summary>
public sealed class DesktopHost : INativeHost
{
    private const string Activity = NativeObject.ActivityName;
    private const string Files = "com.Zarvo.utils.FileHelper";
    private const string Notifications = "com.Zarvo.notification.OrvinNotificationManager";

    private readonly NotificationSchedule _notifications = new();

    /// <summary>Whether the run ended because the game asked to be started afresh.</summary>
    public bool RestartRequested { get; private set; }

    /// <summary>
    /// The patterns test the run-time types too: a delay boxed as an int does not match long, and a
    /// null path does not match string. Such a call falls through to the exception, just as an
    /// unknown method does.
    /// </summary>
    public object? Call(string target, string method, object?[] arguments)
    {
        switch (target, method, arguments)
        {
            case (Activity, "OrvinNativeMethod", [var request]):
                return Answer(request as string);
            case (Activity, "OrvinLogEvent", [string name, _]):
                Log.Info($"Milestone {name}");
                return null;
            case (Activity, "getWindowVisibleDisplayFrame", []):
                // No keyboard ever covers part of a desktop window.
                return new Rectangle(0, 0, Screen.Width, Screen.Height);
            case (Files, "LoadFile", [string path]):
                return PackageFiles.Load(path);
            case (Files, "CopyFileTo", [string path, string destination]):
                return PackageFiles.Copy(path, destination);
            case (Notifications, "CancelNotification", [int id]):
                _notifications.Cancel(id);
                return null;
            // The slice accepts any number of further arguments, so the guard is what fixes the
            // count at 12.
            case (Notifications, "SetNotification", [int id, long delay, var title, var text, ..]) when arguments.Length == 12:
                _notifications.Set(id, $"{title}: {text}", delay, interval: 0);
                return null;
            case (Notifications, "SetRepeatingNotification", [int id, long delay, var title, var text, _, long interval, ..])
                when arguments.Length == 13:
                _notifications.Set(id, $"{title}: {text}", delay, interval);
                return null;
            default:
                throw new MissingMethodException(target, method);
        }
    }

    public void Update() => _notifications.LogDue();

    /// <summary>
    /// Gives null for whatever cannot be read: a null request becomes empty text, which is not
    /// valid JSON; a missing property raises KeyNotFoundException; a root that is not an object, or
    /// a name that is not a string, raises InvalidOperationException.
    /// </summary>
    private static string? MethodNamedIn(string? request)
    {
        try
        {
            using var json = JsonDocument.Parse(request ?? "");
            return json.RootElement.GetProperty("method_name").GetString();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    private string Answer(string? request)
    {
        switch (MethodNamedIn(request))
        {
            case null:
                return """{"result":"malformed"}""";
            case "RestartActivity":
                // Set before quitting, so that code run by the quit already sees it.
                RestartRequested = true;
                Application.Quit();
                return """{"result":"ok"}""";
            default:
                return """{"result":"unsupported"}""";
        }
    }
}
