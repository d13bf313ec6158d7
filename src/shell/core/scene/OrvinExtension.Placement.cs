namespace Orvin.Core;

public static partial class OrvinExtension
{
    public static void SetLocalPositionZero(this Component self) => self.Transform.LocalPosition = Vector3.Zero;

    public static void SetLocalPosition(this Component self, float x, float y, float z) =>
        self.Transform.LocalPosition = new(x, y, z);

    public static void SetLocalPositionEx(this Component self, float x, float y, float z) => self.SetLocalPosition(x, y, z);

    public static void SetLocalPositionX(this Component self, float value) =>
        self.Transform.LocalPosition = self.Transform.LocalPosition with { X = value };

    public static void SetLocalPositionY(this Component self, float value) =>
        self.Transform.LocalPosition = self.Transform.LocalPosition with { Y = value };

    public static void SetLocalPositionZ(this Component self, float value) =>
        self.Transform.LocalPosition = self.Transform.LocalPosition with { Z = value };

    public static void SetLocalPositionFromTarget(this Component self, Transform target) =>
        self.Transform.LocalPosition = target.LocalPosition;

    public static Vector3 GetLocalPosition(this Component self) => self.Transform.LocalPosition;

    public static void GetLocalPositionEx(this Component self, out float x, out float y, out float z) =>
        Split(self.Transform.LocalPosition, out x, out y, out z);

    public static float GetLocalPositionY(this Component self) => self.Transform.LocalPosition.Y;

    public static void SetPostionZero(this Component self) => self.Transform.Position = Vector3.Zero;

    public static void SetPosition(this Component self, float x, float y, float z) => self.Transform.Position = new(x, y, z);

    public static void SetPositionEx(this Component self, float x, float y, float z) => self.SetPosition(x, y, z);

    public static void SetPositionFromTarget(this Component self, Transform target) => self.Transform.Position = target.Position;

    public static Vector3 GetPosition(this Component self) => self.Transform.Position;

    public static void GetPositionEx(this Component self, out float x, out float y, out float z) =>
        Split(self.Transform.Position, out x, out y, out z);

    public static void SetLocalScaleOne(this Component self) => self.Transform.LocalScale = Vector3.One;

    public static void SetLocalScale(this Component self, float x, float y, float z) => self.Transform.LocalScale = new(x, y, z);

    public static void SetLocalScaleEx(this Component self, float x, float y, float z) => self.SetLocalScale(x, y, z);

    public static void SetLocalScaleVal(this Component self, float val) => self.Transform.LocalScale = new(val);

    public static void SetLocalScaleX(this Component self, float value) =>
        self.Transform.LocalScale = self.Transform.LocalScale with { X = value };

    public static void SetLocalScaleY(this Component self, float value) =>
        self.Transform.LocalScale = self.Transform.LocalScale with { Y = value };

    public static Vector3 GetLocalScale(this Component self) => self.Transform.LocalScale;

    public static void GetLocalScaleEx(this Component self, out float x, out float y, out float z) =>
        Split(self.Transform.LocalScale, out x, out y, out z);
}
