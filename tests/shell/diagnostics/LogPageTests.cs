/*
 * Drives the console window in a headless game and checks what it lists, filters, searches, copies
 * and uploads. Tests that need only the window get it from Open, log entries, step a frame so that
 * they are drawn, and read the rows back through Listed. The upload test runs the whole shell
 * instead, with a loopback server as the receiver.
 */
using Orvin.Core;
using Orvin.Engine.ImmediateGui;
using Tavik.Quillon.Console;
using static Orvin.Testing.GuiDriving;
using static Tavik.Quillon.Console.QvnConsoleWindow;

namespace Orvin.Shell.Tests;

public sealed class LogPageTests
{
    /// <summary>
    /// Text typed into the search box is drawn after the label too, so it comes ahead of the rows,
    /// as CAMEL does below.
    /// </summary>
    private static string[] Listed => [.. Texts.SkipWhile(text => !text.StartsWith("搜索:", StringComparison.Ordinal)).Skip(1)];

    /// <summary>
    /// The tag is sought in the whole message, whatever the case: WHITE gives Dosk though the brief
    /// leaves it out, and it wins over yellow. The brief there starts after the blank line, at b.
    /// </summary>
    [Theory]
    [InlineData("a\nb\nc", "a\nb", LogBelong.None)]
    [InlineData("a\nYellow", "a\nYellow", LogBelong.Lurn)]
    [InlineData("a\n\nb\nc\nWHITE yellow", "b\nc", LogBelong.Dosk)]
    [InlineData("yellow <COLOR=#f00>", "yellow <COLOR=#f00>", LogBelong.Pem)]
    public void A_message_folds_to_its_first_two_lines_and_is_tagged_by_its_markup(string message, string brief, LogBelong tag)
    {
        var node = new LogNode(LogType.Log, message, "");

        Assert.Equal((brief, tag), (node.LogMessage, node.LogBelong));
    }

    [Fact]
    public void Arabic_in_the_log_is_shaped_and_ordered_as_it_is_drawn()
    {
        using HeadlessGame game = Open();
        const string Message = "go \u0628\u064A\u062A 12";
        Log.Info(Message);
        game.Step();

        // The item is found by its text in logical order; Drawn runs left to right, so 12 precedes
        // the word and the word's last letter comes first.
        Assert.Contains("go 12 \uFE96\uFEF4\uFE91", Assert.Single(Gui.Shown, item => item.Text.Contains(Message)).Drawn);
    }

    [Fact]
    public void Levels_and_tags_filter_by_turns()
    {
        using HeadlessGame game = Open();
        Log.Info("plain");
        Log.Info("yellow note");
        Log.Warning("warning");
        Log.Error("yellow error");
        game.TakeErrors();
        game.Step();

        game.ClickGui("Log (2)");
        Assert.Equal(["warning", "yellow error"], Listed);
        // Each click starts from the state the last one left: this one brings back yellow note,
        // which the first had hidden.
        game.ClickGui("Lurn (2)");
        Assert.Equal(["yellow note"], Listed);
        game.ClickGui("警告 (1)");
        Assert.Equal(["plain", "yellow note", "warning"], Listed);
    }

    [Fact]
    public void A_search_ignores_case_lists_the_newest_first_and_is_not_joined_by_later_entries()
    {
        using HeadlessGame game = Open();
        Array.ForEach(["old camel", "horse", "new Camel"], Log.Info);
        game.Click(OnScreen(Find("搜索").Area.Centre + new Vector2(300, 0)));
        game.Type("CAMEL");
        Log.Info("late camel");
        game.Step();

        Assert.Contains("搜索:2", Texts);
        Assert.Equal(["CAMEL", "new Camel", "old camel"], Listed);
        game.ClickGui("Clear All");
        Assert.Equal(["CAMEL"], Listed);
    }

    [Fact]
    public void The_last_thousand_entries_are_kept_follow_a_drag_and_unfold_for_copying()
    {
        using HeadlessGame game = Open();
        // 1001 entries go in, so entry 0 drops out. The full stop keeps a search for entry 6 from
        // finding entry 60.
        for (int i = 0; i <= 1000; i++)
        {
            Log.Info($"entry {i}.\nsecond\nthird");
        }

        game.Step();
        Assert.Contains("Log (1000)", Texts);
        Assert.Equal("entry 1.\nsecond", Listed[0]);

        Vector2 grip = Find("entry 6.").Area.Centre;
        game.Drag(OnScreen(grip), OnScreen(grip - new Vector2(0, 200)));
        Assert.Equal(grip.Y - 200, Find("entry 6.").Area.Centre.Y);
        // The drag must not count as a click, which would unfold the entry and show this button.
        Assert.DoesNotContain("复制到剪切板", Texts);

        game.ClickGui("entry 6.", "复制到剪切板");
        Assert.Equal("entry 6.\nsecond\nthird", Input.Clipboard);
    }

    [Fact]
    public void The_log_is_uploaded_only_to_a_receiver_that_is_set()
    {
        using var server = new LoopbackServer(_ => new ServerReply(500));
        using var game = new ShellGame();
        // Clearing leaves only the entry below to upload, as its two-line brief followed by the
        // trace.
        game.ClickGui("FPS", "存储", "Clear All");
        Log.Write(LogType.Warning, "日志\nsecond\nthird", "trace");

        Config.Instance.config.LogReceiverAddress = new Uri(server.Address).Authority;
        game.ClickGui("存储");
        game.StepUntil(() => !server.Requests.IsEmpty);

        ServerRequest request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "日志\nsecond\ntrace\n"), (request.Method, request.Text));
    }

    private static HeadlessGame Open()
    {
        var game = new HeadlessGame();
        new SceneObject().AddComponent<QvnConsoleWindow>();
        game.Step();
        game.ClickGui("FPS");
        return game;
    }
}
