using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Draws a line through points in the world.</summary>
public sealed class LineRenderer : StripRenderer
{
    [Saved]
    private List<Vector3> _points = [];

    /// <summary>Points gained by raising the count lie at the origin.</summary>
    public int PointCount
    {
        get => _points.Count;
        set
        {
            var before = _points.Count;
            CollectionsMarshal.SetCount(_points, value);
            CollectionsMarshal.AsSpan(_points)[Math.Min(before, value)..].Clear();
        }
    }

    private protected override ReadOnlySpan<Vector3> WorldPoints => CollectionsMarshal.AsSpan(_points);

    public Vector3 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector3 point) => _points[index] = point;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }
}
