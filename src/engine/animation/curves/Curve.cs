using System.Text.Json.Serialization;

namespace Orvin.Engine;

/// <summary>A number that changes with time, given by keys. Immutable, so copies of a template share it.</summary>
[JsonConverter(typeof(CurveConverter))]
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    /// <param name="keys">In order of time. Two keys at one time make a jump; no keys make a curve that is always 0.</param>
    public Curve(ReadOnlySpan<CurveKey> keys, CurveShape shape = CurveShape.Linear, CurveWrap wrap = CurveWrap.Hold)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (!(keys[i].Time >= keys[i - 1].Time))
            {
                throw new ArgumentException($"The key at time {keys[i].Time} follows the one at {keys[i - 1].Time}.");
            }
        }

        _keys = keys.ToArray();
        Shape = shape;
        Wrap = wrap;
    }

    public static Curve Zero { get; } = Constant(0);

    public static Curve One { get; } = Constant(1);

    public ReadOnlySpan<CurveKey> Keys => _keys;

    public CurveShape Shape { get; }

    public CurveWrap Wrap { get; }

    /// <summary>The time of the last key.</summary>
    public float EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public static Curve Constant(float value) => new([new(0, value)]);

    /// <summary>A straight line from time 0 to time 1.</summary>
    public static Curve Line(float from, float to) => new([new(0, from), new(1, to)]);

    public float Evaluate(float time)
    {
        if (_keys.Length < 2)
        {
            return _keys.Length == 0 ? 0 : _keys[0].Value;
        }

        time = Wrapped(time);
        if (time >= _keys[^1].Time)
        {
            return _keys[^1].Value;
        }

        // Written this way round so that a time that is not a number lands here too.
        if (!(time >= _keys[0].Time))
        {
            return _keys[0].Value;
        }

        int index = LastKeyNotAfter(time);
        CurveKey from = _keys[index];
        CurveKey to = _keys[index + 1];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        return Shape switch
        {
            CurveShape.Step => from.Value,
            CurveShape.Smooth => Cubic(from.Value, SlopeAt(index) * span, to.Value, SlopeAt(index + 1) * span, t),
            _ => float.Lerp(from.Value, to.Value, t),
        };
    }

    private static float Cubic(float from, float fromSlope, float to, float toSlope, float t)
    {
        float rest = 1 - t;
        return float.Lerp(from, to, t * t * (3 - 2 * t)) + t * rest * (fromSlope * rest - toSlope * t);
    }

    private float Wrapped(float time)
    {
        float start = _keys[0].Time;
        float length = _keys[^1].Time - start;
        if (Wrap == CurveWrap.Hold || length == 0)
        {
            return time;
        }

        float period = Wrap == CurveWrap.Loop ? length : 2 * length;
        float phase = time - start - MathF.Floor((time - start) / period) * period;
        return start + (phase > length ? period - phase : phase);
    }

    private int LastKeyNotAfter(float time)
    {
        int low = 0;
        int high = _keys.Length - 1;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            (low, high) = _keys[middle].Time <= time ? (middle, high) : (low, middle);
        }

        return low;
    }

    /// <summary>The harmonic mean of the slopes on either side, which is what keeps the cubic from overshooting.</summary>
    private float SlopeAt(int index)
    {
        if (index == 0 || index == _keys.Length - 1)
        {
            return 0;
        }

        float before = SlopeAfter(index - 1);
        float after = SlopeAfter(index);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int index)
    {
        float span = _keys[index + 1].Time - _keys[index].Time;
        return span > 0 ? (_keys[index + 1].Value - _keys[index].Value) / span : 0;
    }
}
