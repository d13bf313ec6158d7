/*
 * Drives the start of the shell from the boot scene to the running scripts, and the events that
 * reach it afterwards. Most tests boot a ShellGame or a HeadlessGame on temporary content, send
 * window events or a restart, and then read what arrived at either end. Calls to the native side
 * are recorded by the game's Host, while scripts leave their traces in Config.LuaPersistentData.
 * RefusingDevice stands in for a graphics device on which one shader fails to compile.
 */
using Orvin.Content;
using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class BootTests
{
    /// <summary>
    /// Each callback appends its name and argument to Config.LuaPersistentData, which the test
    /// reads back as one string. A callback told nothing records nil, as in "ESCAPE(nil) ".
    /// </summary>
    private const string Listener = """
        function main()
            for _, name in ipairs { "ESCAPE", "AppFocus", "AppPause", "ShutDown" } do
                LuaHelper.RegisterFunc(name, function(flag)
                    Config.LuaPersistentData = Config.LuaPersistentData .. name .. "(" .. tostring(flag) .. ") "
                end)
            end
        end
        """;

    /// <summary>
    /// These three codes go out on the first start only, while the nine of EveryStart are sent
    /// again by a restart.
    /// </summary>
    private static readonly string[] OncePerRun = ["1001020", "1001030", "1001040"];
    private static readonly string[] EveryStart =
        ["1002010", "1002020", "1002030", "1002040", "1002050", "1002060", "1002070", "1002080", "1002090"];

    [Fact]
    public void Milestones_go_out_in_order_through_a_start_a_restart_and_the_quit()
    {
        // The variable lives outside the using block because the quit milestone is sent by Dispose
        // and has to be read after it. The full list is then 3 + 9 for the start, 9 for the
        // restart and 1 for the quit, 22 in all.
        var game = new ShellGame();
        using (game)
        {
            Assert.Equal([.. OncePerRun, .. EveryStart], game.Milestones);
            game.Restart();
        }

        Assert.Equal([.. OncePerRun, .. EveryStart, .. EveryStart, "1090010"], game.Milestones);
        // The payload is compared as text, so its spaces and line breaks count as well.
        Assert.All(game.Host.CallsOf("OrvinLogEvent"), call => Assert.Equal("{ \n   \"result\" : \"0\"\n}", call[1]));
    }

    [Fact]
    public void A_native_side_that_throws_at_every_milestone_does_not_stop_the_start()
    {
        using var content = new TestContent(("lua/main.lua", "function main() Config.LuaPersistentData = 'started' end"));
        using var game = new HeadlessGame(content.Install());
        // From here each call of OrvinLogEvent throws but is still recorded, which is why all 12
        // milestones can be counted below.
        game.Host.Failing = "OrvinLogEvent";
        Scenes.Load(Scenes.Boot);

        game.StepUntil(() => Config.LuaPersistentData == "started");

        Assert.Equal(EveryStart.Length + OncePerRun.Length, game.Host.CallsOf("OrvinLogEvent").Length);
        Assert.Contains("did not take the milestone 1002090: the native side broke", game.Output);
    }

    [Fact]
    public void The_back_key_focus_pause_and_a_restart_reach_the_scripts()
    {
        using var game = new ShellGame(("lua/main.lua", Listener));

        game.PressKeys(Key.Escape);
        game.Send(new WindowEvent(WindowEventKind.FocusLost));
        game.Send(new WindowEvent(WindowEventKind.Minimised));
        // The restart supplies the ShutDown entry. The string is read after it, so the stored text
        // has to outlive the restart.
        game.Restart();

        Assert.Equal("ESCAPE(nil) AppFocus(false) AppPause(true) ShutDown(nil) ", Config.LuaPersistentData);
    }

    [Fact]
    public void Before_the_modules_exist_the_life_cycle_reaches_nobody()
    {
        using var content = new TestContent();
        using var game = new HeadlessGame(content.Install());
        Scenes.Load(Scenes.Boot);
        // One step brings the boot to its first milestone and no further; the assertion pins that
        // moment, because with more steps the modules could exist and the test would prove
        // nothing.
        game.Step();
        Assert.Single(game.Host.CallsOf("OrvinLogEvent"));

        game.Window.Send(new WindowEvent(WindowEventKind.FocusLost));
        game.Send(new WindowEvent(WindowEventKind.Minimised));

        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_boot_object_without_a_configuration_says_so_once()
    {
        using var game = new HeadlessGame();
        // The component is made by hand instead of coming from the boot scene, so nothing has
        // given it a configuration.
        var boot = new SceneObject("Boot").AddComponent<GameMain>();

        // Several steps are needed to show that the complaint is not repeated each frame: the
        // component switches itself off after the first.
        game.Step(3);

        Assert.Contains("'Boot' has no configuration", Assert.Single(game.TakeErrors()));
        Assert.False(boot.Enabled);
    }

    [Fact]
    public void The_start_caps_the_frame_rate_and_takes_the_boot_scene_s_sleep_and_log_settings()
    {
        string boot = File.ReadAllText(Path.Combine(Repository.Root, "src/packer/defaults/scenes/boot.scene"));
        using var content = new TestContent();
        // This text has to occur exactly so in the default boot scene. If the scene is reworded,
        // Replace changes nothing and the assertion on the settings fails.
        const string Settings = "\"config\": \"settings\",";
        content.Write("scenes/boot.scene", boot.Replace(Settings, Settings + " \"neverSleep\": true, \"logLevel\": \"warning\","));
        new ShellGame(content).Dispose();

        // The second start has nothing to unpack, so only the start itself keeps the display awake.
        using var game = new ShellGame(content);

        Assert.Equal(
            (60, Screen.NeverSleep, Debuger.Level.WARNING), (Application.FrameRateCap, Screen.SleepTimeout, Debuger.LogLevel));
    }

    [Fact]
    public void Coming_back_to_the_front_after_a_default_interface_shader_failed_asks_once_for_a_restart()
    {
        using var content = new TestContent(
            ("shaders/ui/default.shader", "shader \"UI/Default\"\npass\nfragment\n    vec4 fragment() { return unknown; }"));
        using var game = new ShellGame(content, platform => platform with { Graphics = new RefusingDevice("unknown") });
        Assert.False(LoadManager.Instance.GetShader("ui/default.shader", "")!.IsSupported);
        Assert.Contains("does not compile", Assert.Single(game.TakeErrors()));

        // Even turns minimise the window and odd ones restore it. The count is a running total: 0
        // after the first minimise, 1 after the first return, and still 1 after the second return,
        // since the restart is asked for only once.
        int[] restarts = [.. Enumerable.Range(0, 4).Select(i =>
        {
            game.Send(new WindowEvent(i % 2 == 0 ? WindowEventKind.Minimised : WindowEventKind.Restored));
            return game.Host.CallsOf("OrvinNativeMethod").Count(call => ((string)call[0]!).Contains("RestartActivity"));
        })];

        Assert.Equal([0, 1, 1, 1], restarts);
    }

    /// <summary>A device that will not compile a program whose fragment stage names <paramref name="word"/>.</summary>
    private sealed class RefusingDevice(string word) : IGraphicsDevice
    {
        /// <summary>
        /// Everything but Compile is passed on to this device, so the rest of the game runs as it
        /// does headless.
        /// </summary>
        private readonly HeadlessGraphicsDevice _inner = new();

        public GraphicsInformation Information => _inner.Information;

        public IDeviceTexture CreateTexture(int width, int height, TextureFormat format) =>
            _inner.CreateTexture(width, height, format);

        public IDeviceTexture CreateTarget(int width, int height, bool withDepth) => _inner.CreateTarget(width, height, withDepth);

        public IDeviceGeometry CreateGeometry() => _inner.CreateGeometry();

        public IDeviceProgram? Compile(string vertex, string fragment, IReadOnlyList<string> samplers, out string error)
        {
            // Only the fragment stage is searched, with exact case. Shaders without the word
            // compile normally, which keeps the failure to the one default shader the test
            // replaces.
            if (!fragment.Contains(word, StringComparison.Ordinal))
            {
                return _inner.Compile(vertex, fragment, samplers, out error);
            }

            // A null program together with an error text is how a device reports a failed
            // compilation, so both are set.
            error = $"'{word}' is not known";
            return null;
        }

        public void SetTarget(IDeviceTexture? target, int width, int height) => _inner.SetTarget(target, width, height);

        public void Clear(Colour? colour, float? depth) => _inner.Clear(colour, depth);

        public void Draw(in DrawCall draw) => _inner.Draw(draw);

        public void ReadPixels(Span<byte> pixels) => _inner.ReadPixels(pixels);

        public void Flush() => _inner.Flush();

        public void Dispose() => _inner.Dispose();
    }
}
