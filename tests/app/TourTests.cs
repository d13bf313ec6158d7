namespace Orvin.App.Tests;

/// <summary>
/// The game as a new player meets it: a fresh install in the real window, led through every screen by real clicks, in
/// English and then in Arabic, and on after the window is resized.
/// </summary>
public sealed class TourTests
{
    [Fact]
    public void A_new_player_goes_from_the_unpack_through_every_screen_in_both_languages()
    {
        using var sound = new TemporaryFolder();
        string mix = sound["mix.raw"];
        using var game = new WindowedGame(
            OrvinProcess.SamplePackage, ["SAMPLE_LANGUAGE=en", "SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={mix}"]);
        game.Process.WaitFor("Milestone 1002090");
        game.Process.WaitFor("Title screen, version 1.0.001");
        game.WaitForPixel(200, 850, IsGold);
        game.Click(320, 858);
        game.WaitForPixel(440, 570, IsSand);

        // A march on the scorpion, to the battle and back.
        game.Click(450, 765);
        game.WaitForPixel(100, 800, IsParchment);
        game.Click(510, 790);
        game.WaitForPixel(520, 56, pixel => pixel.R > 180 && pixel.G < 80);
        game.Click(580, 895);
        game.Process.WaitUntil(
            () => IsParchment(game.PixelAt(560, 520)) && IsParchment(game.PixelAt(80, 600)) && IsParchment(game.PixelAt(560, 600))
                && game.PixelAt(120, 720) is var again && again.B > again.R + 100,
            "the battle's report");
        game.Click(443, 733);
        game.WaitForPixel(60, 900, pixel => pixel.B > pixel.R + 20 && pixel.R > 90);

        // A letter swiped aside and deleted.
        game.Click(268, 920);
        game.WaitForPixel(420, 250, IsParchment);
        game.Drag(320, 450, 60, 450);
        game.WaitForPixel(540, 480, pixel => pixel.R > 150 && pixel.G < 60);
        game.Click(557, 450);
        game.WaitForPixel(540, 480, pixel => !(pixel.R > 150 && pixel.G < 60));
        game.Click(44, 36);

        // The bag, dragged through.
        game.Click(165, 920);
        game.WaitForPixel(98, 125, pixel => pixel.B > pixel.R + 100);
        game.Drag(320, 800, 320, 250);
        game.Click(44, 36);

        // A message sent in the chat.
        game.Click(372, 920);
        game.WaitForPixel(500, 912, IsParchment);
        game.Click(300, 912);
        game.Type("Salaam");
        game.Press("Return");
        game.Process.WaitFor("Chat: Salaam\n");
        game.Click(44, 36);

        // Arabic, chosen in the settings, mirrors them and the map's bar.
        game.Click(580, 920);
        game.WaitForPixel(600, 36, IsNavy);
        game.Click(450, 264);
        game.WaitForPixel(450, 390, pixel => pixel.B > pixel.R);
        game.Click(450, 390);
        game.WaitForPixel(600, 36, IsGold);
        game.Click(596, 36);
        game.WaitForPixel(60, 900, pixel => pixel.B < pixel.R);

        // A larger window shows the same screens, scaled: the chat's field is where the bar's button led.
        game.Resize(720, 1080);
        game.Click(301, 1035);
        game.WaitForPixel(400, 1026, IsParchment);

        Assert.Empty(game.Process.Errors);
        Assert.Equal(0, game.Process.Quit());

        // The music and the clicks reached the sound device: most of what it was given is not silence.
        byte[] samples = File.ReadAllBytes(mix);
        Assert.True(samples.Length > 100_000, $"The mix has {samples.Length} bytes.");
        Assert.True(samples.Count(value => value != 0) > samples.Length / 2, "The mix is mostly silence.");
    }

    private static bool IsGold(Colour32 pixel) => pixel is { R: > 200, G: > 120, B: < 200 } && pixel.R > pixel.B + 40;

    private static bool IsSand(Colour32 pixel) => pixel.R > 200 && pixel.R > pixel.B + 50;

    private static bool IsParchment(Colour32 pixel) => pixel is { R: > 235, G: > 210, B: > 140 };

    private static bool IsNavy(Colour32 pixel) => pixel.B > pixel.R + 25 && pixel.R < 80;
}
