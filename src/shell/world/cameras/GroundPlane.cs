namespace Orvin.World;

/// <summary>The plane y = 0, on which the map is laid out.</summary>
internal static class GroundPlane
{
    private const float SampleDepth = 99;

    /// <summary>Where the line of sight through a screen point meets the ground; null when it runs parallel to it.</summary>
    public static Vector3? Under(Camera camera, Vector2 screenPoint)
    {
        Vector3 eye = camera.Transform.Position;
        Vector3 ahead = camera.ScreenToWorldPoint(new Vector3(screenPoint, SampleDepth));
        float drop = eye.Y - ahead.Y;
        return MathF.Abs(drop) > SampleDepth * 1e-5f ? Vector3.Lerp(eye, ahead, eye.Y / drop) with { Y = 0 } : null;
    }
}
