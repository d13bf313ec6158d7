/*
 * Drives the in-game console as a player would, by clicking and dragging its immediate-mode
 * controls, and reads back the texts drawn in the last frame. ShellGame tests go through the
 * normal start-up, where the release setting decides whether the console exists; HeadlessGame
 * tests add the component by hand to control the frame time or screen size. Find and Texts see
 * what is drawn, so a game must step after a change before the change can be asserted.
 */
using Orvin.Core;
using Orvin.Engine.ImmediateGui;
using Orvin.Engine.UI;
using Tavik.Quillon.Console;
using static Orvin.Testing.GuiDriving;

namespace Orvin.Shell.Tests;

public sealed class ConsoleTests
{
    [Theory]
    [InlineData("TEST", null, true)]
    [InlineData("TEST", 2, true)]
    [InlineData("TEST", 0, false)]
    [InlineData("INNER", null, false)]
    [InlineData("RELEASE", 1, false)]
    public void Only_a_test_build_has_the_console_and_a_preference_hides_it(string release, int? preference, bool shows)
    {
        using var game = new ShellGame(("settings.json", $$"""{ "Release": "{{release}}" }"""));
        if (preference is { } value)
        {
            // The preference must be stored before the first step; a null case leaves it unset,
            // which shows the console.
            PreferenceStore.SetInt("ToggleQuillon", value);
        }

        game.Step(2);

        // The preference affects display alone: with 0 a test build still has the component but
        // draws nothing, and with 1 a release build gains none.
        Assert.Equal(release == "TEST", SceneObject.FindComponent<QvnConsoleWindow>() is not null);
        Assert.Equal(shows, Texts.Length > 0);
    }

    [Fact]
    public void The_button_shows_the_truncated_rate_in_the_colour_of_the_worst_entry()
    {
        // 59.9 frames a second must read 59, since the figure is cut off, not rounded.
        using var game = new HeadlessGame(platform => platform with { FixedFrameTime = 1 / 59.9 });
        new SceneObject().AddComponent<QvnConsoleWindow>();
        // 29 frames last 0.484 s and the rate still reads 0; the first step of the loop below
        // makes 30 frames, 0.501 s, and brings the first figure.
        game.Step(29);
        Assert.Contains("FPS: 0", Texts);

        (LogType, string)[] steps =
            [(LogType.Log, "ffffff"), (LogType.Warning, "ffeb04"), (LogType.Assert, "ff0000"), (LogType.Exception, "b33333")];
        foreach ((LogType type, string colour) in steps)
        {
            // The types go up in severity, so each new entry outranks the earlier ones that are
            // still in the log.
            Log.Write(type, "entry");
            game.Step();
            Assert.Equal($"<color=#{colour}ff><b>FPS: 59</b></color>", Find("FPS").Text);
        }

        game.TakeErrors();
    }

    [Theory]
    [InlineData(320, 100, 5)]
    [InlineData(640, 100, 5)]
    [InlineData(768, 100, 10)]
    [InlineData(769, 200, 15)]
    public void Sizes_go_by_the_screens_width_and_the_controls_stay_on_it(int width, float buttonWidth, int space)
    {
        using var game = new HeadlessGame();
        game.Window.Width = width;
        new SceneObject().AddComponent<QvnConsoleWindow>();
        game.Step();
        // The cases sit at the limits: spacing is 5 at width 640, 10 at 768 and 15 at 769, where
        // the button also doubles in width.
        Assert.Equal((buttonWidth, space), (Find("FPS").Area.Width, QvnConsoleWindow.spaceHeight));

        game.ClickGui("FPS");
        Assert.Equal(width - 6, Find("异常").Area.XMax);
    }

    [Fact]
    public void The_open_console_keeps_clicks_from_the_game_even_when_dragged_aside()
    {
        using var game = new ShellGame();
        int clicks = 0;
        // The button fills the screen, so any click that gets past the console is counted.
        SceneObject button = AssetText.Spawn("""{ "rect": "stretch", "Image": {}, "Button": {} }""", Config.Instance.MainUIRoot);
        button.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        game.Step(2);

        game.ClickGui("FPS", "设备信息");
        // Dragging the title bar from y 10 to y 400 moves the window down by 390. The click at y
        // 200 then lands above it and must still not reach the game.
        game.Drag(OnScreen(new(320, 10)), OnScreen(new(320, 400)));
        game.Click(OnScreen(new(320, 200)));
        Assert.Equal(390, Find("Quillon Console").Area.Y);
        game.ClickGui("Close");
        Assert.Equal(0, clicks);

        game.Click(OnScreen(new(320, 200)));
        Assert.Equal(1, clicks);
        game.ClickGui("FPS");
        // The chosen tab outlives closing and reopening the window.
        Assert.True(Find("设备信息").IsChosen);
    }

