namespace Orvin.Engine;

/// <summary>Sums everything that is playing into one stereo signal. An output may pull from it on any one thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    private readonly Lock _gate = new();
    private readonly List<Voice> _started = [];
    private readonly List<Voice> _voices = [];

    /// <summary>Fills <paramref name="frames"/> with the next stretch of sound: x is left and y right, each in [-1, 1].</summary>
    public void Mix(Span<Vector2> frames)
    {
        // Only the hand-over is locked, so the main thread never waits for a mix.
        lock (_gate)
        {
            _voices.AddRange(_started);
            _started.Clear();
        }

        frames.Clear();
        foreach (Voice voice in _voices)
        {
            voice.AddTo(frames);
        }

        _voices.RemoveAll(static voice =>
        {
            bool hasEnded = voice.HasEnded;
            if (hasEnded)
            {
                voice.Release();
            }

            return hasEnded;
        });
        foreach (ref Vector2 frame in frames)
        {
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
        }
    }

    internal void Add(Voice voice)
    {
        lock (_gate)
        {
            _started.Add(voice);
        }
    }
}
