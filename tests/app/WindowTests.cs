namespace Orvin.App.Tests;

/// <summary>The window under a window manager, which keeps the window's shape by making it taller, on a square display.</summary>
public sealed class WindowTests
{
    private const int Display = 1024;

    [Fact]
    public void Resized_to_any_shape_the_window_stays_portrait_and_on_the_display_with_its_tab_bar_and_the_fps_button()
    {
        static bool IsParchment(Colour32 pixel) => pixel is { R: > 235, G: > 210, B: > 140 };
        static bool IsNavy(Colour32 pixel) => pixel.B > pixel.R + 25 && pixel.R < 80;

        using var game = new WindowedGame(
            OrvinProcess.SamplePackage, ["SAMPLE_SCREEN=map"], screen: $"{Display}x{Display}", framed: true, size: null);
        game.Process.WaitFor("Milestone 1002090");
        game.Process.WaitUntil(() => Fits(game.Area), $"the first window, {game.Area}, to fit the display");

        foreach ((int width, int height) in ((int, int)[])[(800, 600), (1000, 400), (250, 900), (300, 450)])
        {
            game.Resize(width, height, wait: false);

            // The size asked for may not have reached the window yet, and the window manager may answer it with a size of its
            // own before the program brings it back, so the area counts once it has held still for a while.
            (int X, int Y, int Width, int Height) settled = default;
            game.Process.WaitUntil(
                () =>
                {
                    settled = game.Area;
                    return Fits(settled) && settled.Width <= width && settled.Width * 3 >= settled.Height - 3
                        && HeldStill(settled);
                },
                $"the window asked to be {width}x{height}, now {game.Area}, to be portrait and on the display");

            // The mail tab, the third of six in the bar along the bottom, opens its screen; the back key closes it.
            (int x, int y, int w, int h) = settled;
            game.WaitForPixel(x + (w / 2), y + h - (h / 40), IsNavy);
            game.Click(x + (w * 5 / 12), y + h - (h / 20));
            game.WaitForPixel(x + (w / 2), y + (h / 4), IsParchment);
            game.Press("Escape");
            game.WaitForPixel(x + (w / 2), y + h - (h / 40), IsNavy);
        }

        // The frame-rate button keeps its place in proportion, half-way down on the left, and opens the console.
        (int left, int top, int _, int tall) = game.Area;
        game.Click(left + 55, top + (tall / 2) + 55);
        game.WaitForPixel(left + 15, top + 45, pixel => pixel is { R: < 90, G: > 95 and < 135, B: > 160 });
        Assert.Empty(game.Process.Errors);

        bool HeldStill((int X, int Y, int Width, int Height) area)
        {
            Thread.Sleep(400);
            return game.Area == area;
        }
    }

    private static bool Fits((int X, int Y, int Width, int Height) area) =>
        area.X >= 0 && area.Y > 0 && area.X + area.Width <= Display && area.Y + area.Height <= Display
        && area.Width * 3 <= (area.Height * 2) + 3;
}
