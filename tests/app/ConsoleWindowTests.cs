/*
 * Checks the debugging tools drawn over the gallery. One test clicks through the console in a real
 * window and recognises its state by pixel colours; the other opens gallery scenes in a stepped
 * game through Lua and presses their buttons by label.
 */
namespace Orvin.App.Tests;

public sealed class ConsoleWindowTests
{
    [Fact]
    public void The_fps_button_opens_the_console_whose_tabs_answer_and_which_shields_the_game()
    {
        static bool IsChosenTab(Colour32 pixel) => pixel is { R: < 90, G: > 95 and < 135, B: > 160 };
        static bool IsGrass(Colour32 pixel) => pixel.G > pixel.R && pixel.G > pixel.B + 40;

        using var game = new WindowedGame(OrvinProcess.SamplePackage, ["SAMPLE_SCREEN=effects"]);
        game.WaitForPixel(320, 130, IsGrass);
        game.Click(66, 540);
        game.WaitForPixel(20, 40, IsChosenTab);

        // The gallery's arrow lies here, and would turn to a page without grass.
        game.Click(584, 912);
        // Each tab is clicked and then polled at the same point, so it must itself turn to the
        // chosen colour before the next click.
        foreach ((int x, int y) in ((int, int)[])[(180, 40), (230, 102), (440, 102), (340, 40), (340, 102), (600, 165)])
        {
            game.Click(x, y);
            game.WaitForPixel(x, y, IsChosenTab);
        }

        game.Click(560, 55);
        game.WaitForPixel(320, 130, IsGrass);
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void The_gallerys_test_scenes_answer_and_leave_nothing_behind()
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "effects");
        // Closes the page opened before, if any, so that only one scene is open at a time.
        void Open(string name)
        {
            game.Lua($"""
                if page then page:close() end
                page = require("core.scope").new()
                require("screens.gallery.{name}").open(page, Config.Instance.MainUIRoot)
                """);
            game.StepSeconds(1.5f);
        }

        Open("overlays");
        game.ClickGui("LuaMemorySnap", "StartHook", "StopHook");
        Assert.Matches(@"Script calls counted: [1-9]", game.Output);

        Open("trials");
        Transform mummy = SceneObject.Find("mummy")!.Transform;
        Assert.True(mummy.LocalScale.X > 0);
        game.ClickGui("attack_back");
        // Attacking backwards mirrors the figure, which shows as a negative X scale.
        Assert.True(mummy.LocalScale.X < 0);

        Open("menu");
        Assert.Equal(["Wheat", "Wood", "Gold", "Gems", "Stone", "Horses", "Dates", "Quillon"], GuiDriving.Texts[..^1]);
    }
}
