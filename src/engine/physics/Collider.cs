namespace Orvin.Engine;

/// <summary>A solid shape that rays can hit. It moves, turns and stretches with its object.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The middle of the shape, in the object's own space.</summary>
    [Saved]
    public Vector3 Centre { get; set; }

    /// <summary>Where the ray enters this shape; null when it misses or starts inside.</summary>
    public RayHit? Raycast(Ray ray)
    {
        // The direction is not normalised again, so that distances along it stay world distances.
        float distance = Entry(Transform.PointToLocal(ray.Origin) - Centre, Transform.VectorToLocal(ray.Direction));
        return distance is >= 0 and < float.PositiveInfinity ? new RayHit(this, ray.PointAt(distance), distance) : null;
    }

    /// <summary>
    /// The multiple of the direction at which a line enters the shape, negative when behind; infinity for a miss.
    /// </summary>
    private protected abstract float Entry(Vector3 origin, Vector3 direction);

    /// <inheritdoc cref="Entry"/>
    private protected static float SphereEntry(Vector3 origin, Vector3 direction, float radius)
    {
        float square = direction.LengthSquared();
        float along = Vector3.Dot(origin, direction);
        float discriminant = (along * along) - (square * (origin.LengthSquared() - (radius * radius)));
        return discriminant >= 0 && square > 0 ? (-along - MathF.Sqrt(discriminant)) / square : float.PositiveInfinity;
    }

    protected override void OnEnabled() => Physics.Colliders.Add(this);

    protected override void OnDisabled() => Physics.Colliders.Remove(this);
}
