namespace Orvin.Engine;

/// <summary>Rotations in degrees. In a product the right-hand rotation is applied first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>The angles about x, y and z, each in [0, 360), that give this rotation when applied z, x, y.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                // In doubles, and through half-angle sums, which stay exact where the pitch nears a quarter turn.
                (double x, double y, double z, double w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
                double upward = double.Hypot(w + x, y - z);
                double downward = double.Hypot(w - x, y + z);
                double halfDifference = Math.Atan2(y - z, w + x);
                double halfSum = Math.Atan2(y + z, w - x);

                // Looking straight up or down, yaw and roll are one turn; it is reported as yaw.
                halfSum = downward < 1e-6 ? halfDifference : halfSum;
                halfDifference = upward < 1e-6 ? halfSum : halfDifference;
                double pitch = 2 * Math.Atan2(upward, downward) - Math.PI / 2;
                return new Vector3(ToDegrees(pitch), ToDegrees(halfSum + halfDifference), ToDegrees(halfSum - halfDifference));
            }
        }

        /// <summary>The rotation at length 1; no rotation when it has no length.</summary>
        public Quaternion Normalised => rotation.LengthSquared() switch
        {
            > 1 - 1e-6f and < 1 + 1e-6f => rotation,
            > 1e-12f and < float.PositiveInfinity => Quaternion.Normalize(rotation),
            _ => Quaternion.Identity,
        };

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion FromEuler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * MathFunctions.DegreesToRadians, x * MathFunctions.DegreesToRadians, z * MathFunctions.DegreesToRadians);

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion AboutAxis(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalised, degrees * MathFunctions.DegreesToRadians).Normalised;

        public static Quaternion LookAlong(Vector3 forward) => Quaternion.LookAlong(forward, Vector3.Up);

        /// <summary>The rotation whose z axis points along <paramref name="forward"/>, with its y axis nearest to up.</summary>
        public static Quaternion LookAlong(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalised;
            Vector3 x = Vector3.Cross(up.Normalised, z).Normalised;
            if (x == Vector3.Zero)
            {
                return Quaternion.FromTo(Vector3.Forward, z);
            }

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalised, to.Normalised);
            float cosine = Vector3.Dot(from, to);
            if (cosine > -1 + 1e-6f)
            {
                return new Quaternion(Vector3.Cross(from, to), 1 + cosine).Normalised;
            }

            Vector3 aside = MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Forward;
            return Quaternion.AboutAxis(aside - from * Vector3.Dot(aside, from), 180);
        }

        /// <summary>The angle between two rotations, from 0 to 180 degrees.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            Quaternion turn = Quaternion.Conjugate(a) * b;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * MathFunctions.RadiansToDegrees;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, MathFunctions.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is > 0 and var angle ? Quaternion.SlerpClamped(from, to, maxDegrees / angle) : to;
    }

    /// <summary>Rounds away what single precision cannot tell, so that an angle a hair below 0 reads 0 and not 360.</summary>
    private static float ToDegrees(double radians) => MathFunctions.Repeat((float)Math.Round(double.RadiansToDegrees(radians), 4), 360);
}
