using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class BootTests
{
    private const string Listener = """
        function main()
            for _, name in ipairs { "ESCAPE", "AppFocus", "AppPause", "ShutDown" } do
                LuaHelper.RegisterFunc(name, function(flag)
                    Config.LuaPersistentData = Config.LuaPersistentData .. name .. "(" .. tostring(flag) .. ") "
                end)
            end
        end
        """;

    private static readonly string[] OncePerRun = ["1001020", "1001030", "1001040"];
    private static readonly string[] EveryStart =
        ["1002010", "1002020", "1002030", "1002040", "1002050", "1002060", "1002070", "1002080", "1002090"];

    [Fact]
    public void Milestones_go_out_in_order_through_a_start_a_restart_and_the_quit()
    {
        var game = new ShellGame();
        using (game)
        {
            Assert.Equal([.. OncePerRun, .. EveryStart], game.Milestones);
            game.Restart();
        }

        Assert.Equal([.. OncePerRun, .. EveryStart, .. EveryStart, "1090010"], game.Milestones);
        Assert.All(game.Host.CallsOf("OrvinLogEvent"), call => Assert.Equal("{ \n   \"result\" : \"0\"\n}", call[1]));
    }

    [Fact]
    public void A_native_side_that_throws_at_every_milestone_does_not_stop_the_start()
    {
        using var content = new TestContent(("lua/main.lua", "function main() Config.LuaPersistentData = 'started' end"));
        using var game = new HeadlessGame(content.Install());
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
        game.Restart();

        Assert.Equal("ESCAPE(nil) AppFocus(false) AppPause(true) ShutDown(nil) ", Config.LuaPersistentData);
    }

    [Fact]
    public void Before_the_modules_exist_the_life_cycle_reaches_nobody()
    {
        using var content = new TestContent();
        using var game = new HeadlessGame(content.Install());
        Scenes.Load(Scenes.Boot);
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
        new SceneObject("Boot").AddComponent<GameMain>();

        game.Step(3);

        Assert.Contains("'Boot' has no configuration", Assert.Single(game.TakeErrors()));
    }
}
