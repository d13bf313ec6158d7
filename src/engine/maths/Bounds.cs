namespace Orvin.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Centre, Vector3 Size)
{
    /// <summary>Half the size.</summary>
    public readonly Vector3 Extents => Size / 2;

    public readonly Vector3 Min => Centre - Extents;

    public readonly Vector3 Max => Centre + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box around the points; one of no size at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        Vector3 min = points.IsEmpty ? default : points[0];
        Vector3 max = min;
        foreach (Vector3 point in points)
        {
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        }

        return FromCorners(min, max);
    }

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Centre), Extents);

    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Centre - Centre), Extents + other.Extents);

    public readonly Bounds Union(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest box along the axes that holds this one after the transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Centre, matrix),
        (Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z).AsVector3());

    /// <summary>Whether the ray meets the box, and where it enters; the distance is negative when it starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float offset = Centre[axis] - ray.Origin[axis];
            float direction = ray.Direction[axis];
            if (direction != 0)
            {
                float reach = MathF.Abs(Extents[axis] / direction);
                distance = MathF.Max(distance, offset / direction - reach);
                exit = MathF.Min(exit, offset / direction + reach);
            }
            else if (MathF.Abs(offset) > Extents[axis])
            {
                return false;
            }
        }

        return distance <= exit && exit >= 0;
    }

    public override readonly string ToString() => $"(centre {Centre}, size {Size})";
}
