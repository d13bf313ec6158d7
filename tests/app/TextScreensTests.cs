/*
 * Drives the chat and the settings with real input and judges them by pixels and the program's
 * output. Input that depends on a screen, a focused field or an open list waits for a pixel that
 * shows it is there.
 */
namespace Orvin.App.Tests;

/// <summary>The sample's chat and settings, in the real window.</summary>
public sealed class TextScreensTests
{
    private static readonly Colour32 Ink = new(0x4A, 0x2C, 0x12);

    [Fact]
    public void Real_keys_edit_the_chat_field()
    {
        using var game = new WindowedGame(OrvinProcess.SamplePackage, ["SAMPLE_SCREEN=chat", "SAMPLE_LANGUAGE=en"]);
        game.WaitForPixel(500, 912, IsParchment);
        game.Click(300, 912);
        // The caret's colour shows that the field has focus; keys sent earlier could be lost.
        game.WaitForPixel(105, 912, caret => caret == Ink);

        game.Type("to the oasiz");
        game.Press("BackSpace");
        game.Type("s!");
        game.Press("Home");
        game.Type("Ride ");
        game.Press("Return");

        // BackSpace turns "oasiz" into "oasi", "s!" completes it, and Home puts "Ride " in front.
        game.Process.WaitFor("Chat: Ride to the oasis!\n");
        game.WaitForPixel(400, 836, ownBubble => ownBubble is { R: < 220, B: > 240 });
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void Choosing_English_mirrors_the_settings()
    {
        using var game = new WindowedGame(OrvinProcess.SamplePackage, ["SAMPLE_SCREEN=settings", "SAMPLE_LANGUAGE=arab"]);
        game.WaitForPixel(155, 384, IsSwitchedOn);

        game.Click(170, 264);
        game.WaitForPixel(110, 332, list => list.B > list.R);
        game.Click(170, 332);

        // The switch moves from x = 155 to 640 − 155 = 485, and its old place must no longer look
        // switched on.
        game.WaitForPixel(640 - 155, 384, IsSwitchedOn);
        Assert.False(IsSwitchedOn(game.PixelAt(155, 384)));
        Assert.Empty(game.Process.Errors);
    }

    private static bool IsParchment(Colour32 pixel) => pixel is { R: > 240, G: > 230, B: > 200 };

    private static bool IsSwitchedOn(Colour32 pixel) => pixel.G > pixel.R + 50;
}
