/*
 * Plays short clips through SoundManager and judges the outcome by the game's measured loudness or
 * by the Effects string. Effects skips the first two audio sources on the root and gives one
 * character to each of the others, a dash when idle. Effects need LoadConfig before they can
 * sound, while music and speech play without it. A ShellGame is made per test over the shared
 * _content, and disposing it ends the run whose saved settings a later game can read.
 */
using Orvin.Core;
using Orvin.Engine.UI;

namespace Orvin.Shell.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestContent _content = new TestContent()
        .Write("music/theme.mp3", TestSounds.Mp3)
        .Write("speech/hello.ogg", TestSounds.Ogg)
        .Write("sound/city_click.mp3", TestSounds.Mp3)
        .Write("sound/horn.mp3", TestSounds.Mp3);

    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>What each of the sixteen effect sources plays, by the clip's initial.</summary>
    private static string Effects => string.Concat(Config.Instance.RootAudio.GetComponents<AudioSource>()[2..]
        .Select(source => source.IsPlayingClip ? source.Clip!.Name[0] : '-'));

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Music_loops_pauses_and_stops_at_a_volume_that_the_next_start_remembers()
    {
        using (var game = new ShellGame(_content))
        {
            Sound.PlayMusic("theme");
            game.StepSeconds(1.2f);
            Assert.Equal(0.24, game.Loudness(), 0.03);
            Sound.PauseMusic();
            Assert.Equal(0, game.Loudness());
            Sound.ResumeMusic();
            Sound.MusicVolume = 1;
            // Full volume gives 0.48, twice the 0.24 measured before, so the starting volume was
            // 0.5.
            Assert.Equal(0.48, game.Loudness(), 0.05);
            // A name without a clip still ends the theme that was playing.
            Sound.PlayMusic("missing");
            Assert.Equal(0, game.Loudness());
        }

        // A second game over the same content stands for the next launch: the music volume set to
        // 1 is read back, the untouched effect volume is 0.5.
        using var next = new ShellGame(_content);
        Assert.Equal((1, 0.5f), (Sound.MusicVolume, Sound.EffectVolume));
    }

    [Fact]
    public void Effects_need_the_table_restart_in_place_and_take_turns_when_every_source_is_busy()
    {
        using var game = new ShellGame(_content);
        Sound.PlayEffect("horn");
        Assert.Equal("----------------", Effects);

        Sound.LoadConfig();
        Sound.PlayEffect("horn");
        Sound.PlayEffect("horn");
        Sound.PlayEffect("missing");
        // The second horn restarts the source that already plays it, so one h appears, not two;
        // the unknown name takes no source.
        Assert.Equal("h---------------", Effects);

        // With compossibility a playing clip is not reused: fifteen more horns fill the sixteen
        // sources, and the two clicks then take over the first and second.
        Array.ForEach(new int[15], _ => Sound.PlayEffect("horn", compossibility: true));
        Array.ForEach(new int[2], _ => Sound.PlayEffect("city_click", compossibility: true));
        Assert.Equal("cchhhhhhhhhhhhhh", Effects);
    }

    [Fact]
    public void A_kept_effect_loops_on_one_source_until_effects_are_stopped()
    {
        using var game = new ShellGame(_content);
        Sound.LoadConfig();
        Sound.KeepEffect("horn");
        Sound.KeepEffect("horn");
        game.StepSeconds(2);
        // The second KeepEffect found the horn already kept, and the source still plays after two
        // seconds because it loops.
        Assert.Equal("h---------------", Effects);

        Sound.PlayOneShot("city_click");
        Sound.StopEffect();
        Assert.Equal(0, game.Loudness());
    }

    [Fact]
    public void Speech_is_muted_with_the_effects_and_is_not_restarted_by_its_own_name()
    {
        using var game = new ShellGame(_content);
        Sound.PlaySpeech("hello");
        Assert.Equal(0.25, game.Loudness(), 0.03);
        Sound.EffectMute = true;
        Assert.Equal(0, game.Loudness());

        Sound.EffectMute = false;
        game.StepSeconds(0.3f);
        // Asked for again after 0.3 s, the clip runs on and is over 0.5 s after its start; a
        // restart would have only 0.2 s behind it.
        Sound.PlaySpeech("hello");
        game.StepSeconds(0.2f);
        Assert.Equal(0, game.Loudness());
    }

    [Fact]
    public void A_button_with_a_sound_clicks()
    {
        using var game = new ShellGame(_content);
        Sound.LoadConfig();
        var button = new SceneObject("Button", typeof(Button), typeof(UISound));
        game.Step();

        button.GetComponent<Button>()!.OnClick.Invoke();

        // UISound was given no clip name, so the c shows that it falls back to city_click.
        Assert.Equal("c---------------", Effects);
    }
}
