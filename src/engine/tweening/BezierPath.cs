namespace Orvin.Engine.Tweening;

/// <summary>Curves joined end to end; each takes a share of the way in proportion to its length.</summary>
public sealed class BezierPath
{
    private readonly (BezierCurve Curve, float Length)[] _legs;

    /// <param name="points">The start, then two control points and an end for each curve.</param>
    public BezierPath(Vector3[] points)
    {
        if (points.Length < 4 || points.Length % 3 != 1)
        {
            throw new ArgumentException("A path is a start and three further points for each curve.", nameof(points));
        }

        _legs = [.. Enumerable.Range(0, points.Length / 3)
            .Select(i => new BezierCurve(points[3 * i], points[3 * i + 1], points[3 * i + 2], points[3 * i + 3]))
            .Select(curve => (curve, curve.Length))];
        Length = _legs.Sum(leg => leg.Length);
    }

    public float Length { get; }

    public Vector3 PointAt(float fraction)
    {
        float distance = MathFunctions.Clamp01(fraction) * Length;
        foreach ((BezierCurve curve, float length) in _legs)
        {
            if (distance < length)
            {
                return curve.PointAt(distance / length);
            }

            distance -= length;
        }

        return _legs[^1].Curve.End;
    }
}
