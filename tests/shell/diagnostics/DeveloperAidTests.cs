/*
 * Tests the aids that developers use in a running game: memory overlay, frame-rate label, time
 * points, script menu, native menu, plain log console, debug lines and test camera. Several are
 * reached through Lua, as scripts would do it; those tests run code with game.Lua and read the
 * effect back from a Lua global, the log or the drawn controls. The others add the component to a
 * scene object and step the game.
 */
using Orvin.Diagnostics;
using Orvin.Engine.UI;
using static Orvin.Testing.GuiDriving;

namespace Orvin.Shell.Tests;

public sealed class DeveloperAidTests
{
    [Fact]
    public void The_memory_overlay_appears_after_a_second_and_runs_what_scripts_registered()
    {
        using var game = new ShellGame();
        game.Lua("""
            calls = ""
            LuaHelper.RegistCollectLuaMemory(function() calls = calls .. "snap " end)
            LuaHelper.RegistStartHookFunc(function() calls = calls .. "start " end)
            LuaHelper.RegistStopHookFunc(function() calls = calls .. "stop" end)
            """);
        new SceneObject().AddComponent<Fps>();
        game.StepSeconds(0.9f);
        Assert.DoesNotContain("SaveDiff", Texts);

        game.StepSeconds(0.2f);
        // SaveDiff has no function registered here, and pressing it must do no harm; the other
        // three buttons each add their word to calls.
        game.ClickGui("LuaMemorySnap", "SaveDiff", "StartHook", "StopHook");
        // The last line must not start with 0, so the overlay has to show a real amount.
        Assert.Matches(@"^\n[\d.]+M\n[\d.]+M\n[1-9]\d*k$", Find("\n").Text);
        Assert.Equal("snap start stop", game.Lua("return calls")[0]);
    }

    [Fact]
    public void The_rate_label_reads_real_frames_whatever_the_time_scale_has_been()
    {
        using var game = new HeadlessGame();
        SceneObject label = AssetText.Spawn("""{ "rect": "centre", "TextGraphic": {}, "FPSTest": { "FPS": "." } }""");
        // Scale 0 stops game time and 2 doubles it. A label that counted in scaled time would be
        // stuck or read wrongly; real time gives 60.00 after both.
        foreach (float scale in (float[])[0, 2])
        {
            Time.TimeScale = scale;
            game.StepSeconds(0.6f);
        }

        Assert.Equal("60.00FPS", label.GetComponent<TextGraphic>()!.Text);
    }

    [Fact]
    public void Time_points_are_logged_only_after_a_start()
    {
        using var game = new ShellGame();
        game.Lua("ProfilerSample.LogPointTime('early') ProfilerSample.StopTime(true) ProfilerSample.StartTime('load')");
        Thread.Sleep(15);
        game.Lua("ProfilerSample.LogPointTime(3) ProfilerSample.LogPointTime('map')");

        // The early point comes before StartTime and must leave no trace. The later one carries
        // the name given to StartTime, load, and then its own.
        Assert.DoesNotContain("early", game.Output);
        Assert.Matches("<color=#FB07E0FF>【ProfilerSample】【load】--map-----cost point time:[0-9.]+ms</color>", game.Output);
    }

    [Fact]
    public void A_scripts_menu_has_five_entries_a_row_and_reports_each_press_once()
    {
        using var game = new ShellGame();
        game.Lua("""
            picks = ""
            Engine.SceneObject("menu"):AddComponent(TestGUI)
              :SetContent({ "a", "b", "c", "d", "e", "f", "g" }, function(index) picks = picks .. index end)
            """);
        game.Step();
        game.ClickGui("g", "a", "a");

        // Entries are reported by an index from 0: g is 6 and a is 0, and two presses of a give
        // two reports.
        Assert.Equal("600", game.Lua("return picks")[0]);
        // With five to a row, index 6 falls under index 1, so g has the area of b moved down by
        // 60.
        Assert.Equal(Find("b").Area with { Y = Find("b").Area.Y + 60 }, Find("g").Area);
        // The menu must not claim the whole screen: a point away from its entries still belongs to
        // the game.
        Assert.False(EventSystem.IsOverUI(new Vector2(320, 480)));
    }

