namespace Orvin.Core;

public static partial class OrvinExtension
{
    /// <summary>Despite its name, this resets the rotation in the world.</summary>
    public static void SetLocalRotationOne(this Component self) => self.Transform.Rotation = Quaternion.Identity;

    public static void SetLocalEulerAngle(this Component self, float x, float y, float z) =>
        self.Transform.LocalEulerAngles = new(x, y, z);

    public static void SetLocalEulerAngleY(this Component self, float value) =>
        self.Transform.LocalEulerAngles = self.Transform.LocalEulerAngles with { Y = value };

    public static void SetLocalEulerAngleZ(this Component self, float value) =>
        self.Transform.LocalEulerAngles = self.Transform.LocalEulerAngles with { Z = value };

    public static void GetLocalEulerAngle(this Component self, out float x, out float y, out float z) =>
        Split(self.Transform.LocalEulerAngles, out x, out y, out z);

    public static Vector3 GetEulerAngle(this Component self) => self.Transform.EulerAngles;

    public static float GetEulerAngleY(this Component self) => self.Transform.EulerAngles.Y;

    public static float GetLocalEulerAngleY(this Component self) => self.Transform.LocalEulerAngles.Y;

    public static float GetLocalEulerAngleZ(this Component self) => self.Transform.LocalEulerAngles.Z;

    /// <summary>Turns by Euler angles, in the world (0) or in the node's own axes (1).</summary>
    public static void RotateAxis(this Component self, float x, float y, float z, int relativeTo) =>
        self.Transform.Rotate(new Vector3(x, y, z), (CoordinateSpace)relativeTo);

    public static void RotateAxisX(this Component self, float angle, int relativeTo) => self.RotateAxis(angle, 0, 0, relativeTo);

    public static void RotateAxisY(this Component self, float angle, int relativeTo) => self.RotateAxis(0, angle, 0, relativeTo);

    public static void RotateAxisZ(this Component self, float angle, int relativeTo) => self.RotateAxis(0, 0, angle, relativeTo);
}
