namespace Orvin.Engine;

/// <summary>Plays one clip, and any number of one-shots over it. Disabling the source pauses it; enabling it resumes.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>
    /// Ended voices are kept until the mixer lets go of them; beyond this many, as when nothing mixes, they are dropped.
    /// </summary>
    private const int MostVoices = 64;

    private readonly List<Voice> _voices = [];
    private Voice? _clipVoice;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the clip that was playing.</summary>
    [Saved]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                _clipVoice?.Stop();
            }

            field = value;
        }
    }

    [Saved]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            ApplyControls();
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Saved]
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            ApplyControls();
        }
    } = 1;

    [Saved]
    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyControls();
        }
    }

    /// <summary>Whether the clip or a one-shot is playing.</summary>
    public bool IsPlaying => IsRunning && _voices.Exists(static voice => !voice.HasEnded);

    /// <summary>Whether <see cref="Clip"/> itself is playing.</summary>
    public bool IsPlayingClip => IsRunning && _clipVoice is { HasEnded: false };

    /// <summary>Plays the clip from its beginning; without a clip, nothing.</summary>
    public void Play()
    {
        _clipVoice?.Stop();
        Start(Clip, isOneShot: false);
    }

    /// <summary>Plays a clip once, over whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? clip) => Start(clip, isOneShot: true);

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop() => _voices.ForEach(static voice => voice.Stop());

    protected override void OnEnabled() => ApplyControls();

    protected override void OnDisabled() => _voices.ForEach(static voice => voice.IsPaused = true);

    protected override void OnDestroyed() => Stop();

    private void Start(AudioClip? clip, bool isOneShot)
    {
        if (!clip.IsAlive() || !IsRunning)
        {
            return;
        }

        // A sound played again and again reuses the voices that the mixer has let go of, and so allocates nothing.
        Voice voice;
        if (_voices.FindIndex(static old => old.IsReleased) is >= 0 and int released)
        {
            voice = _voices[released];
            voice.Restart(clip.Samples);
        }
        else
        {
            if (_voices.Count >= MostVoices)
            {
                _voices.RemoveAll(static old => old.HasEnded);
            }

            voice = new Voice(clip.Samples);
            _voices.Add(voice);
        }

        _clipVoice = isOneShot ? (_clipVoice == voice ? null : _clipVoice) : voice;
        ApplyControls();
        clip.Samples.Prefetch();
        Runtime.Current.Platform.AudioOutput.Mixer.Add(voice);
    }

    private void ApplyControls()
    {
        foreach (Voice voice in _voices)
        {
            voice.Gain = Mute ? 0 : Volume;
            voice.Loop = Loop && voice == _clipVoice;
            voice.IsPaused = !IsRunning;
        }
    }
}
