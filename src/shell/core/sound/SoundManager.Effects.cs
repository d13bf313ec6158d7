using System.Diagnostics.CodeAnalysis;

namespace Orvin.Core;

// Effects play on the first idle source; when all are busy they take the sources in turn.
public sealed partial class SoundManager
{
    private SoundConfig? m_soundConfig;
    private int m_soundIndex;

    /// <summary>Loads the table of effects. Until then, effects are ignored.</summary>
    public void LoadConfig()
    {
        EngineObject.DestroyNow(m_soundConfig?.SceneObject);
        m_soundConfig = null;
        Load<SceneObject>("sound", "SoundConfig", "prefab", template =>
        {
            if (template != null)
            {
                m_soundConfig = EngineObject.Copy(template, Config.Instance.RootAudio).GetComponent<SoundConfig>();
            }
        });
    }

    public void PlayEffect(string? name) => PlayEffect(name, false);

    /// <param name="compossibility">Whether a second copy may play; if not, an effect that is playing starts over.</param>
    public void PlayEffect(string? name, bool compossibility)
    {
        if (!CanPlay(name))
        {
            return;
        }

        if (!compossibility && FindPlaying(name) is { } playing)
        {
            playing.Stop();
            playing.Play();
            return;
        }

        Play(FindFreeSource(), m_soundConfig.GetAudioClip(name), loop: false);
        AddIndex();
    }

    /// <summary>Loops an effect, unless it is playing already.</summary>
    public void KeepEffect(string? name)
    {
        if (CanPlay(name) && FindPlaying(name) == null)
        {
            Play(FindFreeSource(), m_soundConfig.GetAudioClip(name), loop: true);
            AddIndex();
        }
    }

    /// <summary>Plays an effect without cutting another short.</summary>
    public void PlayOneShot(string? name)
    {
        if (CanPlay(name))
        {
            FindFreeSource().PlayOneShot(m_soundConfig.GetAudioClip(name));
        }
    }

    public void StopEffect() => Array.ForEach(soundSources, static source => source.Stop());

    [MemberNotNullWhen(true, nameof(m_soundConfig))]
    private bool CanPlay([NotNullWhen(true)] string? name) => m_soundConfig.IsAlive() && !string.IsNullOrEmpty(name);

    private AudioSource? FindPlaying(string name)
    {
        foreach (AudioSource source in soundSources)
        {
            if (IsPlaying(source, name))
            {
                return source;
            }
        }

        return null;
    }

    private AudioSource FindFreeSource()
    {
        if (Array.FindIndex(soundSources, static source => !source.IsPlaying) is >= 0 and int free)
        {
            m_soundIndex = free;
        }

        return soundSources[m_soundIndex];
    }

    private void AddIndex() => m_soundIndex = (m_soundIndex + 1) % soundSources.Length;
}