    [Fact]
    public void The_native_menu_is_added_by_its_flag_and_downloads_the_test_package()
    {
        using var server = new LoopbackServer(_ => new ServerReply(200, "the package"u8.ToArray()));
        // The flag is put in front of an existing key of the boot scene. Replace changes nothing
        // if that key is missing, and then no Test button would appear.
        string boot = DefaultBootScene().Replace("\"rootAudio\"", "\"nativeMenuShow\": true, \"rootAudio\"");
        using var game = new ShellGame(
            ("settings.json", $$"""{ "ms_UpdateURLTest": "{{server.Address}}" }"""), ("scenes/boot.scene", boot));

        game.ClickGui("Test");
        // The download spans several frames, so the game is stepped until the file is there.
        game.StepUntil(() => File.Exists(Core.Config.TEMP_PATH + "/data.zip"));

        // The server gives the same answer to any path, so the address that was built has to be
        // checked here.
        Assert.All(server.Requests, request => Assert.Equal("/updatePackage/ios_release_116/006/005_006.zip", request.Target));
        Assert.Equal("the package", File.ReadAllText(Core.Config.TEMP_PATH + "/data.zip"));
    }

    [Fact]
    public void The_plain_console_keeps_a_thousand_entries_and_hides_runs_of_repeats()
    {
        using var game = new HeadlessGame();
        var console = new SceneObject().AddComponent<ConsoleManager>();
        // These are 1 + 1 + 997 + 1 = 1000 entries, exactly the limit; the warning that follows is
        // number 1001 and pushes out dropped.
        Array.ForEach(["dropped", "first", .. Enumerable.Repeat("again", 997), "other"], Log.Info);
        Log.Warning("again");
        game.Step();

        game.ClickGui("开启", "Collapse");
        // Index 0 is the window title. Collapsing hides an entry equal to the one directly before
        // it, so the last again stays, because other stands in between.
        Assert.Equal(["first", "again", "other", "again"], Texts[1..5]);
        Assert.Equal(Colour.Yellow, Find("again").Colour);

        game.ClickGui("清空", "关闭");
        // Once it has been disabled, the console takes in no further entries, even when enabled
        // again: unheard is not among the texts below.
        console.Enabled = false;
        console.Enabled = true;
        Log.Info("unheard");
        game.ClickGui("开启");
        game.Step();
        Assert.Equal(["Console", "清空", "关闭", "Collapse"], Texts);
    }

    [Fact]
    public void A_debug_line_aims_from_where_the_parent_was_when_it_was_asked_for()
    {
        using var game = new ShellGame();
        SceneObject parent = AssetText.Spawn("""{ "position": [1, 2, 3], "children": { "unit": {} } }""");
        game.Lua("unit = LuaHelper.Find('unit').transform LuaHelper.DebugDrawLine(unit, Engine.Vector3(10, 0, 0))");
        parent.Transform.Position = default;
        MyGizmos line = parent.GetComponentInChildren<MyGizmos>()!;
        // The target is the parent's position at the time of the call plus the offset, (1, 2, 3) +
        // (10, 0, 0), and does not follow the parent's later move to the origin.
        Assert.Equal((true, new Vector3(11, 2, 3)), (line.ifdraw, line.targetPos));

        // Cancelling is also tried on the parent, for which no line was asked, and must pass
        // without an error.
        game.Lua("LuaHelper.CancleDrawLine(unit) LuaHelper.CancleDrawLine(unit.parent)");
        Assert.False(line.ifdraw);
    }

    [Theory]
    [InlineData(Key.Space, 0, 0)]
    [InlineData(Key.Left, -1, 0)]
    [InlineData(Key.W, 0, 1)]
    public void The_test_camera_moves_over_the_ground_by_the_axes(Key key, float x, float z)
    {
        using var game = new HeadlessGame();
        SceneObject camera = AssetText.Spawn(
            """{ "rotation": [40, 90, 0], "Camera": {}, "TestCamera": { "speed": 60, "camera": "." } }""");

        game.PressKeys(key);

        // Speed 60 makes one unit in a frame of a sixtieth of a second. The camera is pitched by
        // 40 and turned by 90 degrees, yet it moves along the world's x and z and keeps its
        // height.
        Assert.InRange(Vector3.Distance(new Vector3(x, 0, z), camera.Transform.Position), 0, 1e-4);
    }

    private static string DefaultBootScene()
    {
        System.Reflection.Assembly packer = typeof(Packer.PackageBuilder).Assembly;
        // Resource names carry a prefix, so the scene is found by its ending; Single throws if
        // there is no match or more than one.
        string name = packer.GetManifestResourceNames().Single(each => each.EndsWith("boot.scene", StringComparison.Ordinal));
        using var reader = new StreamReader(packer.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
