using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Draws a strip from its object back along the way it has come. The start of the strip is the object's end.</summary>
public sealed class TrailRenderer : StripRenderer
{
    // Newest first. The first point rides on the object until it is far enough from the second to be left behind.
    private readonly List<Vector3> _points = [];
    private readonly List<float> _times = [];

    /// <summary>How many seconds a piece of the trail lasts; at 0 there is no trail.</summary>
    [Saved]
    public float Time { get; set; } = 1;

    /// <summary>How far the object moves before it leaves another point.</summary>
    [Saved]
    public float PointSpacing { get; set; } = 0.1f;

    public int PointCount => _points.Count;

    private protected override ReadOnlySpan<Vector3> WorldPoints => CollectionsMarshal.AsSpan(_points);

    public void Clear()
    {
        _points.Clear();
        _times.Clear();
    }

    /// <summary>Runs once everything has moved, so that the strip starts exactly on the object.</summary>
    internal override bool Advances => true;

    internal override void Advance()
    {
        var now = Engine.Time.GameTime;
        Expire(now - Time);
        if (Time <= 0)
        {
            return;
        }

        if (_points.Count < 2 || Vector3.Distance(_points[0], _points[1]) >= PointSpacing)
        {
            _points.Insert(0, default);
            _times.Insert(0, default);
        }

        (_points[0], _times[0]) = (Placement.Position, now);
    }

    private void Expire(float cutOff)
    {
        if (_times.Count == 0 || _times[0] <= cutOff)
        {
            Clear();
            return;
        }

        while (_times[^1] < cutOff)
        {
            if (_times[^2] > cutOff)
            {
                // The tail slides along its last segment instead of dropping it whole.
                _points[^1] = Vector3.Lerp(_points[^1], _points[^2], (cutOff - _times[^1]) / (_times[^2] - _times[^1]));
                _times[^1] = cutOff;
            }
            else
            {
                _points.RemoveAt(_points.Count - 1);
                _times.RemoveAt(_times.Count - 1);
            }
        }
    }
}
