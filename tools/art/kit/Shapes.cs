/*
 * Builds outlines from path data, from sizes or from computed points. Stars and wedges get their
 * corners from Polar and go through Polygon, which like Box and Oval ends in Build, the owner of
 * the path builder for one call.
 */
namespace Orvin.Art;

/// <summary>The basic outlines.</summary>
internal static class Shapes
{
    /// <summary>
    /// The return converts the string, which throws FormatException on bad data. It also lets shape
    /// methods follow a plain string.
    /// </summary>
    public static Shape Outline(string data) => data;

    public static Shape Line(string data, float width) => Outline(data).Thick(width);

    public static Shape Box(float x, float y, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius, SKPathDirection.Clockwise));

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY), SKPathDirection.Clockwise));

    public static Shape Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Polygon(IEnumerable<SKPoint> points) => Build(path => path.AddPoly(points.ToArray(), true));

    /// <summary>A star with one point straight up.</summary>
    public static Shape Star(float x, float y, float outer, float inner, int points) =>
        Polygon(Enumerable.Range(0, points * 2).Select(i => Polar(x, y, i % 2 == 0 ? outer : inner, i * 180f / points)));

    /// <summary>The eight-pointed star of two squares: the kingdom's ornament.</summary>
    public static Shape Rosette(float x, float y, float radius) => Star(x, y, radius, radius * 0.765f, 8);

    /// <summary>
    /// The centre plus 25 points make 24 straight steps along the arc: from 0 to 90, a step is 3.75
    /// degrees.
    /// </summary>
    public static Shape Wedge(float x, float y, float radius, float from, float to) =>
        Polygon([new(x, y), .. Enumerable.Range(0, 25).Select(i => Polar(x, y, radius, float.Lerp(from, to, i / 24f)))]);

    /// <summary>The point at a bearing, in degrees clockwise from straight up.</summary>
    public static SKPoint Polar(float x, float y, float radius, float degrees) =>
        new(x + radius * Sin(degrees * PI / 180), y - radius * Cos(degrees * PI / 180));

    private static Shape Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        // Detach hands the finished path to the shape before the builder is disposed.
        return new Shape(builder.Detach());
    }
}
