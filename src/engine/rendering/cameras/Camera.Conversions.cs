namespace Orvin.Engine;

// Screen points are in pixels and viewport points from 0 to 1, both from the bottom-left corner;
// the z of either is the distance in front of the camera, in units.
public sealed partial class Camera
{
    /// <summary>The camera's scale plays no part.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From view space to clip space, in which all three axes run from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var scale = Vector2.One / HalfSizeAt(1);
            var (near, far) = (NearClip, FarClip);
            var projection = Matrix4x4.CreateScale(scale.X, scale.Y, (Orthographic ? 2 : far + near) / (far - near));
            projection.M43 = -(Orthographic ? far + near : 2 * far * near) / (far - near);
            (projection.M34, projection.M44) = Orthographic ? (0, 1) : (1, 0);
            return projection;
        }
    }

    public Matrix4x4 WorldToClip => WorldToView * Projection;

    private Vector3 PixelScale => new(PixelWidth, PixelHeight, 1);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var seen = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

        // A point level with the eye has no place on the picture; a tiny depth sends it far outside instead.
        var halfSize = HalfSizeAt(seen.Z == 0 ? 1e-6f : seen.Z);
        return new Vector3(((seen.AsVector2() / halfSize) + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var seen = new Vector3(((viewport.AsVector2() * 2) - Vector2.One) * HalfSizeAt(viewport.Z), viewport.Z);
        return Transform.Position + Vector3.Transform(seen, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world) * PixelScale;

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => screen / PixelScale;

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => viewport * PixelScale;

    /// <summary>The ray through a pixel, starting on the near clip plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(screen / PixelScale.AsVector2());

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var slope = Orthographic ? Vector2.Zero : ((viewport * 2) - Vector2.One) * HalfSizeAt(1);
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(slope, 1)), Transform.Rotation);
        return new Ray(ViewportToWorldPoint(new Vector3(viewport, NearClip)), direction);
    }

    /// <summary>Half the width and height of what is seen at a distance, in units.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1)
            * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
