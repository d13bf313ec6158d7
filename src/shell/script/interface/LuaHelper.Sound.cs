/*
 * Gives scripts control of music, speech and sound effects by handing each member on to
 * SoundManager. The volume and mute properties read and write the manager itself, so no copy is
 * kept here that could fall out of step.
 */
namespace Orvin.Script;

// SoundManager's operations.
public static partial class LuaHelper
{
    public static float EffectVolume { get => Sound.EffectVolume; set => Sound.EffectVolume = value; }

    public static bool EffectMute { get => Sound.EffectMute; set => Sound.EffectMute = value; }

    public static float MusicVolume { get => Sound.MusicVolume; set => Sound.MusicVolume = value; }

    public static bool MusicMute { get => Sound.MusicMute; set => Sound.MusicMute = value; }

    /// <summary>
    /// Fetched at each use, so no reference to the manager is held here.
    /// </summary>
    private static SoundManager Sound => SoundManager.Instance;

    public static void LoadConfig() => Sound.LoadConfig();

    /// <summary>
    /// A null name is passed on as it is, here and in the other methods that take a name.
    /// </summary>
    public static void PlayMusic(string? name) => Sound.PlayMusic(name);

    public static void StopMusic() => Sound.StopMusic();

    public static void PauseMusic() => Sound.PauseMusic();

    public static void ResumeMusic() => Sound.ResumeMusic();

    public static void PlaySpeech(string? name) => Sound.PlaySpeech(name);

    public static void StopSpeech() => Sound.StopSpeech();

    public static void PlayEffect(string? name) => Sound.PlayEffect(name);

    public static void PlayOneShot(string? name) => Sound.PlayOneShot(name);

    public static void KeepEffect(string? name) => Sound.KeepEffect(name);

    /// <summary>
    /// Takes no name, unlike KeepEffect, so a script cannot single out one effect to stop.
    /// </summary>
    public static void StopEffect() => Sound.StopEffect();
}
