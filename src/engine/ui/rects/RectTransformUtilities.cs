namespace Orvin.Engine.UI;

/// <summary>Carries points between the screen and rectangles. A null camera stands for an overlay canvas.</summary>
public static class RectTransformUtilities
{
    /// <summary>
    /// How far in front of an overlay the rays start, so that they also meet rectangles tilted towards the viewer.
    /// </summary>
    private const float OverlayEyeDistance = 1000;

    /// <summary>Where a screen point falls on the rectangle's plane; false, and the origin, when it misses the plane.</summary>
    public static bool ScreenPointToWorldPoint(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        Vector3 normal = rect.Forward;
        Ray ray = camera.IsAlive()
            ? camera.ScreenPointToRay(screenPoint)
            : new Ray(screenPoint.WithZ(rect.Position.Z - OverlayEyeDistance), Vector3.Forward);
        bool meets = ray.IntersectPlane(rect.Position, normal, out float distance);
        worldPoint = meets ? ray.PointAt(distance) : Vector3.Zero;
        return meets;
    }

    /// <summary>A screen point in the rectangle's local units; false, and (0, 0), when it misses the rectangle's plane.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        bool meets = ScreenPointToWorldPoint(rect, screenPoint, camera, out Vector3 worldPoint);
        localPoint = meets ? rect.PointToLocal(worldPoint).XY : Vector2.Zero;
        return meets;
    }

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        rect.WorldScale is { X: not 0, Y: not 0 }
        && ScreenPointToLocalPoint(rect, screenPoint, camera, out Vector2 local)
        && rect.Rect.Contains(local);

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) =>
        (camera.IsAlive() ? camera.WorldToScreenPoint(worldPoint) : worldPoint).XY;

    /// <summary>
    /// The smallest upright rectangle around <paramref name="rect"/>, in the local units of <paramref name="space"/>.
    /// </summary>
    public static Rectangle RelativeBounds(Transform space, RectTransform rect)
    {
        // Going up the hierarchy keeps the rounding of world positions out of it, so that resting content measures as resting.
        Matrix4x4 matrix = Matrix4x4.Identity;
        Transform? node = rect;
        for (; node is not null && node != space; node = node.Parent)
        {
            matrix *= LocalMatrix(node);
        }

        return Enclose(rect.Rect, node is null ? matrix * space.WorldToLocal : matrix);
    }

    /// <summary>
    /// Mirrors how a rectangle hangs in its parent: its anchors, its pivot and its position. Children stay as they are.
    /// </summary>
    public static void Mirror(RectTransform rect, Axis axis)
    {
        (Vector2 min, Vector2 max, Vector2 position) = (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition);
        rect.Pivot = rect.Pivot.With(axis, 1 - rect.Pivot.Along(axis));
        rect.Place(
            min.With(axis, 1 - max.Along(axis)),
            max.With(axis, 1 - min.Along(axis)),
            position.With(axis, -position.Along(axis)),
            rect.SizeDelta);
    }

    internal static Matrix4x4 LocalMatrix(Transform node) =>
        Matrix4x4.FromPlacement(node.LocalPosition, node.LocalRotation, node.LocalScale);

    /// <summary>The smallest upright rectangle around a transformed one, seen along z.</summary>
    internal static Rectangle Enclose(Rectangle rect, in Matrix4x4 matrix)
    {
        Vector2 across = new Vector2(matrix.M11, matrix.M12) * rect.Width;
        Vector2 up = new Vector2(matrix.M21, matrix.M22) * rect.Height;
        Vector2 min = Vector2.Transform(rect.Min, matrix) + Vector2.Min(across, Vector2.Zero) + Vector2.Min(up, Vector2.Zero);
        return new Rectangle(min, Vector2.Abs(across) + Vector2.Abs(up));
    }
}
