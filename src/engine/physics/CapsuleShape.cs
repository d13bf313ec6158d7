namespace Orvin.Engine;

/// <summary>A collider that is every point within a radius of an upright line.</summary>
public abstract class CapsuleShape : Collider
{
    private static readonly Vector3 Level = new(1, 0, 1);

    [Saved]
    public float Radius { get; set; } = 0.5f;

    /// <summary>From end to end, the rounded ends included.</summary>
    [Saved]
    public float Height { get; set; } = 2;

    private protected override float Entry(Vector3 origin, Vector3 direction)
    {
        var top = new Vector3(0, MathF.Max(0, (Height / 2) - Radius), 0);

        // Seen from above, the cylinder is a circle.
        float side = SphereEntry(origin * Level, direction * Level, Radius);
        return MathF.Abs(origin.Y + (direction.Y * side)) <= top.Y
            ? side
            : MathF.Min(SphereEntry(origin - top, direction, Radius), SphereEntry(origin + top, direction, Radius));
    }
}
