/*
 * Plays short tones through a source and measures the mixed output, either frame by frame with
 * Listen or as a peak with Loudness. The expected levels follow from the tone, which lasts half a
 * second and peaks at 0.5. Game time is stepped by hand, so a test decides which sounds have ended
 * before it measures.
 */
namespace Orvin.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly AudioSource _source = new SceneObject().AddComponent<AudioSource>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("mp3", 0)]
    [InlineData("ogg", 0.5)]
    public void A_clip_starts_at_once_and_plays_at_its_own_pitch_and_length(string format, float rightPeak)
    {
        _source.Clip = AudioClip.Decode("tone", format == "mp3" ? TestSounds.Mp3 : TestSounds.Ogg);
        _source.Play();

        List<Vector2> heard = _game.Listen(40);

        Assert.InRange(heard.FindIndex(frame => Math.Abs(frame.X) > 0.1), 0, 0.01 * AudioMixer.SampleRate);
        Assert.Equal(0.5, (double)heard.FindLastIndex(frame => Math.Abs(frame.X) > 0.1) / AudioMixer.SampleRate, 0.02);
        // About 44 upward crossings in 4410 frames means one cycle in roughly 100 frames. A clip
        // played at the wrong rate would fall outside the range.
        Assert.InRange(Enumerable.Range(4410, 4410).Count(i => heard[i].X < 0 && heard[i + 1].X >= 0), 43, 45);
        Assert.Equal(0.5, heard.Max(frame => frame.X), 0.06);
        Assert.Equal(rightPeak, heard.Max(frame => frame.Y), 0.06);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_loop_follows_volume_and_mute_and_one_shots_add_to_it()
    {
        var tone = AudioClip.Decode("tone", TestSounds.Ogg);
        (_source.Clip, _source.Loop, _source.Volume) = (tone, true, 0.5f);
        _source.Play();
        _source.PlayOneShot(tone);
        // At volume 0.5 the loop and the one-shot each peak at 0.25 and add up to 0.5. After 1.1
        // seconds the one-shot is over and the loop has gone round twice, which leaves 0.25.
        Assert.Equal(0.5, _game.Loudness(), 0.05);

        _game.StepSeconds(1.1f);
        Assert.Equal(0.25, _game.Loudness(), 0.03);

        _source.Mute = true;
        Assert.Equal((0, true), (_game.Loudness(), _source.IsPlaying));
    }

    [Fact]
    public void A_sound_played_again_takes_a_voice_that_has_finished_and_allocates_nothing()
    {
        var tone = AudioClip.Decode("tone", TestSounds.Ogg);
        _source.Clip = tone;
        _source.Play();
        _source.PlayOneShot(tone);
        // Longer than the tone, so both voices are finished and free before the allocation count
        // begins.
        _game.StepSeconds(0.6f);
        Assert.False(_source.IsPlaying);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _source.PlayOneShot(tone);
        _source.Play();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // The one-shot may have the clip's old voice, which the clip's new start must not stop.
        Assert.Equal(1, _game.Loudness(), 0.1);
        // The one-shot ends during the next 0.35 seconds, 0.65 after its start, while the
        // restarted clip still has 0.15 to go. One tone's 0.5 must therefore remain.
        _game.StepSeconds(0.3f);
        _source.Stop();
        _source.Play();
        _game.StepSeconds(0.35f);
        Assert.Equal(0.5, _game.Loudness(), 0.06);
    }

    [Fact]
    public void A_disabled_source_keeps_its_place_and_a_destroyed_one_falls_silent()
    {
        _source.Clip = AudioClip.Decode("tone", TestSounds.Mp3);
        _source.Play();
        _source.Enabled = false;
        // Twice the length of the clip: sound after enabling proves that its place stood still
        // meanwhile.
        _game.StepSeconds(1);
        Assert.Equal(0, _game.Loudness());

        _source.Enabled = true;
        Assert.Equal(0.5, _game.Loudness(), 0.05);

        EngineObject.DestroyNow(_source);
        Assert.Equal(0, _game.Loudness());
    }

    [Fact]
    public void A_damaged_file_fails_to_load_or_just_ends()
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("text", "no sound at all"u8.ToArray()));
        // The fixed seed makes a failure repeatable. Each round overwrites eight bytes and then
        // cuts the file at a random length, so both the header and the sound data get hit.
        var random = new Random(1);
        for (int i = 0; i < 200; i++)
        {
            byte[] file = i % 2 == 0 ? TestSounds.Mp3 : TestSounds.Ogg;
            random.NextBytes(file.AsSpan(random.Next(file.Length - 8), 8));
            Exception? error =
                Record.Exception(() => _source.PlayOneShot(AudioClip.Decode("damaged", file[..random.Next(file.Length)])));
            Assert.True(error is null or InvalidDataException, error?.ToString());
        }

        _game.StepSeconds(1);
        Assert.False(_source.IsPlaying);
    }
}
