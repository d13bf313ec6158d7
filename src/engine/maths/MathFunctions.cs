namespace Orvin.Engine;

/// <summary>Arithmetic on single numbers. Angles are in degrees, except for the trigonometric functions.</summary>
public static class MathFunctions
{
    public const float Pi = MathF.PI;
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Sin(float radians) => MathF.Sin(radians);

    public static float Cos(float radians) => MathF.Cos(radians);

    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    public static float Sqrt(float value) => MathF.Sqrt(value);

    public static float Abs(float value) => MathF.Abs(value);

    /// <summary>-1 for a negative number, otherwise 1.</summary>
    public static float Sign(float value) => value < 0 ? -1 : 1;

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Unlike the base library's, it accepts limits in the wrong order: the minimum is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>The point at <paramref name="t"/>, clamped to [0, 1], of the way between two numbers.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far the value lies between two numbers, clamped to [0, 1]; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float LerpAngle(float from, float to, float t) => from + AngleBetween(from, to) * Clamp01(t);

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>Wraps the value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= 0 && wrapped < length ? wrapped : 0;
    }

    /// <summary>Runs from 0 up to the length and back as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float AngleBetween(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    /// <summary>Whether two numbers differ by no more than rounding.</summary>
    public static bool IsNear(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>One step of a critically damped spring, which gets most of the way in <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float frameTime)
    {
        float stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * frameTime);
        float offset = from - to;
        float drift = (velocity + stiffness * offset) * frameTime;
        velocity = (velocity - stiffness * drift) * decay;
        return to + (offset + drift) * decay;
    }

    /// <summary>Smooth, repeatable noise in [0, 1] with about one feature a unit.</summary>
    public static float PerlinNoise(float x, float y)
    {
        int column = FloorToInt(x);
        int row = FloorToInt(y);
        float u = x - column;
        float v = y - row;
        float below = Lerp(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), Fade(u));
        float above = Lerp(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), Fade(u));

        // Unit gradients reach at most half the square root of 2.
        return Clamp01(0.5f + Lerp(below, above, Fade(v)) * 0.7071f);

        static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

        static float Slope(int column, int row, float dx, float dy)
        {
            uint hash = (uint)column * 0x9E3779B1 + (uint)row * 0x85EBCA77;
            hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
            hash = (hash ^ (hash >> 12)) * 0x297A2D39;
            (float sin, float cos) = MathF.SinCos((hash >> 24) * (MathF.Tau / 256));
            return cos * dx + sin * dy;
        }
    }
}
