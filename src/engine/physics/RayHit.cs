namespace Orvin.Engine;

/// <summary>Where a ray meets a collider, in world space.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
}
