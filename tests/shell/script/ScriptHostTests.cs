/*
 * Checks how the shell hosts Lua: starting and restarting, events, patches, error reports,
 * preloaded modules, script components and timed waits. A test starts a ShellGame on a few script
 * files, steps its frames, and reads results back as the values that game.Lua returns or as
 * messages taken from the error list. A restart brings a new Lua state, so globals vanish, while
 * Config.LuaPersistentData and scene objects last; several tests use them to see what crossed
 * over. Tests of patches build on SignedUpdates, and those that need broken modules install them
 * with InstallPatch before restarting.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Orvin.Core;
using Orvin.Packer;
using Orvin.Script;

namespace Orvin.Shell.Tests;

public class ScriptHostTests
{
    private const string Main = "lua/main.lua";

    [Fact]
    public void Registered_functions_hear_of_frames_keys_and_shutdown()
    {
        using var game = new ShellGame((Main, """
            function main()
              LuaHelper.RegisterFunc(LuaEventDefine.UPDATE, function(seconds) frame = seconds end)
              LuaHelper.RegisterFunc("Update", function() frame = "the second registration" end)
              LuaHelper.RegisterFunc("ESCAPE", function() escaped = true end)
              LuaHelper.RegisterFunc("Join", function(a, b, c) return a .. tostring(b) .. c.name end)
              LuaHelper.RegisterFunc("ShutDown", function() Config.LuaPersistentData = "saved" end)
              Engine.Time.timeScale = 0
              print("goes nowhere")
            end
            """));
        game.PressKeys(Key.Escape);

        // The number shows that the first registration for an event stays, as the second would
        // have left a string. It is the full frame time although timeScale is 0, so updates are
        // given unscaled seconds.
        Assert.Equal([(double)HeadlessGame.FrameTime, true], game.Lua("return frame, escaped"));
        Assert.Equal("1truex", LuaHelper.CallLuaFunction("Join", 1, true, new SceneObject("x")));
        // Lua evaluates c.name before it joins anything, so the missing third argument is what the
        // error names. The caller gets null and the error goes to the log.
        Assert.Null(LuaHelper.CallLuaFunction("Join"));
        Assert.Contains("main:5: attempt to index local 'c'", Assert.Single(game.TakeErrors()));
        Assert.Null(LuaHelper.CallLuaFunction("Unregistered"));
        Assert.DoesNotContain("goes nowhere", game.Output);

        // ShutDown runs in the old state before it goes, so the value it saves is there for the
        // new one, whose escaped is unset.
        game.Restart();
        Assert.Equal(["saved", null], game.Lua("return Config.LuaPersistentData, escaped"));
    }

    [Fact]
    public void A_patch_overrides_its_modules_after_a_restart()
    {
        // Modules can be asked for with dots or with slashes. Only b changes later, so the
        // exclamation mark shows that c still loads once the patch is in.
        using var content = new TestContent(
            (Main, "function main() seen = require 'a.b' .. require 'a/c' end"),
            ("lua/a/b.lua", "return 'old'"),
            ("lua/a/c.lua", "return '!'"));
        using var game = new ShellGame(SignedUpdates(content));
        Assert.Equal(["old!"], game.Lua("return seen"));

        content.Write("lua/a/b.lua", "return 'new'");
        // The patch is made after b.lua has changed, then signed, unpacked into the update folder
        // and announced with UpdateFinish. The restart comes last, since a running state keeps the
        // modules it has loaded.
        ScriptPatch.Write(content.Folder["content"], content.Folder["package"], content.Folder["patch.zip"]);
        PatchSigner.Sign(content.Folder["patch.zip"], content.PatchKeyFile);
        ZipFile.ExtractToDirectory(content.Folder["patch.zip"], Config.UPDATE_DATA_PATH);
        game.Lua("LuaHelper.UpdateFinish()");
        game.Restart();
        Assert.Equal(["new!"], game.Lua("return seen"));

        // A damaged patch is passed over, and the shipped scripts run.
        File.WriteAllText(Directory.GetFiles(Config.UPDATE_DATA_PATH, "luapatch_32*").Single(), "damaged");
        game.Restart();
        Assert.Equal(["old!"], game.Lua("return seen"));
        Assert.Contains("luapatch_32.bndl is not loaded, and the shipped copy serves", game.Output);
    }

    [Fact]
    public void A_start_that_a_restart_overtakes_runs_nothing_and_holds_nothing()
    {
        // Each start that runs adds one x. The game's own start gives the first, and of the two
        // restarts asked for in one go only one may add another.
        using var game = new ShellGame((Main, "Config.LuaPersistentData = Config.LuaPersistentData .. 'x'"));
        game.Lua("LuaHelper.RestartGame() LuaHelper.RestartGame()");
        game.StepUntil(() => Config.LuaPersistentData != "x");
        // The extra frames give the overtaken start time to run by mistake, which would make it
        // three.
        game.Step(10);
        Assert.Equal("xx", Config.LuaPersistentData);

        // After Clear nothing should hold the script bundle; a hold left by the overtaken start
        // would keep it loaded.
        LuaManager.Instance.Clear();
        Assert.Null(Content.LoadManager.Instance.GetAssetBundle("luaout_32"));
    }

    [Fact]
    public void What_an_old_state_left_behind_is_inert_and_lets_the_state_go()
    {
        using var game = new ShellGame((Main, "function ResumeCoroutine() Config.LuaPersistentData = 'resumed' end"));
        // The function mark is handed to a button, a tween, the native callback and a waiting
        // coroutine, all of which could outlive the state. The global held keeps a reference to an
        // object, so that object can be collected only once the old state is let go.
        game.Lua("""
            local function mark() Config.LuaPersistentData = "called" end
            local kept = Engine.SceneObject("kept")
            kept:AddComponent(Engine.UI.Button).onClick:AddListener(mark)
            TavikTween.MoveLocalX(kept, 10, 1000):SetOnComplete(mark)
            LuaHelper.SetNativeCallback(mark)
            LuaCoroutine.WaitForSeconds(coroutine.create(mark), 1000, "wait")
            held = Engine.SceneObject("dropped")
            """);
        WeakReference dropped = DestroyAndWatch("dropped");
        game.Restart();

        // At a scale of 100, the 11 seconds below make 1100 of game time, past the 1000 of both
        // the tween and the wait. The tween still reaches 10, but neither mark nor the new state's
        // ResumeCoroutine may run.
        game.Lua("Engine.Time.timeScale = 100 LuaHelper.Find('kept'):GetComponent(Engine.UI.Button).onClick:Invoke()");
        NativeManager.Instance.NativeCallback("{}");
        game.StepSeconds(11);
        GC.Collect();
        Assert.Equal(10, SceneObject.Find("kept")!.Transform.LocalPosition.X);
        Assert.Equal("", Config.LuaPersistentData);
        Assert.False(dropped.IsAlive);
    }

    [Fact]
    public void An_update_that_raises_is_logged_each_time_with_its_line_and_the_game_goes_on()
    {
        using var game = new ShellGame((Main, """
            local elapsed, ticks = 0, 0
            local function tick()
              ticks = ticks + 1
              error("tick " .. ticks)
            end
            function main()
              LuaHelper.RegisterFunc("Update", function(seconds)
                elapsed = elapsed + seconds
                if elapsed >= 1 then elapsed = elapsed - 1 tick() end
              end)
            end
            """));

        // The script takes a second off elapsed before it raises, so it fails once a second and
        // not on every later frame. The odd 0.05 leaves room for rounding in the summed frame
        // times, so that the third tick falls inside.
        game.StepSeconds(3.05f);

        Assert.Equal(["main:4: tick 1", "main:4: tick 2", "main:4: tick 3"], TakeMessages(game));
        Assert.Contains("main:4: in function 'tick'\n\tmain:9: in function <main:7>", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain(" at Orvin.", game.Output);
        // The panel may be inactive, so the search includes such objects and the next line checks
        // that the error has shown it. It keeps the first error, tick 1, though two more followed.
        var panel = Config.Instance.MainUI.GetComponentInChildren<Diagnostics.ErrorView>(includeInactive: true)!;
        Assert.True(panel.SceneObject.Active);
        Assert.Matches(@"^LogString:\[.+\] main:4: tick 1\nStackTrace:stack traceback:\n",
            panel.Transform.Find("Panel/TxtContent")!.GetComponent<Engine.UI.TextGraphic>()!.Text);
    }

    [Fact]
    public void A_message_of_a_megabyte_is_cut_so_that_the_log_and_the_panel_still_say_where_it_came_from()
    {
        using var game = new ShellGame((Main, """
            function main()
              LuaHelper.RegisterFunc("Update", function() error(("x"):rep(1048576)) end)
            end
            """));
        // Frames stepped during the start may have raised already. Emptying the list first makes
        // the single step below account for exactly one message.
        game.TakeErrors();
        game.Step();

        // The prefix "main:2: " has 8 characters, so 9992 of x make 10000 kept, and 8 + 1048576
        // gives the 1048584 reported. The panel cuts further, to between 500 and 1000 characters
        // with its headings.
        Assert.Equal([$"main:2: {new string('x', 9992)}… (1048584 characters in all)"], TakeMessages(game));
        Assert.Contains("… (1048584 characters in all)\nstack traceback:\n\t[C]: in function 'error'\n\tmain:2:", game.Output);
        var panel = Config.Instance.MainUI.GetComponentInChildren<Diagnostics.ErrorView>(includeInactive: true)!;
        string shown = panel.Transform.Find("Panel/TxtContent")!.GetComponent<Engine.UI.TextGraphic>()!.Text;
        Assert.Matches(@"^LogString:\[.+\] main:2: x+… \(\d+ characters in all\)\nStackTrace:stack traceback:\n", shown);
        Assert.InRange(shown.Length, 500, 1000);
    }

    /// <summary>
    /// The first source fails while the file itself runs, the second inside main. Both must give
    /// one message, and the further step shows that it is not repeated.
    /// </summary>
    [Theory]
    [InlineData("error('in the file') function main() end", "main:1: in the file")]
    [InlineData("function main()\n  local t = nil\n  return t.x\nend", "main:3: attempt to index local 't' (a nil value)")]
    public void A_start_that_fails_says_so_once_and_plainly(string source, string message)
    {
        using var game = new ShellGame((Main, source));
        game.Step();

        Assert.Equal([message], TakeMessages(game));
        Assert.DoesNotContain(" at Orvin.", game.Output);
    }

    [Fact]
    public void A_start_module_that_does_not_compile_stops_the_start_and_says_where()
    {
        using var content = new TestContent((Main, "Config.LuaPersistentData = 'ran'"));
        using var game = new ShellGame(SignedUpdates(content));
        InstallPatch(game, content, new Engine.ArchiveEntry("main", "lua/main.lua", "function main( end"u8.ToArray()));
        // The shipped module has already written "ran" by now. Clearing it shows whether the
        // restart falls back on that module, which it must not do when the patch is sound but its
        // main does not compile.
        Config.LuaPersistentData = "";

        game.Restart();
        game.Step(3);

        Assert.Equal(["The game cannot start: main:1: <name> or '...' expected near 'end'"], TakeMessages(game));
        Assert.Equal("", Config.LuaPersistentData);
    }

    [Fact]
    public void A_script_component_that_does_not_compile_is_logged_plainly_and_gives_no_controller()
    {
        using var content = new TestContent();
        using var game = new ShellGame(SignedUpdates(content));
        byte[] broken = "local self = {}\nself = = 1"u8.ToArray();
        InstallPatch(
            game, content, new Engine.ArchiveEntry("game_module_ui_component_Broken", "lua/game/module/ui/component/Broken.lua", broken));
        game.Restart();

        // As a scroll widget asks, from C#, and then as a script asks.
        Assert.Null(LuaHelper.GetLuaComponent(new SceneObject("list"), "Broken"));
        Assert.Equal([true], game.Lua("return LuaHelper.GetLuaComponent(Engine.SceneObject('other'), 'Broken') == nil"));

        string expected = "The script component game.module.ui.component.Broken cannot be made: "
            + "game.module.ui.component.Broken:2: unexpected symbol near '='";
        // Two requests give two messages, so a failure is reported anew each time the component is
        // asked for.
        Assert.Equal([expected, expected], TakeMessages(game));
        Assert.DoesNotContain(" at Orvin.", game.Output);
    }

    /// <summary>
    /// Installs a patch of these modules, to be used from the next start. The packer refuses text that does not compile, so
    /// only a patch can bring it.
    /// </summary>
    private static void InstallPatch(ShellGame game, TestContent content, params Engine.ArchiveEntry[] modules)
    {
        Directory.CreateDirectory(Config.UPDATE_DATA_PATH);
        File.WriteAllBytes(Path.Combine(Config.UPDATE_DATA_PATH, "luapatch_32.bndl"), Engine.ArchiveFormat.Write(modules));
        // Signing has to follow the writing of the bundle, as the signature is made from the files
        // in the folder.
        content.SignFolder(Config.UPDATE_DATA_PATH);
        game.Lua("LuaHelper.UpdateFinish()");
    }

    /// <summary>Content whose build checks for updates and takes the patches that its own key signs.</summary>
    private static TestContent SignedUpdates(TestContent content) =>
        content.Write("settings.json", $$"""{ "CheckUpdate": true, "PatchKey": "{{content.PatchKey}}" }""");

    /// <summary>
    /// Strips the time in front of each message, so that "[10:20:30.5] main:1: x" becomes "main:1:
    /// x" and can be compared whole.
    /// </summary>
    private static string[] TakeMessages(HeadlessGame game) =>
        [.. game.TakeErrors().Select(error => Regex.Replace(error, @"^\[[\d:.]+\] ", ""))];

    /// <summary>
    /// Of these, only RELEASE with a third version part of 003 reports a missing patch; 001, no
    /// third part, or another release name does not.
    /// </summary>
    [Theory]
    [InlineData("RELEASE", "1.2.003", 1)]
    [InlineData("RELEASE", "1.2.001", 0)]
    [InlineData("RELEASE", "1.2", 0)]
    [InlineData("INNER", "1.2.003", 0)]
    public void An_updated_release_without_its_patch_reports_that_and_starts(string release, string version, int reports)
    {
        using var server = new LoopbackServer(_ => new ServerReply(200));
        using var game = new ShellGame(
            ("settings.json", $$"""
                { "Release": "{{release}}", "Version": "{{version}}", "ErrorReportURL": "{{server.Address}}" }
                """));
        // This error marks the end of the wait. Once it and the expected reports have arrived, the
        // reports can be counted, which also lets the cases that expect none finish.
        game.Lua("LuaHelper.SendError('last', '')");
        game.StepUntil(() => server.Requests.Count > reports && server.Requests.Any(request => request.Text.Contains("last")));
        Assert.Equal(reports, server.Requests.Count(request => request.Text.Contains($"No Found Lua Patch, version={version}")));
    }

    [Fact]
    public void Native_modules_are_preloaded_but_not_opened()
    {
        using var game = new ShellGame();
        game.Restart();
        // The loop looks at package.loaded before it calls require, which fills it. mathS is
        // preloaded like the others, but opening it must fail. The calls after the loop show that
        // the modules work: 6 and 3 share the bit 2, and the text survives deflating and
        // inflating.
        game.Lua("""
            for _, name in ipairs { "socket.core", "cjson", "lsqlite3", "pack", "crypt", "bit32", "zlib", "mathS" } do
              assert(package.preload[name] and not package.loaded[name], name)
              local ok, module = pcall(require, name)
              assert(ok == (name ~= "mathS"), module)
            end
            assert(require("cjson").decode("{") == nil and require("cjson").decode("[7]")[1] == 7)
            assert(require("bit32").band(6, 3) == 2 and require("socket.core").gettime() > 0)
            assert(require("zlib").inflate()((require("zlib").deflate()("text", "finish"))) == "text")
            """);
    }

    [Fact]
    public void Each_object_gets_one_controller_of_the_first_class_asked_for()
    {
        // Awake asks for its own controller, so the controller must be on record before Awake
        // runs; otherwise the nested call would not return self. Empty returns a number and not a
        // table, which counts as no controller.
        using var game = new ShellGame(
            ("lua/game/module/ui/component/A.lua", """
                local self = {}
                function self.Awake()
                  self.name = self.transform.name
                  assert(LuaHelper.GetLuaComponent(self.gameObject, "A") == self)
                  self.awake = true
                end
                return self
                """),
            ("lua/game/module/ui/component/Empty.lua", "return 5"));
        // Failed requests leave the object free, so A can still be made after three of them. From
        // then on the object answers with that controller, even when asked for Empty.
        game.Lua("""
            local get, one, two = LuaHelper.GetLuaComponent, Engine.SceneObject("one"), Engine.SceneObject("two")
            assert(get(one, "") == nil and get(one, "Empty") == nil and get(one, "Missing") == nil)
            local first = get(one, "A")
            assert(first.awake and first.name == "one" and get(one, "Empty") == first and get(two, "A").name == "two")
            """);

        // The object outlives the restart but its controller does not, so asking again makes one
        // in the new state and runs its Awake.
        game.Restart();
        Assert.Equal([true], game.Lua("return LuaHelper.GetLuaComponent(LuaHelper.Find('one'), 'A').awake"));
    }

    [Fact]
    public void Waits_count_game_time_and_can_be_stopped()
    {
        using var game = new ShellGame((Main, """
            heard = ""
            function ResumeCoroutine(what, elapsed)
              heard = heard .. what .. (elapsed and "+" or "-")
              if what == "first" then LuaCoroutine.WaitForSeconds("again", 0, "") error("the wait goes all the same") end
            end
            """));
        // The last line stops nothing: "first" has an empty name and still resumes. A wait that
        // runs out is heard with a plus, a stopped one with a minus.
        game.Lua("""
            LuaCoroutine.WaitForSeconds("first", 2.5 / 60, "")
            LuaCoroutine.WaitForSeconds("a", 9, "name")
            LuaCoroutine.WaitForSeconds("b", 9, "name")
            LuaCoroutine.WaitForSeconds("c", 0.1, "Name")
            LuaCoroutine.StopCoroutineByName("")
            """);
        game.Step(3);
        Assert.Equal([""], game.Lua("return heard"));
        game.Step();
        // The wait of 2.5 / 60 seconds is still pending after three frames and ends in the fourth.
        // The empty wait that it starts ends in that same frame, despite the error raised right
        // after it was asked for.
        Assert.Equal(["first+again+"], game.Lua("return heard"));
        Assert.Contains("main:4: the wait goes all the same", Assert.Single(game.TakeErrors()));

        // Time stands still here, so a and b are heard only because they are stopped. The wait c
        // stays silent: its name differs in case, and its time cannot run out.
        game.Lua("Engine.Time.timeScale = 0 LuaCoroutine.StopCoroutineByName('name')");
        game.Step(30);
        Assert.Equal(["first+again+a-b-"], game.Lua("return heard"));
    }

    [Fact]
    public void An_endless_loop_of_empty_waits_still_lets_the_frame_end()
    {
        using var game = new ShellGame(
            (Main, "turns = 0 function ResumeCoroutine() turns = turns + 1 LuaCoroutine.WaitForSeconds(1, 0) end"));
        game.Lua("ResumeCoroutine()");
        game.Step();
        // Each resume asks for another empty wait. More than one turn fits into a frame, but there
        // must be a limit, or the step would not return.
        Assert.InRange((double)game.Lua("return turns")[0]!, 3, 10_000);
    }

    /// <summary>
    /// The strong reference lives only in this method's frame. Inlined into the test, it could keep
    /// the object alive through the collection and spoil the check.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DestroyAndWatch(string name)
    {
        SceneObject target = SceneObject.Find(name)!;
        EngineObject.DestroyNow(target);
        return new WeakReference(target);
    }
}
