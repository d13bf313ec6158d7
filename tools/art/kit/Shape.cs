namespace Orvin.Art;

/// <summary>An immutable outline. A string of SVG path data converts to one.</summary>
internal sealed class Shape(SKPath path)
{
    public SKPath Path { get; } = path;

    public SKRect Bounds => Path.TightBounds;

    public static implicit operator Shape(string data) =>
        new(SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path data: {data}"));

    public static Shape operator |(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Union));

    public static Shape operator &(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Intersect));

    public static Shape operator -(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Difference));

    public Shape Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    public Shape Turned(float degrees, float x, float y) => Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    /// <summary>The shape joined with its mirror image about a vertical line.</summary>
    public Shape Mirrored(float x) => this | Transformed(SKMatrix.CreateScale(-1, 1, x, 0));

    /// <summary>The area that a round pen of this width covers along the outline.</summary>
    public Shape Thick(float width)
    {
        using var pen = Painter.Pen(width);
        return new Shape(pen.GetFillPath(Path, 4f));
    }

    private Shape Transformed(SKMatrix matrix)
    {
        var copy = new SKPath(Path);
        copy.Transform(in matrix);
        return new Shape(copy);
    }
}