    [Fact]
    public void Changing_tabs_tells_the_pages_that_are_left_and_entered()
    {
        using var game = new ShellGame();
        List<string> calls = [];
        var console = SceneObject.FindComponent<QvnConsoleWindow>()!;
        foreach (string path in (string[])["mine/one", "mine/two"])
        {
            console.RegisterDebuggerWindow(path, new ConsoleRegistryTests.Page(path, calls));
        }

        game.Step();
        game.ClickGui("FPS", "mine", "two", "two", "控制台");

        // The two initialise calls are skipped. Opening the group enters its first page, the
        // second click on two changes nothing, and going to another top-level tab leaves the page
        // inside the group.
        Assert.Equal(["enter mine/one", "leave mine/one", "enter mine/two", "leave mine/two"], calls[2..]);
    }

    [Fact]
    public void The_information_pages_show_real_values_or_say_that_there_are_none()
    {
        // A page draws a title directly before its value, so the value is the next text.
        static string ValueOf(string title) => Texts[Array.IndexOf(Texts, title) + 1];

        using var game = new ShellGame();
        // The global keeps 3 MB of Lua memory reachable, which gives the lower bound of 3 for the
        // memory figures below.
        game.Lua("hoard = string.rep('x', 3 * 1024 * 1024)");
        game.ClickGui("FPS", "设备信息");
        Assert.Equal($"{Environment.ProcessorCount}", ValueOf("处理器数量:"));
        const string Model = "/sys/class/dmi/id/product_name";
        Assert.Equal(File.Exists(Model) ? File.ReadAllText(Model).Trim() : "不可用", ValueOf("设备模型:"));
        game.ClickGui("显卡信息");
        Assert.Equal("不可用", ValueOf("最大贴图大小:"));
        Screen.SleepTimeout = Screen.NeverSleep;
        game.ClickGui("屏幕信息");
        Assert.Equal("永不休眠", ValueOf("休眠超时"));
        game.ClickGui("分析");
        // The slice cuts off the space and the two-letter unit before parsing.
        Assert.InRange(float.Parse(ValueOf("Lua内存:")[..^3]), 3, 10);
        Assert.InRange(float.Parse(ValueOf("总内存分配:")[..^3]), 3, float.Parse(ValueOf("总预留内存:")[..^3]));
    }

    [Fact]
    public void A_memory_page_lists_the_largest_first_and_marks_repeats_only_when_asked()
    {
        using var game = new ShellGame();
        game.ClickGui("FPS", "分析", "内存", "贴图");
        Assert.Contains("点击按钮获取当前Texture详情", Texts);
        game.ClickGui("获取");
        Assert.Matches(@"^<b>\[\d{4}-.*\]: \d+ Textures", Find("[").Text);

        foreach ((string name, int side) in ((string, int)[])[("twin", 1024), ("large", 2048), ("twin", 1024), ("other", 1024)])
        {
            _ = new Texture(side, side) { Name = name };
        }

        // Drawing another frame must not pick up the new textures, because the page keeps its last
        // sample until the button is pressed.
        game.Step();
        Assert.DoesNotContain("large", Texts);
        game.ClickGui("获取");

        // One of the two twins counts as the repeat: 1024 × 1024 pixels at 4 bytes are 4.00 MB.
        Assert.Contains(Texts, text => text.EndsWith("可能重复:1 Textures (4.00 MB)", StringComparison.Ordinal));
        // Rows are three texts wide with the name first. The 2048 texture leads; the equal-sized
        // ones follow by name, which puts the twins side by side, and the second twin is marked.
        // other has the same size but another name and stays plain.
        Assert.Equal(
            ["large", "other", "twin", "<color=yellow>twin</color>"],
            Gui.Shown.Select(item => item.Text).SkipWhile(text => text != "large").Chunk(3).Take(4).Select(row => row[0]));
    }

    /// <summary>
    /// Each unit starts at a power of 1024: 1023 is still bytes, 1024 is the first KB, and 3 × 2^29
    /// is one and a half times 2^30, hence 1.50 GB.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 Bytes")]
    [InlineData(1024, "1.00 KB")]
    [InlineData(1 << 20, "1.00 MB")]
    [InlineData(3L << 29, "1.50 GB")]
    [InlineData(1L << 40, "1.00 TB")]
    public void Sizes_are_binary(long bytes, string text) =>
        Assert.Equal(text, QvnConsoleWindow.RunTimeMemoryWindow<Texture>.GetSizeString(bytes));
}
