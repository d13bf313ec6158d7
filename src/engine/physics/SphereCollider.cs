/*
 * Lets rays hit a ball, using the sphere arithmetic that Collider shares with capsules.
 */
namespace Orvin.Engine;

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    [Saved]
    public float Radius { get; set; } = 0.5f;

    private protected override float Entry(Vector3 origin, Vector3 direction) => SphereEntry(origin, direction, Radius);
}
