/*
 * Takes a mesh apart into channels for saving and puts it together again through the mesh's public
 * setters. UVs, colours and normals only ever grow the vertex list, while positions set its exact
 * length. Normals are computed after positions and again after triangles, since either may come
 * last, until saved ones have arrived.
 */
namespace Orvin.Engine;

// A mesh file lists each channel apart, in any order; one that gives no normals has them computed.
public sealed partial class Mesh
{
    private bool _hasSavedNormals;

    [Saved]
    private Vector3[] Positions
    {
        get => Read(vertex => vertex.Position);
        set
        {
            SetPositions(value);
            ComputeMissingNormals();
        }
    }

    [Saved]
    private Vector2[] UVs
    {
        get => Read(vertex => vertex.UV);
        set => WithRoomFor(value.Length).SetUVs(value);
    }

    [Saved]
    private Colour[] Colours
    {
        get => Read(vertex => (Colour)vertex.Colour);
        set => WithRoomFor(value.Length).SetColours(value);
    }

    [Saved]
    private Vector3[] Normals
    {
        get => Read(vertex => vertex.Normal);
        set
        {
            _hasSavedNormals = true;
            WithRoomFor(value.Length).SetNormals(value);
        }
    }

    [Saved]
    private int[][] Submeshes
    {
        get => [.. Enumerable.Range(0, SubmeshCount).Select(submesh => GetTriangles(submesh).ToArray())];
        set
        {
            // The count comes first, because SetTriangles throws for a submesh beyond it.
            SubmeshCount = value.Length;
            for (var submesh = 0; submesh < value.Length; submesh++)
            {
                SetTriangles(value[submesh], submesh);
            }

            ComputeMissingNormals();
        }
    }

    private T[] Read<T>(Converter<Vertex, T> channel) => Array.ConvertAll(Vertices.ToArray(), channel);

    private Mesh WithRoomFor(int vertexCount)
    {
        // Four UVs read before any positions make four white vertices at the origin, which
        // SetPositions then moves with their UVs intact.
        Geometry.Edit(Math.Max(vertexCount, VertexCount), movesPositions: true);
        return this;
    }

    private void ComputeMissingNormals()
    {
        if (!_hasSavedNormals)
        {
            ComputeNormals();
        }
    }
}
