namespace Orvin.Testing;

/// <summary>Half a second of a 440 Hz tone that peaks at half of full scale, and a way to listen for it.</summary>
public static class TestSounds
{
    /// <summary>Stereo at 32,000 Hz, on the left only.</summary>
    public static byte[] Mp3 => Read("tone.mp3");

    /// <summary>Mono at 22,050 Hz.</summary>
    public static byte[] Ogg => Read("tone.ogg");

    /// <summary>Runs frames and returns what was mixed in them.</summary>
    public static List<Vector2> Listen(this HeadlessGame game, int frames)
    {
        List<Vector2> heard = [];
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            heard.AddRange(((HeadlessAudioOutput)game.Platform.AudioOutput).LastMix);
        }

        return heard;
    }

    /// <summary>The peak of the left channel, after the frame in which a change of volume fades in.</summary>
    public static float Loudness(this HeadlessGame game)
    {
        game.Step();
        return game.Listen(2).Max(frame => Math.Abs(frame.X));
    }

    private static byte[] Read(string name) => File.ReadAllBytes(Path.Combine(Repository.Root, "tests/support/sounds", name));
}
