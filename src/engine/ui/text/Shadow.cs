/*
 * Rebuilds a graphic's mesh as tinted copies followed by the original. ModifyMesh saves the
 * incoming geometry in a reused scratch builder, empties the mesh, appends one shifted copy for
 * each entry in Directions and puts the untouched geometry last, so that it draws on top. A
 * subclass changes the number and place of the copies by overriding Directions.
 */
namespace Orvin.Engine.UI;

/// <summary>Draws a shifted copy of a graphic behind it, in one colour.</summary>
public class Shadow : MeshEffect
{
    [Saved]
    public Colour Colour { get; set => SetAndRedraw(ref field, value); } = new(0, 0, 0, 0.5f);

    [Saved]
    public Vector2 Distance { get; set => SetAndRedraw(ref field, value); } = new(1, -1);

    /// <summary>Where the copies go, as multiples of <see cref="Distance"/>.</summary>
    private protected virtual ReadOnlySpan<Vector2> Directions => Behind;

    private static readonly Vector2[] Behind = [Vector2.One];

    public override void ModifyMesh(VertexBuilder mesh)
    {
        var original = PerRun<VertexBuilder>.Value;
        original.Clear();
        Append(original, mesh);
        mesh.Clear();
        Colour32 colour = Colour;
        foreach (var direction in Directions)
        {
            var shift = new Vector3(direction * Distance, 0);
            foreach (ref var vertex in Append(mesh, original))
            {
                vertex.Position += shift;
                // The vertex's own alpha scales the shadow's, so a faded graphic casts a fainter
                // shadow: 128 over a vertex alpha of 51 gives 128 * 51 / 255 = 25, rounded down.
                vertex.Colour = colour with { A = (byte)(colour.A * vertex.Colour.A / byte.MaxValue) };
            }
        }

        Append(mesh, original);
    }

    private static Span<Vertex> Append(VertexBuilder target, VertexBuilder source)
    {
        var first = target.VertexCount;
        foreach (ref var vertex in source.Vertices)
        {
            target.AddVertex(vertex);
        }

        for (var rest = source.Indices; rest.Length > 0; rest = rest[3..])
        {
            // Source indices count from zero, so they move up by the vertices already present:
            // after 4 vertices, triangle 0, 1, 2 becomes 4, 5, 6.
            target.AddTriangle(first + rest[0], first + rest[1], first + rest[2]);
        }

        return target.Vertices[first..];
    }

    private void SetAndRedraw<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            SetVerticesDirty();
        }
    }
}
