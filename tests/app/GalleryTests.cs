/*
 * Drives the effects gallery in a real window, by clicks at fixed positions and the back key, and
 * follows it by polling pixels until their colour fits. Waiting for a colour before the next click
 * keeps the test in step with the game.
 */
namespace Orvin.App.Tests;

public sealed class GalleryTests
{
    [Fact]
    public void Every_page_opens_and_a_modal_panel_blurs_the_screen_until_it_closes()
    {
        static bool IsGrass(Colour32 pixel) => pixel.G > pixel.R && pixel.G > pixel.B + 40;
        static bool IsLapis(Colour32 pixel) => pixel.B > pixel.G + 20;
        static bool IsGold(Colour32 pixel) => pixel.R > 200 && pixel.B < 170;

        using var game = new WindowedGame(OrvinProcess.SamplePackage, ["SAMPLE_SCREEN=effects"]);
        // The three colours are those of successive pages, so each click on the arrow must have
        // turned the page before the next wait can succeed.
        foreach (var shows in (Func<Colour32, bool>[])[IsGrass, IsLapis, IsGrass])
        {
            game.WaitForPixel(320, 130, shows);
            game.Click(584, 912);
        }

        game.WaitForPixel(476, 668, pixel => pixel.R > pixel.G + 40);
        game.Click(476, 648);

        // The title bar's thin gold rule melts into the blue around it.
        game.WaitForPixel(320, 75, pixel => !IsGold(pixel));
        game.Press("Escape");
        game.WaitForPixel(320, 75, IsGold);
        Assert.Empty(game.Process.Errors);
    }

    /// <summary>The memory overlay and the test menu draw themselves at the top; the title bar makes way for them.</summary>
    [Theory]
    [InlineData(4, 320)]
    [InlineData(6, 170)]
    public void A_page_whose_tools_draw_at_the_top_keeps_the_title_bar_and_its_back_button_in_view(int turns, int tools)
    {
        using var game = new WindowedGame(OrvinProcess.SamplePackage, ["SAMPLE_SCREEN=effects", "SAMPLE_LANGUAGE=en"]);
        game.WaitForPixel(320, 130, pixel => pixel.G > pixel.R && pixel.G > pixel.B + 40);
        for (int turn = 0; turn < turns; turn++)
        {
            game.Click(584, 912);
        }

        // The title bar is looked for below the tools: with tools at 320, its gold rule is at 320
        // + 76 = 396 and its back button at 357.
        game.WaitForPixel(320, tools + 76, pixel => pixel.R > 200 && pixel.B < 170);
        game.Click(44, tools + 37);
        game.WaitForPixel(60, 900, pixel => pixel.B > pixel.R + 20 && pixel.R > 90);
        Assert.Empty(game.Process.Errors);
    }
}
