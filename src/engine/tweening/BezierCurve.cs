namespace Orvin.Engine.Tweening;

/// <summary>A cubic curve from a start to an end, bent by two control points.</summary>
public sealed record BezierCurve(Vector3 Start, Vector3 StartControl, Vector3 EndControl, Vector3 End)
{
    /// <summary>The length, measured along short chords.</summary>
    public float Length
    {
        get
        {
            const float Chords = 32;
            return Enumerable.Range(0, (int)Chords).Sum(i => Vector3.Distance(PointAt(i / Chords), PointAt((i + 1) / Chords)));
        }
    }

    public Vector3 PointAt(float t)
    {
        float u = 1 - t;
        return u * u * u * Start + 3 * u * t * (u * StartControl + t * EndControl) + t * t * t * End;
    }
}
