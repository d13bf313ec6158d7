using System.Runtime.CompilerServices;

namespace Orvin.Engine;

/// <summary>
/// Vertices and one list of triangles for each material. Rewriting a mesh allocates nothing once it has been that large,
/// and reaches the device once, when it is next drawn. A submesh that names missing vertices is not drawn.
/// </summary>
public sealed partial class Mesh : EngineObject
{
    public ReadOnlySpan<Vertex> Vertices => Geometry.Vertices;

    public int VertexCount => Vertices.Length;

    public int SubmeshCount
    {
        get => Geometry.SubmeshCount;
        set => Geometry.SubmeshCount = value;
    }

    /// <summary>The box around the vertices; always current.</summary>
    public Bounds Bounds => Geometry.Bounds;

    public override long MemorySize =>
        ((long)VertexCount * Unsafe.SizeOf<Vertex>()) + Enumerable.Range(0, SubmeshCount).Sum(i => 4L * GetTriangles(i).Length);

    internal Geometry Geometry { get; } = new();

    /// <summary>Removes every vertex and triangle, keeping the number of submeshes.</summary>
    public void Clear() => Geometry.Clear();

    public void SetVertices(ReadOnlySpan<Vertex> vertices) =>
        vertices.CopyTo(Geometry.Edit(vertices.Length, movesPositions: true));

    /// <summary>Opens the vertices for changing in place, until the mesh is next drawn or measured.</summary>
    public Span<Vertex> EditVertices() => Geometry.Edit(VertexCount, movesPositions: true);

    /// <summary>Sets the number of vertices and their positions. New vertices are white.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        var vertices = Geometry.Edit(positions.Length, movesPositions: true);
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i].Position = positions[i];
        }
    }

    /// <summary>Sets the texture coordinates of the first vertices; values beyond the last vertex are ignored.</summary>
    public void SetUVs(ReadOnlySpan<Vector2> uvs) => Set(uvs, static (ref vertex, uv) => vertex.UV = uv);

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Set(normals, static (ref vertex, normal) => vertex.Normal = normal);

    public void SetColours(ReadOnlySpan<Colour32> colours) => Set(colours, static (ref vertex, colour) => vertex.Colour = colour);

    public void SetColours(ReadOnlySpan<Colour> colours) => Set(colours, static (ref vertex, colour) => vertex.Colour = colour);

    /// <summary>Gives every vertex the same colour.</summary>
    public void Paint(Colour32 colour)
    {
        foreach (ref var vertex in Geometry.Edit(VertexCount, movesPositions: false))
        {
            vertex.Colour = colour;
        }
    }

    public ReadOnlySpan<int> GetTriangles(int submesh = 0) => Geometry[submesh].Indices;

    /// <summary>Sets a submesh's triangles, three vertex indices each, clockwise seen from the front.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int submesh = 0)
    {
        if (indices.Length % 3 != 0 || indices.ContainsAnyExceptInRange(0, int.MaxValue - 1))
        {
            throw new ArgumentException("Triangles take three indices each, none of them negative.", nameof(indices));
        }

        Geometry[submesh].Clear();
        Geometry.AddTriangles(submesh, indices);
    }

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their areas.</summary>
    public void ComputeNormals()
    {
        var vertices = Geometry.Edit(VertexCount, movesPositions: false);
        foreach (ref var vertex in vertices)
        {
            vertex.Normal = default;
        }

        for (var submesh = 0; submesh < SubmeshCount; submesh++)
        {
            var indices = Geometry.CanDraw(submesh) ? GetTriangles(submesh) : [];
            for (var i = 0; i < indices.Length; i += 3)
            {
                ref var a = ref vertices[indices[i]];
                ref var b = ref vertices[indices[i + 1]];
                ref var c = ref vertices[indices[i + 2]];
                var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
                a.Normal += normal;
                b.Normal += normal;
                c.Normal += normal;
            }
        }

        NormaliseNormals();
    }

    /// <summary>Replaces the contents with the pieces, as one submesh or as one submesh each.</summary>
    public void Combine(ReadOnlySpan<MeshPiece> pieces, bool asOneSubmesh = true)
    {
        foreach (ref readonly var piece in pieces)
        {
            if (piece.Mesh == this)
            {
                throw new ArgumentException("A mesh cannot be combined into itself.", nameof(pieces));
            }
        }

        Clear();
        SubmeshCount = asOneSubmesh ? 1 : pieces.Length;
        for (var i = 0; i < pieces.Length; i++)
        {
            var (source, submesh) = (pieces[i].Mesh.Geometry, pieces[i].Submesh);
            if (source.CanDraw(submesh))
            {
                Geometry.Append(asOneSubmesh ? 0 : i, source, source[submesh], pieces[i].Matrix, Colour.White);
            }
        }

        NormaliseNormals();
    }

    public Mesh Duplicate()
    {
        var copy = new Mesh { Name = Name, SubmeshCount = SubmeshCount };
        copy.SetVertices(Vertices);
        for (var submesh = 0; submesh < SubmeshCount; submesh++)
        {
            copy.SetTriangles(GetTriangles(submesh), submesh);
        }

        return copy;
    }

    protected override void OnDestroyed()
    {
        Geometry.Clear();
        Geometry.ReleaseStorage();
    }

    private delegate void Setter<T>(ref Vertex vertex, T value);

    private void Set<T>(ReadOnlySpan<T> values, Setter<T> set)
    {
        var vertices = Geometry.Edit(VertexCount, movesPositions: false);
        for (var i = 0; i < Math.Min(vertices.Length, values.Length); i++)
        {
            set(ref vertices[i], values[i]);
        }
    }

    private void NormaliseNormals()
    {
        foreach (ref var vertex in Geometry.Edit(VertexCount, movesPositions: false))
        {
            vertex.Normal /= vertex.Normal.Length() + 1e-20f;
        }
    }
}
