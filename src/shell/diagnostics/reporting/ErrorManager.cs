using System.Collections;
using System.Text;

namespace Orvin.Diagnostics;

/// <summary>Captures errors and exceptions: a release build uploads them, any other shows them on the error panel.</summary>
public sealed class ErrorManager : ScriptedBehaviour
{
    /// <summary>How much of an error's message the panel shows, in characters.</summary>
    private const int MostShown = 500;

    private bool _IsRelease = true;
    private string? _lastErrorString;
    private ErrorView? m_view;
    private string? _pending;

    /// <summary>Who is to blame. Reports carry the name.</summary>
    public enum ErrorType
    {
        Client_Error = 0,
        Server_Error = 1,
    }

    /// <summary>The component, or null until start-up has added it.</summary>
    public static ErrorManager? Instance => PerRun<Slot>.Value.Manager;

    /// <summary>Where reports go: an https:// address, or one on this machine. Empty sends none.</summary>
    public static string REPORT_URL => Settings.ErrorReportURL;

    private static ConfigData Settings => Config.Instance.config;

    /// <summary>
    /// Keeps the errors logged from now until start-up adds the component, which then takes them as if it had heard them
    /// arrive: an error of the first module initialisation is shown or reported, not lost.
    /// </summary>
    public static void HoldEarlyErrors()
    {
        Slot slot = PerRun<Slot>.Value;
        if (slot.Manager is null && slot.Held is null)
        {
            slot.Held = [];
            Log.Received += slot.Hold;
        }
    }

    public void HandleLog(string logString, string? stackTrace, LogType type)
    {
        if (_IsRelease)
        {
            ErrorLog(logString, stackTrace, type, ErrorType.Client_Error);
            return;
        }

        if (!IsError(type))
        {
            return;
        }

        // The panel shows some twenty lines: a long message must leave room for where it came from.
        string text = $"LogString:{Shorten(logString, MostShown)}\nStackTrace:{stackTrace}";
        if (m_view.IsAlive())
        {
            m_view.SetContent(text);
        }
        else
        {
            // The first error to find no panel is shown as soon as there is one.
            _pending ??= text;
            LoadPanel();
        }
    }

    /// <summary>The text, or as much of it as fits in the given number of characters, followed by how long it was.</summary>
    public static string Shorten(string text, int most)
    {
        if (text.Length <= most)
        {
            return text;
        }

        int kept = char.IsHighSurrogate(text[most - 1]) ? most - 1 : most;
        return $"{text[..kept]}… ({text.Length} characters in all)";
    }

    /// <summary>Uploads a report, in any kind of build, unless its text is that of the last one.</summary>
    public void ErrorLog(string logString, string? stackTrace, LogType type, ErrorType errorType)
    {
        if (IsError(type) && logString != _lastErrorString)
        {
            _lastErrorString = logString;
            ReportError(GenerateJson(errorType, $"Version:{Config.Version}\nLogString:{logString}\nStackTrace:{stackTrace}"));
        }
    }

    public JsonRecord GenerateJson(ErrorType errorType, string errorInfo) => new()
    {
        ["gameName"] = "QZ",
        ["deviceID"] = Config.DeviceID,
        ["deviceModel"] = Config.DeviceModel,
        ["platform"] = Config.PlatformName,
        ["systemVersion"] = Config.SystemVersion,
        ["userID"] = Config.UserId,
        ["errorType"] = errorType,
        ["errorInfo"] = errorInfo,
    };

    /// <summary>Starts an upload and forgets it: a failure to report has nowhere to be reported.</summary>
    public void ReportError(JsonRecord report)
    {
        if (!string.IsNullOrEmpty(REPORT_URL) && ReportAddress.Allows(REPORT_URL, "Error reports"))
        {
            HttpRequest.Put(REPORT_URL, Encoding.UTF8.GetBytes(report.ToString())).Send();
        }
    }

    /// <summary>Posts an error to the team's chat robot, when the settings name one.</summary>
    public void ReportRebot(string message, string stackTrace)
    {
        if (!string.IsNullOrEmpty(Settings.ErrorRebotToken) && !string.IsNullOrEmpty(Settings.ErrorRebotURL)
            && ReportAddress.Allows(Settings.ErrorRebotURL, "Error reports for the chat robot"))
        {
            StartRoutine(StartReportRebot($"""
                GameName:{Config.GameName}
                DeviceID:{Config.DeviceID}
                DeviceModel:{Config.DeviceModel}
                Platform:{Config.PlatformName}
                SystemVersion:{Config.SystemVersion}
                Version:{Config.Version}
                UserID:{Config.UserId}

                message:
                {message}

                stacktrace:
                {stackTrace}
                """));
        }
    }

    /// <summary>Captures from the start, so that no error of the frame in which start-up adds it goes unseen.</summary>
    protected override void OnCreated()
    {
        Slot slot = PerRun<Slot>.Value;
        slot.Manager = this;
        _IsRelease = Config.Release == ReleaseType.RELEASE;
        if (!_IsRelease)
        {
            LoadPanel();
        }

        Log.Received += HandleLog;
        if (slot.Held is { } held)
        {
            Log.Received -= slot.Hold;
            slot.Held = null;
            held.ForEach(entry => HandleLog(entry.Message, entry.StackTrace, entry.Type));
        }
    }

    protected override void OnDestroyed() => Log.Received -= HandleLog;

    private static bool IsError(LogType type) => type is LogType.Error or LogType.Exception;

    private static IEnumerator StartReportRebot(string content)
    {
        (string address, string token) = (Settings.ErrorRebotURL, Settings.ErrorRebotToken);
        var body = new JsonRecord { ["msgtype"] = "text", ["text"] = new JsonRecord { ["content"] = content } };
        string url = $"{address}{(address.Contains('?') ? '&' : '?')}access_token={Uri.EscapeDataString(token)}";
        using HttpRequest request = HttpRequest.Post(url, Encoding.UTF8.GetBytes(body.ToString()));
        yield return request.SetHeader("Content-Type", "application/json").Send();

        // A server's complaint may quote the address it was asked for.
        Log.Info(request.Text.Replace(token, "***"));
    }

    private void LoadPanel() => LoadManager.Registered?.LoadAsset(
        "ui/panel/test", "ErrorPanel", "prefab", typeof(SceneObject), OnPanelLoaded, async: false);

    private void OnPanelLoaded(object? loaded)
    {
        if (loaded is not SceneObject template || template.GetComponent<ErrorView>() == null || !Config.Instance.MainUI.IsAlive())
        {
            return;
        }

        SceneObject panel = Copy(template, Config.Instance.MainUI.Transform);
        if (panel.Transform is RectTransform rect)
        {
            rect.LocalPosition = Vector3.Zero;
            rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        }

        panel.Transform.LocalScale = Vector3.One;
        m_view = panel.GetComponent<ErrorView>()!;
        m_view.Init();
        panel.Active = false;
        if (_pending is { } text)
        {
            _pending = null;
            m_view.SetContent(text);
        }
    }

    private sealed class Slot
    {
        /// <summary>How many early errors are kept, should the component never come.</summary>
        private const int MostHeld = 50;

        public ErrorManager? Manager;
        public List<(string Message, string StackTrace, LogType Type)>? Held;

        public void Hold(string message, string stackTrace, LogType type)
        {
            if (IsError(type) && Held is { Count: < MostHeld } held)
            {
                held.Add((message, stackTrace, type));
            }
        }
    }
}
