namespace Orvin.Engine;

/// <summary>An upright rectangle, given by its corner of least x and y and its size.</summary>
public record struct Rectangle(float X, float Y, float Width, float Height)
{
    public Rectangle(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(XMax, YMax);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Centre => Min + Size / 2;

    public readonly bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rectangle FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The least edges are inside, the greatest outside.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rectangle other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>What the two have in common; of no size when they do not meet.</summary>
    public readonly Rectangle Intersect(Rectangle other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public readonly Rectangle Union(Rectangle other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
