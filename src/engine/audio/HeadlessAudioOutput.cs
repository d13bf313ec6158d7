namespace Orvin.Engine;

/// <summary>Mixes in step with the frames and plays nothing, so sounds still take their time and end.</summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    // Seconds. A process that was suspended for an hour need not mix that hour.
    private const double LongestStep = 10;

    private Vector2[] _frames = [];
    private int _count;
    private double _owed;

    public AudioMixer Mixer { get; } = new();

    public bool IsAudible => false;

    /// <summary>What was mixed for the latest frame.</summary>
    public ReadOnlySpan<Vector2> LastMix => _frames.AsSpan(0, _count);

    public void Advance(float seconds)
    {
        _owed += Math.Min(seconds, LongestStep) * AudioMixer.SampleRate;
        _count = (int)_owed;
        _owed -= _count;
        if (_frames.Length < _count)
        {
            _frames = new Vector2[_count * 2];
        }

        Mixer.Mix(_frames.AsSpan(0, _count));
    }

    public void Dispose()
    {
    }
}
