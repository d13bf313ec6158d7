namespace Orvin.Core;

/// <summary>Angles, quadratic curves, plane rotation and random numbers. Angles are radians unless a name says degrees.</summary>
public class MathUtils
{
    /// <summary>One unit in the last place above the float nearest to pi.</summary>
    public const float PI = 3.141593f;
    public const float TwoPI = 6.283185f;
    public const float RAD_TO_DEG = 180f / PI;
    public const float DEG_TO_RAD = PI / 180f;

    public static readonly System.Random SharedRandom = new();

    /// <summary>The counter-clockwise angle from the first direction to the second, in [0, 2 pi).</summary>
    public static float AngleFromTo(float x1, float y1, float x2, float y2) =>
        Constrain2Pi(MathF.Atan2(y2, x2) - MathF.Atan2(y1, x1));

    public static float AngleFromTo(Vector2 a, Vector2 b) => AngleFromTo(a.X, a.Y, b.X, b.Y);

    /// <summary>The unsigned angle between two directions, in [0, pi].</summary>
    public static float AngleBetween(float x1, float y1, float x2, float y2) =>
        MathF.Abs(ConstrainPI(AngleFromTo(x1, y1, x2, y2)));

    /// <summary>Brings an angle into [-pi, pi), provided it lies within one turn of that range.</summary>
    public static float ConstrainPI(float angle)
    {
        if (angle < -PI)
        {
            angle += PI + PI;
        }

        return angle >= PI ? angle - (PI + PI) : angle;
    }

    /// <summary>Brings any angle into [0, 2 pi).</summary>
    public static float Constrain2Pi(float angle)
    {
        if (angle < 0)
        {
            angle += TwoPI * (MathF.Truncate(-angle / TwoPI) + 1);
        }

        return angle >= TwoPI ? angle - (TwoPI * MathF.Truncate(angle / TwoPI)) : angle;
    }

    public static float DegToRad(float degrees) => DEG_TO_RAD * degrees;

    public static float RadToDeg(float radians) => RAD_TO_DEG * radians;

    public static float ParseAngleToRadians(float degrees) => ConstrainPI(DegToRad(degrees));

    /// <summary>The bearing in degrees, from +y towards +x. Straight towards -x it is -90, not 270.</summary>
    public static float GetAngleVector2(float x, float y)
    {
        if (y == 0)
        {
            return x > 0 ? 90 : -90;
        }

        float angle = RadToDeg(MathF.Atan(MathF.Abs(x / y)));
        return (x >= 0, y > 0) switch
        {
            (true, true) => angle,
            (true, false) => 180 - angle,
            (false, false) => 180 + angle,
            (false, true) => 360 - angle,
        };
    }

    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        float u = 1 - t;
        return (u * ((u * p0) + (t * p1))) + (t * ((u * p1) + (t * p2)));
    }

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        Vector3 point = Bezier(new Vector3(p0, 0), new Vector3(p1, 0), new Vector3(p2, 0), t);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Rotates counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float angle)
    {
        Rotate(v.X, v.Y, angle, out float x, out float y);
        return new Vector2(x, y);
    }

    public static void Rotate(float x, float y, float angle, out float rx, out float ry)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        rx = (x * cos) - (y * sin);
        ry = (y * cos) + (x * sin);
    }

    public static int Random(int n) => (int)(n * SharedRandom.NextDouble());

    public static int Random(int a, int b) => (int)Random((float)a, b);

    public static float Random(float a, float b) => Random(b - a) + a;

    public static float Random(float m) => (float)SharedRandom.NextDouble() * m;

    public static bool RandomBool(float p) => SharedRandom.NextDouble() < p;

    public static bool RandomBool() => RandomBool(0.5f);
}
