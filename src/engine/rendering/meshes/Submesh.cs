using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>The triangles drawn with one material, and the range of vertices they use.</summary>
internal sealed class Submesh
{
    private readonly List<int> _indices = [];

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public int FirstVertex { get; private set; } = int.MaxValue;

    public int VertexEnd { get; private set; }

    /// <summary>The box its vertices lie in, kept by whoever builds it where the geometry has bounds by submesh.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Where its indices start in the device's copy of the geometry.</summary>
    public int FirstUploadedIndex { get; set; }

    public void Clear()
    {
        _indices.Clear();
        (FirstVertex, VertexEnd) = (int.MaxValue, 0);
    }

    public void Add(ReadOnlySpan<int> indices, int offset)
    {
        var added = Grow(indices.Length);
        var (first, end) = (FirstVertex, VertexEnd);
        for (var i = 0; i < added.Length; i++)
        {
            var index = added[i] = indices[i] + offset;
            first = Math.Min(first, index);
            end = Math.Max(end, index + 1);
        }

        (FirstVertex, VertexEnd) = (first, end);
    }

    /// <summary>Adds another's triangles, turned over when <paramref name="reversed"/> is set.</summary>
    public void Add(Submesh other, int offset, bool reversed)
    {
        Offset(other.Indices, Grow(other.Indices.Length), offset, reversed);
        FirstVertex = Math.Min(FirstVertex, other.FirstVertex + offset);
        VertexEnd = Math.Max(VertexEnd, other.VertexEnd + offset);
    }

    /// <summary>Adds indices for the caller to fill, over vertices in a range that it names.</summary>
    public Span<int> AddUnfilled(int count, int firstVertex, int vertexEnd)
    {
        if (vertexEnd > firstVertex)
        {
            (FirstVertex, VertexEnd) = (Math.Min(FirstVertex, firstVertex), Math.Max(VertexEnd, vertexEnd));
        }

        return Grow(count);
    }

    /// <summary>Writes indices moved by an offset, each triangle turned over when <paramref name="reversed"/> is set.</summary>
    public static void Offset(ReadOnlySpan<int> indices, Span<int> added, int offset, bool reversed)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            added[i] = indices[i] + offset;
        }

        for (var i = 0; reversed && i < indices.Length; i += 3)
        {
            (added[i], added[i + 2]) = (added[i + 2], added[i]);
        }
    }

    private Span<int> Grow(int count)
    {
        CollectionsMarshal.SetCount(_indices, _indices.Count + count);
        return CollectionsMarshal.AsSpan(_indices)[^count..];
    }
}
