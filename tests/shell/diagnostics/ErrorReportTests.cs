/*
 * Tests what becomes of an error after it is logged: ErrorManager uploads it in a release build
 * and shows it on a panel in a test build. Boot starts a shell whose settings point the report and
 * robot addresses at the loopback server, which records the requests. Uploads take several frames,
 * so a test steps until the expected requests have arrived. Further tests cover errors logged
 * before the manager exists, addresses that are refused, and the one exception type that ends the
 * frame.
 */
using System.Text.Json;
using Orvin.Core;
using Orvin.Diagnostics;
using Orvin.Engine.UI;

namespace Orvin.Shell.Tests;

public sealed class ErrorReportTests : IDisposable
{
    /// <summary>
    /// The smallest panel the tests need: a label for the text and a button in the centre, so that
    /// a click in the middle of the screen closes it.
    /// </summary>
    private const string Panel = """
        { "rect": "stretch", "ErrorView": {}, "children": { "Panel": { "rect": "stretch", "children": {
            "TxtContent": { "rect": "stretch", "TextGraphic": {} },
            "Bottom": { "rect": "centre", "children": { "BtnBack": { "rect": "centre", "Image": {}, "Button": {} } } } } } } }
        """;

    /// <summary>
    /// The reply repeats the requested target, query included, which the robot test relies on.
    /// </summary>
    private readonly LoopbackServer _server = new(request => new ServerReply(200, $"asked for {request.Target}"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_release_build_uploads_errors_but_not_warnings_or_repeats()
    {
        using ShellGame game = Boot("RELEASE");
        Config.UserId = "u7";

        Log.Warning("mild");
        // Only a repeat of the directly preceding error is held back: the second first is dropped,
        // the last one goes out because second came between. Four errors give three uploads.
        foreach (string text in (string[])["first\u0001", "first\u0001", "second", "first\u0001"])
        {
            Log.Write(LogType.Error, text, "here");
        }

        game.StepUntil(() => _server.Requests.Count == 3);
        Assert.Equal(4, game.TakeErrors().Length);
        // The escapes stay literal in a raw string, so this is JSON text in which the control
        // character is written as an escape. Replace joins the lines of the literal with spaces
        // and leaves the written \n alone.
        string expected = $$"""
            {"gameName":"QZ", "deviceID":"{{Config.DeviceID}}", "deviceModel":"{{Config.DeviceModel}}", "platform":"android",
            "systemVersion":"{{Config.SystemVersion}}", "userID":"u7", "errorType":"Client_Error",
            "errorInfo":"Version:1.0.001\nLogString:first\u0001\nStackTrace:here"}
            """.Replace('\n', ' ');
        Assert.Equal(
            2, _server.Requests.Count(request => (request.Method, request.Target, request.Text) == ("PUT", "/report", expected)));
        // A release build has no panel at all, not merely a hidden one.
        Assert.Empty(EngineObject.FindAll<ErrorView>());
    }

    [Fact]
    public void A_test_build_shows_the_first_error_until_it_is_closed_and_uploads_only_what_scripts_send()
    {
        using ShellGame game = Boot("TEST");
        // The panel starts inactive, so the search has to include inactive objects.
        ErrorView panel = Config.Instance.MainUI.GetComponentInChildren<ErrorView>(includeInactive: true)!;
        TextGraphic label = panel.GetComponentInChildren<TextGraphic>(includeInactive: true)!;
        Log.Warning("mild");
        Assert.False(panel.SceneObject.Active);

        Log.Write(LogType.Error, "first", "here");
        Log.Error("second");
        game.Step();
        // The second error does not replace the first while the panel is open.
        Assert.Equal((true, "LogString:first\nStackTrace:here"), (panel.SceneObject.Active, label.Text));

        game.Click(Screen.Size / 2);
        Assert.False(panel.SceneObject.Active);
        // With the panel closed the next error may show, here an exception thrown inside a timer,
        // whose text starts with its type.
        TavikTimer.Add(new Thrower());
        game.Step();
        Assert.StartsWith("LogString:System.InvalidOperationException: stepped", label.Text);

        game.Lua("LuaHelper.SendError('from a script', '')");
        game.StepUntil(() => !_server.Requests.IsEmpty);
        // The single request is the script's own, so none of the errors shown on the panel were
        // uploaded. It is also marked with a different error type from those the client captures.
        Assert.Contains("\"errorType\":\"Server_Error\"", Assert.Single(_server.Requests).Text);
        game.TakeErrors();
    }

    [Fact]
    public void An_error_that_finds_no_panel_is_shown_when_the_panel_is_back()
    {
        using ShellGame game = Boot("TEST");
        EngineObject.DestroyNow(Config.Instance.MainUI.GetComponentInChildren<ErrorView>(includeInactive: true)!.SceneObject);

        Log.Write(LogType.Error, "while there was none", "here");

        // No step lies between the error and this search, so the panel is already rebuilt and
        // filled by the time the log call returns.
        ErrorView panel = Config.Instance.MainUI.GetComponentInChildren<ErrorView>(includeInactive: true)!;
        TextGraphic label = panel.GetComponentInChildren<TextGraphic>(includeInactive: true)!;
        Assert.Equal((true, "LogString:while there was none\nStackTrace:here"), (panel.SceneObject.Active, label.Text));
        game.TakeErrors();
    }

    [Fact]
    public void Errors_of_the_start_up_before_the_capture_exists_are_shown_and_reported_once_it_does()
    {
        foreach (string release in (string[])["TEST", "RELEASE"])
        {
            using TestContent content = Content(release);
            // The boot scene is loaded by hand, so that the game can be caught in the frames
            // before ErrorManager exists; the null check below makes sure of that.
            using var game = new HeadlessGame(content.Install());
            Scenes.Load(Scenes.Boot);
            game.Step();
            Assert.Null(ErrorManager.Instance);

            Log.Write(LogType.Error, $"early in {release}", "here");
            Log.Write(LogType.Error, "later still early", "there");
            // Both errors wait until the manager appears. A test build then shows the earlier one,
            // as it would with two live errors, and a release build uploads both.
            game.StepUntil(() => ErrorManager.Instance is not null);
            Assert.Equal(2, game.TakeErrors().Length);

            if (release == "TEST")
            {
                ErrorView panel = Config.Instance.MainUI.GetComponentInChildren<ErrorView>(includeInactive: true)!;
                Assert.True(panel.SceneObject.Active);
                TextGraphic label = panel.GetComponentInChildren<TextGraphic>(includeInactive: true)!;
                Assert.Equal("LogString:early in TEST\nStackTrace:here", label.Text);
            }
            else
            {
                // The server is shared by both rounds. The test build ran first and uploads
                // nothing by itself, so these two requests come from the release build.
                game.StepUntil(() => _server.Requests.Count == 2);
                Assert.Contains(
                    _server.Requests, request => request.Text.Contains("LogString:early in RELEASE\\nStackTrace:here"));
            }
        }
    }

    [Fact]
    public void The_robot_gets_its_token_and_the_log_never_does()
    {
        using ShellGame game = Boot("TEST");

        ErrorManager.Instance!.ReportRebot("broke", "here");
        // The reply ends up in the log, so its text there shows that the answer has come.
        game.StepUntil(() => game.Output.Contains("asked for"));

        ServerRequest post = Assert.Single(_server.Requests);
        Assert.Equal(("/robot?access_token=5ec2e7", "application/json"), (post.Target, post.Headers["Content-Type"]));
        string? content = JsonDocument.Parse(post.Text).RootElement.GetProperty("text").GetProperty("content").GetString();
        // The end is compared because other text may stand before the version; the user ID is
        // empty since none was set.
        Assert.EndsWith("Version:1.0.001\nUserID:\n\nmessage:\nbroke\n\nstacktrace:\nhere", content);
        // The reply repeats the target with the token in it, so the token has to be removed from
        // the answer too before it is logged, not just left out of the request's own line.
        Assert.DoesNotContain("5ec2e7", game.Output);
    }

    /// <summary>
    /// Plain http passes for a loopback host alone: a private network address is refused, and so is
    /// a name that merely begins with 127.0.0.1. Another scheme fails even on this machine, and an
    /// address without a scheme fails as well.
    /// </summary>
    [Theory]
    [InlineData("https://reports.example/x", true)]
    [InlineData("http://127.0.0.1:9/x", true)]
    [InlineData("http://localhost/x", true)]
    [InlineData("http://[::1]/x", true)]
    [InlineData("http://reports.example/x", false)]
    [InlineData("http://10.0.0.5/x", false)]
    [InlineData("http://127.0.0.1.reports.example/x", false)]
    [InlineData("ftp://127.0.0.1/x", false)]
    [InlineData("reports.example/x", false)]
    public void Reports_go_only_over_https_or_to_this_machine(string url, bool allowed)
    {
        using var game = new HeadlessGame();
        // The same question is asked twice, because a refusal must be repeated while its warning
        // is written once.
        Assert.Equal([allowed, allowed], new[] { ReportAddress.Allows(url, "Reports"), ReportAddress.Allows(url, "Reports") });
        Assert.Equal(allowed ? 0 : 1, game.Output.Split('\n').Count(line => line.Contains($"Reports are not sent to {url}")));
    }

    [Fact]
    public void Errors_and_logs_for_an_address_in_the_clear_stay_on_the_device()
    {
        using ShellGame game = new(("settings.json", """
            { "Release": "RELEASE", "ErrorReportURL": "http://reports.invalid/report",
              "ErrorRebotURL": "http://robot.invalid/robot", "ErrorRebotToken": "5ec2e7",
              "LogReceiverAddress": "logs.invalid:8888" }
            """));
        Log.Error("first");
        Log.Error("second");
        ErrorManager.Instance!.ReportRebot("broke", "here");
        // Saving the log window is what tries to send the log to the receiver address.
        new Tavik.Quillon.Console.QvnConsoleWindow.LogWindow().Save();
        game.Step(5);

        string[] warnings = [.. game.Output.Split('\n').Where(line => line.Contains("are not sent to"))];
        // There is one warning each for reports, robot and logs; the second error meets an address
        // already warned about and adds none.
        Assert.Equal(3, warnings.Length);
        Assert.All(warnings, warning => Assert.Contains(".invalid", warning));
        game.TakeErrors();
    }

    [Fact]
    public void A_missing_native_library_is_not_captured_but_ends_the_frame()
    {
        using ShellGame game = Boot("TEST");
        TavikTimer.Add(new MissingLibrary());

        // The exception has to come out of Step itself, and the empty error list shows that it was
        // not logged on the way.
        Assert.Equal("libgone.so", Assert.Throws<DllNotFoundException>(() => game.Step()).Message);
        Assert.Empty(game.TakeErrors());
    }

    private ShellGame Boot(string release) => new(Files(release));

    private TestContent Content(string release) => new(Files(release));

    /// <summary>
    /// The release name selects the behaviour under test. The server's address is plain http, which
    /// the address rule accepts because it is on this machine.
    /// </summary>
    private (string Path, string Text)[] Files(string release) =>
        [("ui/panel/test/ErrorPanel.template", Panel), ("settings.json", $$"""
        { "Release": "{{release}}", "Version": "1.0.001", "ErrorReportURL": "{{_server.Address}}/report",
          "ErrorRebotURL": "{{_server.Address}}/robot", "ErrorRebotToken": "5ec2e7" }
        """)];

    private sealed class Thrower : ICoTimer
    {
        public float RecordTime { get; set; }

        /// <summary>
        /// With an interval of 0 the object is due in every frame, so the first step already
        /// throws.
        /// </summary>
        public float CoTime => 0;

        public bool CoDestroy { get; set; }

        public void OnCoTimer() => throw new InvalidOperationException("stepped");
    }

    private sealed class MissingLibrary : ICoTimer
    {
        public float RecordTime { get; set; }

        public float CoTime => 0;

        public bool CoDestroy { get; set; }

        public void OnCoTimer()
        {
            // Set before the throw, since nothing after it runs; otherwise the object would stay
            // listed and could throw again in a later frame.
            CoDestroy = true;
            throw new DllNotFoundException("libgone.so");
        }
    }
}
