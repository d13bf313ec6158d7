/*
 * Lets rays hit a box, tested in the object's own space.
 */
namespace Orvin.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    [Saved]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// Dividing turns length into multiples: 6 along a direction 2 long gives 3.
    /// </summary>
    private protected override float Entry(Vector3 origin, Vector3 direction) =>
        new Bounds(default, Size).IntersectRay(new Ray(origin, direction), out float distance)
            ? distance / direction.Length()
            : float.PositiveInfinity;
}
