/*
 * Stretches a two-colour vertical gradient over vertices, either the whole mesh through ModifyMesh
 * or a slice of a list through ApplyGradient. Both end in Paint, which first measures the height
 * range and then overwrites the colours.
 */
using System.Runtime.InteropServices;

namespace Orvin.UI;

/// <summary>Recolours a graphic, usually a label, with a gradient from its lowest vertex to its highest.</summary>
public class UITextGradient : MeshEffect
{
    public Colour32 topColor = Colour32.White;
    public Colour32 bottomColor = new(0, 0, 0);

    public override void ModifyMesh(VertexBuilder mesh)
    {
        if (IsActive())
        {
            Paint(mesh.Vertices, mesh.Vertices);
        }
    }

    public void ApplyGradient(List<Vertex> vertexList, int start, int end)
    {
        // The span writes straight into the list's storage, so the list must not grow or shrink
        // until Paint returns.
        var vertices = CollectionsMarshal.AsSpan(vertexList);
        // start is included and end is not.
        Paint(vertices, vertices[start..end]);
    }

    private void Paint(ReadOnlySpan<Vertex> all, Span<Vertex> painted)
    {
        if (all.IsEmpty)
        {
            return;
        }

        // Seeding from a real vertex keeps 0 out of the range when the mesh lies wholly above or
        // below it.
        var (bottom, top) = (all[0].Position.Y, all[0].Position.Y);
        foreach (ref var vertex in painted)
        {
            (bottom, top) = (MathF.Min(bottom, vertex.Position.Y), MathF.Max(top, vertex.Position.Y));
        }

        foreach (ref var vertex in painted)
        {
            // With heights from 0 to 20, a vertex at 5 is a quarter of the way from bottomColor to
            // topColor. A flat range would divide by zero, so it takes topColor.
            vertex.Colour = Colour.Lerp(bottomColor, topColor, top > bottom ? (vertex.Position.Y - bottom) / (top - bottom) : 1);
        }
    }
}
