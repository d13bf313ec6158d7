namespace Orvin.Engine.ImmediateGui;

/// <summary>Distances in pixels inwards from the four sides of a rectangle whose y runs downwards.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rectangle Shrink(Rectangle area) => new(area.Min + new Vector2(Left, Top), Vector2.Max(area.Size - Total, default));
}
