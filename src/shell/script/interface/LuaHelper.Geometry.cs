namespace Orvin.Script;

public static partial class LuaHelper
{
    public static RayHit? Raycast(Ray ray) => Physics.Raycast(ray);

    /// <summary>The direction from the first point to the second, from -180 to 180 degrees.</summary>
    public static float GetAngle(float x1, float y1, float x2, float y2) => MathF.Atan2(y2 - y1, x2 - x1) * 57.295776f;

    public static Vector3 NormalizeV3(Vector3 vector) => vector.Normalised;

    /// <summary>
    /// The point of the ground plane under a screen point; zero without a camera, or for a ray along the ground.
    /// </summary>
    public static void ScreenToWorldPoint(Camera? camera, float screenX, float screenY, out float x, out float y, out float z)
    {
        Vector3 ground = camera.IsAlive() ? GroundPlane.Under(camera, new Vector2(screenX, screenY)) ?? default : default;
        (x, y, z) = (ground.X, ground.Y, ground.Z);
    }

    /// <summary>
    /// Scripts rely on this as it stands: it takes the camera's z and roll, where one would expect height and yaw.
    /// </summary>
    public static Vector3 GetCameraRayPosition(Camera? camera, Vector3 position)
    {
        if (!camera.IsAlive())
        {
            return Vector3.Zero;
        }

        Vector3 angles = camera.Transform.EulerAngles / 180 * MathF.PI;
        float shift = MathF.Sin(angles.Z) * (camera.Transform.Position.Z / MathF.Tan(angles.X));
        return float.IsFinite(shift) ? new Vector3(position.X - shift, 0, position.Z - shift) : Vector3.Zero;
    }

    /// <summary>Tests against the reference screen size, whatever the real one is.</summary>
    public static bool IsPointInsideCamera(Camera camera, Vector3 point) =>
        IsWithin(camera.WorldToScreenPoint(point), Vector2.Zero, GameDefine.ScreenSize);

    /// <summary>Despite its name, true for a point that is off the screen.</summary>
    public static bool IsPosInsideScreen(Camera camera, Vector3 point) =>
        !IsWithin(camera.WorldToScreenPoint(point), Vector2.Zero, new Vector2(Screen.Width, Screen.Height));

    /// <summary>Tests against the view with a margin around it.</summary>
    public static bool IsPosInsideCameraViewPort(Camera camera, Vector3 point) =>
        IsWithin(camera.WorldToViewportPoint(point), new Vector2(-0.4f, -0.15f), new Vector2(1.4f, 1.05f));

    private static bool IsWithin(Vector3 point, Vector2 min, Vector2 max) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
}
