namespace Orvin.Engine.UI;

/// <summary>What every graphic that draws text has in common.</summary>
public static class TextDrawing
{
    /// <summary>The scale to rasterise a graphic's text at: that of its canvas.</summary>
    public static float PixelsPerUnit(Graphic graphic) => graphic.Canvas?.RootCanvas.ScaleFactor is > 0 and var scale ? scale : 1;

    /// <inheritdoc cref="TextGenerator.Measure"/>
    public static Vector2 Measure(ReadOnlySpan<char> text, in TextSettings settings) =>
        PerRun<TextGenerator>.Value.Measure(text, settings);

    /// <summary>Adds generated text in the graphic's units: one quad for each UTF-16 unit, without the trailing one.</summary>
    public static void AddQuads(VertexBuilder mesh, TextGenerator generator, Graphic graphic)
    {
        const int Corners = TextGenerator.VerticesPerUnit;
        var first = mesh.VertexCount;
        for (var i = 0; i < generator.Vertices.Length - Corners; i += Corners)
        {
            mesh.AddQuad(generator.Vertices.Slice(i, Corners));
        }

        var pixelsPerUnit = PixelsPerUnit(graphic);
        foreach (ref var vertex in mesh.Vertices[first..])
        {
            vertex.Position /= pixelsPerUnit;
        }

        // Glyphs lie on whole pixels from the pivot, so they are sharp wherever the pivot is on one.
        graphic.CanvasRenderer.SnapsToPixels = true;
    }
}
