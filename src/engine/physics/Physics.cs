namespace Orvin.Engine;

/// <summary>Ray casts against the enabled colliders, and the gravity that rigid bodies fall by.</summary>
public static class Physics
{
    public const int DefaultLayers = ~(1 << LayerMask.IgnoreRaycastLayer);

    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    internal static List<Collider> Colliders => PerRun<List<Collider>>.Value;

    /// <summary>The nearest collider that the ray enters. One that the ray starts inside does not count.</summary>
    /// <param name="layers">A bit for each layer that can be hit.</param>
    public static RayHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layers = DefaultLayers)
    {
        RayHit? nearest = null;
        foreach (Collider collider in Colliders)
        {
            if ((layers & (1 << collider.SceneObject.Layer)) != 0
                && collider.Raycast(ray) is { } hit
                && hit.Distance <= maxDistance)
            {
                nearest = hit;
                maxDistance = hit.Distance;
            }
        }

        return nearest;
    }
}
