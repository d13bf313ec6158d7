namespace Orvin.Core;

/// <summary>A point on an integer grid. Its arithmetic wraps on overflow, except where a name says long.</summary>
public struct Int2(int x, int y) : IEquatable<Int2>
{
    public int x = x;
    public int y = y;

    /// <summary>Four 2 by 2 matrices in row order: no turn, then one, two and three quarter turns clockwise.</summary>
    public static ReadOnlySpan<int> QuarterTurns => [1, 0, 0, 1, 0, 1, -1, 0, -1, 0, 0, -1, 0, -1, 1, 0];

    public readonly bool IsZero => x == 0 && y == 0;

    public readonly int sqrMagnitude => Dot(this, this);

    public readonly long sqrMagnitudeLong => DotLong(this, this);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);

    public static Int2 operator *(Int2 v, int s) => new(v.x * s, v.y * s);

    public static Vector2 operator *(Int2 v, float s) => new(v.x * s, v.y * s);

    public static bool operator ==(Int2 a, Int2 b) => a.Equals(b);

    public static bool operator !=(Int2 a, Int2 b) => !a.Equals(b);

    public static int Dot(Int2 a, Int2 b) => (a.x * b.x) + (a.y * b.y);

    public static long DotLong(Int2 a, Int2 b) => ((long)a.x * b.x) + ((long)a.y * b.y);

    public static Int2 Max(Int2 a, Int2 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    public static Int2 Min(Int2 a, Int2 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));

    /// <param name="r">Quarter turns clockwise, with y up; not negative.</param>
    public static Int2 Rotate(Int2 v, int r)
    {
        int m = r % 4 * 4;
        return new Int2(
            (QuarterTurns[m] * v.x) + (QuarterTurns[m + 1] * v.y), (QuarterTurns[m + 2] * v.x) + (QuarterTurns[m + 3] * v.y));
    }

    public static Int2 FromInt3XZ(Int3 v) => new(v.x, v.z);

    public static Int3 ToInt3XZ(Int2 v) => new(v.x, 0, v.y);

    public readonly bool Equals(Int2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Int2 other && Equals(other);

    public override readonly int GetHashCode() => (x * 49157) + (y * 98317);

    public override readonly string ToString() => $"({x},{y})";
}
