namespace Orvin.Core;

/// <summary>Small operations on scene nodes that take and give plain numbers, so that scripts need make no vectors.</summary>
public static partial class OrvinExtension
{
    private const float DegreesPerRadian = 57.29578f;

    public static void InitTransform(this Component self)
    {
        self.Transform.LocalPosition = Vector3.Zero;
        self.Transform.LocalRotation = Quaternion.Identity;
        self.Transform.LocalScale = Vector3.One;
    }

    public static void SetActive(this Component self, bool bActive) => self.SceneObject.SetActive(bActive);

    /// <summary>Keeps the placement in the world.</summary>
    public static void SetParentPure(this Component self, Component parent) => self.Transform.SetParent(parent.Transform);

    public static void SetParentPure(this SceneObject self, Component parent) => self.Transform.SetParent(parent.Transform);

    /// <summary>Keeps the local placement, as <see cref="LuaHelper.SetParent"/> does.</summary>
    public static void SetParentEx(this Component self, Component? parent) => LuaHelper.SetParent(self.Transform, parent);

    public static void SetParentEx(this SceneObject self, Component? parent) => LuaHelper.SetParent(self.Transform, parent);

    public static void SetFontColor(this TextGraphic self, float r, float g, float b, float a) => self.Colour = new(r, g, b, a);

    public static void SetGraphicAlpha(this Graphic self, float a) => self.Colour = self.Colour with { A = a };

    public static void GetGesturePos(this Gesture self, out float x, out float y) => Split(self.Position, out x, out y);

    public static void GetGestureDeltaPos(this Gesture self, out float x, out float y) => Split(self.DeltaPosition, out x, out y);

    /// <summary>Where the transform appears on a canvas, seen through the canvas's camera.</summary>
    public static Vector2 TransformToCanvasLocalPosition(this Transform current, Canvas canvas)
    {
        Camera camera = canvas.WorldCamera ?? throw new InvalidOperationException($"The canvas {canvas.Name} has no camera.");
        return LuaHelper.ScreenPointToCanvasLocalPosition(camera.WorldToScreenPoint(current.Position), canvas);
    }

    public static float DistanceLocalToPos(this Transform self, float x, float y, float z) =>
        Vector3.Distance(self.LocalPosition, new(x, y, z));

    public static float DistanceToPos(this Transform self, float x, float y, float z) =>
        Vector3.Distance(self.Position, new(x, y, z));

    public static float DistanceToTarget(this Transform self, Transform target) =>
        Vector3.Distance(self.Position, target.Position);

    public static float SqrDisToPos(this Transform self, float x, float y, float z) =>
        Vector3.DistanceSquared(self.Position, new(x, y, z));

    /// <summary>The direction to a point on the ground plane, in degrees: 0 along +x and 90 along +z.</summary>
    public static float AngleYLocalToPos(this Transform self, float x, float y, float z) =>
        MathF.Atan2(z - self.LocalPosition.Z, x - self.LocalPosition.X) * DegreesPerRadian;

    /// <summary>
    /// The names down to the component's own, leaving out the root, or the child of the parent where one is given.
    /// </summary>
    public static string[] GetPath(this Component self, Transform? parent)
    {
        var names = new Stack<string>();
        for (Transform node = self.Transform; node.Parent is { } above && above != parent; node = above)
        {
            names.Push(node.Name);
        }

        return [.. names];
    }

    private static void Split(Vector2 vector, out float x, out float y) => (x, y) = (vector.X, vector.Y);

    private static void Split(Vector3 vector, out float x, out float y, out float z) =>
        (x, y, z) = (vector.X, vector.Y, vector.Z);
}
