/*
 * Lifts 2-vectors to z = 0 for normalising, stepping, angles and nearness, so that the thresholds
 * and edge cases of the 3-vector code hold here too.
 */
namespace Orvin.Engine;

/// <summary>The engine's directions and operations on 2-vectors; they match those on 3-vectors.</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        public static Vector2 Right => Vector2.UnitX;

        public static Vector2 Left => new(-1, 0);

        public static Vector2 Up => Vector2.UnitY;

        public static Vector2 Down => new(0, -1);

        public float Magnitude => vector.Length();

        public Vector2 Normalised => vector.WithZ(0).Normalised.XY;

        public bool IsFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => from + (to - from) * MathFunctions.Clamp01(t);

        // Lands exactly on the target once it is within reach: from (0, 0) to (3, 4), a step of 2
        // gives (1.2, 1.6), a step of 5 or more gives (3, 4).
        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
            Vector3.MoveTowards(from.WithZ(0), to.WithZ(0), maxStep).XY;

        // Unsigned: swapping the two directions gives the same angle.
        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.WithZ(0), to.WithZ(0));

        public Vector3 WithZ(float z) => new(vector, z);

        public bool IsNear(Vector2 other) => vector.WithZ(0).IsNear(other.WithZ(0));
    }
}
