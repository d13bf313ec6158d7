namespace Orvin.Engine;

/// <summary>
/// One playing of a clip. The main thread sets its controls; the mixer's thread advances it, until it lets go of it. Only
/// then may the main thread start the voice anew.
/// </summary>
internal sealed class Voice(SampleCache samples)
{
    private const float FullScale = short.MaxValue;

    private SampleCache _samples = samples;
    private short[] _block = [];
    private int _nextBlock;
    private int _offset;

    // The output lies between two frames of the clip; starting at 2 makes the first step fetch both.
    private Vector2 _from;
    private Vector2 _to;
    private double _between = 2;
    private float? _lastGain;
    private volatile bool _hasEnded;
    private volatile bool _isReleased;

    public float Gain { get; set; }

    public bool Loop { get; set; }

    public bool IsPaused { get; set; }

    public bool HasEnded => _hasEnded;

    /// <summary>Whether the mixer has let go of the voice, and will not touch it again unless it is added anew.</summary>
    public bool IsReleased => _isReleased;

    public void Stop() => _hasEnded = true;

    /// <summary>Called by the mixer, after its last touch.</summary>
    public void Release() => _isReleased = true;

    /// <summary>Makes a released voice a new playing of a clip, from its beginning.</summary>
    public void Restart(SampleCache clip)
    {
        (_samples, _block, _nextBlock, _offset) = (clip, [], 0, 0);
        (_from, _to, _between, _lastGain) = (default, default, 2, null);
        (Loop, IsPaused, _hasEnded, _isReleased) = (false, false, false, false);
    }

    /// <summary>Adds the next stretch of the clip to stereo frames, resampled to the mixer's rate.</summary>
    public void AddTo(Span<Vector2> output)
    {
        if (IsPaused || output.IsEmpty)
        {
            return;
        }

        // A change of volume is spread over the stretch, as a jump would click.
        float target = Gain;
        float gain = _lastGain ?? target;
        float gainStep = (target - gain) / output.Length;
        _lastGain = target;
        double step = (double)_samples.SampleRate / AudioMixer.SampleRate;
        for (int i = 0; i < output.Length && !_hasEnded; i++)
        {
            for (; _between >= 1; _between--)
            {
                _from = _to;
                _to = NextFrame();
            }

            gain += gainStep;
            output[i] += Vector2.Lerp(_from, _to, (float)_between) * gain;
            _between += step;
        }
    }

    private Vector2 NextFrame()
    {
        if (_offset == _block.Length)
        {
            short[]? next = _samples.Block(_nextBlock++);
            if (next == null && Loop)
            {
                next = _samples.Block(0);
                _nextBlock = 1;
            }

            if (next == null)
            {
                Stop();
                return Vector2.Zero;
            }

            (_block, _offset) = (next, 0);
        }

        var frame = new Vector2(_block[_offset], _block[_offset + _samples.Channels - 1]);
        _offset += _samples.Channels;
        return frame / FullScale;
    }
}
