namespace Orvin.Core;

/// <summary>The module that plays one music track, one line of speech and the effects, and remembers their volumes.</summary>
public sealed partial class SoundManager : ModuleBase<SoundManager>
{
    private const float DefaultVolume = 0.5f;

    private readonly AudioSource m_musicSource = AddSource();
    private readonly AudioSource m_speechSource = AddSource();
    private readonly AudioSource[] soundSources = [.. Enumerable.Range(0, Config.SOUND_SOURCE_COUNT).Select(_ => AddSource())];

    public float MusicVolume
    {
        get => m_musicSource.Volume;
        set
        {
            PreferenceStore.SetFloat(Config.KEY_MUSIC_VOLUME, value);
            m_musicSource.Volume = value;
        }
    }

    /// <summary>The volume of effects and speech.</summary>
    public float EffectVolume
    {
        get => soundSources[0].Volume;
        set
        {
            PreferenceStore.SetFloat(Config.KEY_SOUND_EFFECT_VOLUME, value);
            Array.ForEach([.. soundSources, m_speechSource], source => source.Volume = value);
        }
    }

    public bool MusicMute
    {
        get => m_musicSource.Mute;
        set => m_musicSource.Mute = value;
    }

    /// <summary>Whether effects and speech are silenced.</summary>
    public bool EffectMute
    {
        get => soundSources[0].Mute;
        set => Array.ForEach([.. soundSources, m_speechSource], source => source.Mute = value);
    }

    public override void Init()
    {
        MusicVolume = PreferenceStore.GetFloat(Config.KEY_MUSIC_VOLUME, DefaultVolume);
        EffectVolume = PreferenceStore.GetFloat(Config.KEY_SOUND_EFFECT_VOLUME, DefaultVolume);
    }

    public void PlayMusic(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            Load<AudioClip>("music", name, Config.MUSIC_SUFFIX, clip =>
            {
                m_musicSource.Enabled = true;
                Play(m_musicSource, clip, loop: true);
            });
        }
    }

    public void StopMusic() => StopAndClear(m_musicSource);

    public void PauseMusic() => m_musicSource.Enabled = false;

    public void ResumeMusic() => m_musicSource.Enabled = true;

    /// <summary>Plays a line in place of the one before, unless it is that very line.</summary>
    public void PlaySpeech(string? name)
    {
        if (!string.IsNullOrEmpty(name) && !IsPlaying(m_speechSource, name))
        {
            Load<AudioClip>("speech", name, Config.SPEECH_SUFFIX, clip => Play(m_speechSource, clip, loop: false));
        }
    }

    public void StopSpeech() => StopAndClear(m_speechSource);

    private static AudioSource AddSource() => Config.Instance.RootAudio.SceneObject.AddComponent<AudioSource>();

    private static void Load<T>(string folder, string name, string extension, Action<T?> onLoaded)
        where T : EngineObject =>
        LoadManager.Instance.LoadAsset(
            folder, name, extension, typeof(T), result => onLoaded(result as T), async: false, persistent: true);

    private static bool IsPlaying(AudioSource source, string name) => source.IsPlayingClip && source.Clip?.Name == name;

    private static void Play(AudioSource source, AudioClip? clip, bool loop)
    {
        source.Stop();
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }

    private static void StopAndClear(AudioSource source)
    {
        if (source.IsPlaying)
        {
            source.Stop();
            source.Clip = null;
        }
    }
}
