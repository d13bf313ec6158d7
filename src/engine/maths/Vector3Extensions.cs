namespace Orvin.Engine;

/// <summary>The engine's directions and operations on 3-vectors. Space is left-handed: x right, y up, z forward.</summary>
public static class Vector3Extensions
{
    /// <summary>Vectors no longer than this have no direction, and points this close are the same place.</summary>
    internal const float Negligible = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1, 0, 0);

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0, -1, 0);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0, 0, -1);

        public float Magnitude => vector.Length();

        /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
        public Vector3 Normalised => vector.Length() is > Negligible and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The vector's shadow on the ground plane.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public bool IsFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>Like the base library's <c>Lerp</c>, with <paramref name="t"/> clamped to [0, 1].</summary>
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + (to - from) * MathFunctions.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) is > 0 and var distance && distance > maxStep ? from + (to - from) * (maxStep / distance) : to;

        /// <summary>The angle between two directions, from 0 to 180 degrees.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * MathFunctions.RadiansToDegrees;

        /// <summary>Whether two points are the same place but for rounding.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < Negligible * Negligible;
    }
}
