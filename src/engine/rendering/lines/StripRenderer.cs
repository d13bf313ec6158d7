namespace Orvin.Engine;

/// <summary>Draws a strip through a list of points, facing the camera, with its width and colour blended end to end.</summary>
public abstract class StripRenderer : Renderer
{
    private protected StripRenderer()
    {
    }

    [Saved]
    public float StartWidth { get; set; } = 1;

    [Saved]
    public float EndWidth { get; set; } = 1;

    [Saved]
    public Colour StartColour { get; set; } = Colour.White;

    [Saved]
    public Colour EndColour { get; set; } = Colour.White;

    /// <summary>The length after which the texture repeats; 0 stretches it once over the whole strip.</summary>
    [Saved]
    public float TextureLength { get; set; }

    public override Bounds Bounds => Measure(WorldPoints, out _);

    internal override bool IsShareable => true;

    /// <summary>The points from the start to the end.</summary>
    private protected abstract ReadOnlySpan<Vector3> WorldPoints { get; }

    // The bounds and the length come from one pass over the points.
    private protected override bool Offer(DrawQueue queue, int layer)
    {
        var points = WorldPoints;
        var bounds = Measure(points, out var length);
        if (!queue.Sees(layer, bounds))
        {
            return false;
        }

        PlaceAt(queue, bounds.Centre);
        if (length > 0 && SharedMaterial is { } material)
        {
            var piece = queue.Build(points.Length * 2);
            Build(queue, piece, points, length);
            queue.AddBuilt(piece, bounds, new Surface(material));
        }

        return true;
    }

    /// <summary>The box around the points, widened by the strip's width, and the length from the first to the last.</summary>
    private Bounds Measure(ReadOnlySpan<Vector3> points, out float length)
    {
        length = 0;
        var low = points.IsEmpty ? Placement.Position : points[0];
        var high = low;
        for (var i = 1; i < points.Length; i++)
        {
            (low, high) = (Vector3.MinNative(low, points[i]), Vector3.MaxNative(high, points[i]));
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        var box = Bounds.FromCorners(low, high);
        return box with { Size = box.Size + new Vector3(Math.Max(StartWidth, EndWidth)) };
    }

    private void Build(DrawQueue queue, in DrawQueue.BuiltPiece piece, ReadOnlySpan<Vector3> points, float length)
    {
        var ribbon = queue.Ribbon;
        var vertices = piece.Vertices;
        var travelled = 0f;

        // Each segment is measured once: as the way out of one point and the way into the next.
        var (wayIn, lengthIn) = (Vector3.Zero, 0f);
        for (var i = 0; i < points.Length; i++)
        {
            var (wayOut, lengthOut) = i + 1 < points.Length ? Direction(points[i + 1] - points[i]) : (Vector3.Zero, 0f);
            travelled += lengthIn;
            var share = travelled / length;
            (vertices[(2 * i) + 1], vertices[2 * i]) = ribbon.Across(
                points[i],
                wayIn + wayOut,
                MathFunctions.Lerp(StartWidth, EndWidth, share),
                Colour.Lerp(StartColour, EndColour, share),
                TextureLength > 0 ? travelled / TextureLength : share);
            if (i > 0)
            {
                queue.AddTriangles(piece, Geometry.QuadTriangles, 2 * (i - 1));
            }

            (wayIn, lengthIn) = (wayOut, lengthOut);
        }
    }

    /// <summary>A step's direction, zero when it is too short to have one, and its length.</summary>
    private static (Vector3 Direction, float Length) Direction(Vector3 step)
    {
        var length = step.Length();
        return (length > Vector3Extensions.Negligible ? step / length : Vector3.Zero, length);
    }
}
