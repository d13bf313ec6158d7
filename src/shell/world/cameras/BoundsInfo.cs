namespace Orvin.World;

/// <summary>The boxes by which the scripts pick an object with a ray.</summary>
public class BoundsInfo : ScriptedBehaviour
{
    public RotateBounds[] rotateBoundsArray = [default];

    protected override void OnDrawGizmos()
    {
        foreach (RotateBounds box in rotateBoundsArray)
        {
            if (box.transform.IsAlive())
            {
                (Gizmos.Colour, Gizmos.Matrix) = (Colour.Cyan, box.transform.LocalToWorld);
                Gizmos.DrawWireBox(Vector3.Zero, box.size);
            }
        }
    }

    /// <summary>A box around a transform's origin, along its axes and in its units.</summary>
    public struct RotateBounds
    {
        public Transform? transform;
        public Vector3 size;

        public readonly Vector3 center => transform?.Position ?? Vector3.Zero;

        public readonly Vector3 extents => size / 2;

        /// <param name="distance">To where the ray enters, in the transform's units.</param>
        public readonly bool IntersectRay(Ray ray, out float distance)
        {
            distance = 0;
            return transform.IsAlive() && new Bounds(Vector3.Zero, size).IntersectRay(
                new Ray(transform.PointToLocal(ray.Origin), transform.VectorToLocal(ray.Direction)), out distance);
        }
    }
}
