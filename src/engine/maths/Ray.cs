namespace Orvin.Engine;

/// <summary>A half-line. Its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalised;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane through a point, and how far along; a parallel ray never does.</summary>
    public bool IntersectPlane(Vector3 point, Vector3 normal, out float distance)
    {
        float approach = Vector3.Dot(Direction, normal);
        bool crosses = MathF.Abs(approach) > 1e-6f;
        distance = crosses ? Vector3.Dot(point - Origin, normal) / approach : 0;
        return crosses && distance >= 0;
    }
}
