using System.Runtime.InteropServices;

namespace Orvin.Engine.UI;

/// <summary>Collects the triangles of one graphic, in the graphic's local units.</summary>
public sealed class VertexBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    /// <summary>The vertices so far, open to change in place. Adding a vertex invalidates the span.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three vertex numbers for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVertex(in Vertex vertex) => _vertices.Add(vertex);

    public void AddTriangle(int first, int second, int third)
    {
        _indices.Add(first);
        _indices.Add(second);
        _indices.Add(third);
    }

    /// <summary>Adds a quad from its four corners in clockwise order.</summary>
    public void AddQuad(ReadOnlySpan<Vertex> corners)
    {
        int first = _vertices.Count;
        _vertices.AddRange(corners[..4]);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Adds an upright quad: bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Colour32 colour, Vector2 uvMin, Vector2 uvMax) => AddQuad(
    [
        new Vertex(new Vector3(min, 0), colour, uvMin),
        new Vertex(new Vector3(min.X, max.Y, 0), colour, new Vector2(uvMin.X, uvMax.Y)),
        new Vertex(new Vector3(max, 0), colour, uvMax),
        new Vertex(new Vector3(max.X, min.Y, 0), colour, new Vector2(uvMax.X, uvMin.Y)),
    ]);

    /// <summary>Replaces the contents of <paramref name="stream"/> with three vertices for each triangle.</summary>
    public void GetTriangleStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (int index in _indices)
        {
            stream.Add(_vertices[index]);
        }
    }

    /// <summary>Adds one triangle for every three vertices of <paramref name="stream"/>.</summary>
    public void AddTriangleStream(List<Vertex> stream)
    {
        int first = _vertices.Count;
        _vertices.AddRange(stream);
        for (int index = first; index + 2 < _vertices.Count; index += 3)
        {
            AddTriangle(index, index + 1, index + 2);
        }
    }
}
