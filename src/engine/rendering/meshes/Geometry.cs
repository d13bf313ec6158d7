using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Vertices and lists of triangles over them: the substance of meshes, sprites, lines and particles.</summary>
internal sealed class Geometry
{
    /// <summary>The triangles over four vertices listed bottom-left, bottom-right, top-left, top-right.</summary>
    public static readonly int[] QuadTriangles = [0, 2, 3, 3, 1, 0];

    private static readonly Vertex Blank = new(default, Colour.White, default);

    private readonly List<Vertex> _vertices = [];
    private readonly List<Submesh> _submeshes = [new()];
    private IDeviceGeometry? _storage;
    private bool _isUploaded;
    private Bounds? _bounds;

    public Residence Residence { get; set; }

    /// <summary>Whether each submesh is a piece with bounds of its own, which an item of it covers instead of the whole.</summary>
    public bool BoundsBySubmesh { get; init; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Submeshes beyond the count are kept, emptied, so that growing again allocates nothing.</summary>
    public int SubmeshCount
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            for (var i = value; i < field; i++)
            {
                _submeshes[i].Clear();
            }

            while (_submeshes.Count < value)
            {
                _submeshes.Add(new Submesh());
            }

            field = value;
        }
    } = 1;

    public Bounds Bounds => _bounds ??= Measure();

    public Submesh this[int submesh] =>
        (uint)submesh < (uint)SubmeshCount
            ? _submeshes[submesh]
            : throw new ArgumentOutOfRangeException(nameof(submesh), $"There is no submesh {submesh} among {SubmeshCount}.");

    /// <summary>Opens the vertices for writing, first cutting them to a count or filling up with white ones.</summary>
    public Span<Vertex> Edit(int count, bool movesPositions)
    {
        var before = _vertices.Count;
        CollectionsMarshal.SetCount(_vertices, count);
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        if (count > before)
        {
            vertices[before..].Fill(Blank);
        }

        _isUploaded = false;
        if (movesPositions)
        {
            _bounds = null;
        }

        return vertices;
    }

    public void AddTriangles(int submesh, ReadOnlySpan<int> indices, int offset = 0)
    {
        this[submesh].Add(indices, offset);
        _isUploaded = false;
    }

    /// <summary>Adds a parallelogram to the first submesh, facing whoever sees its edges point right and up.</summary>
    public void AddQuad(Vector3 corner, Vector3 right, Vector3 up, Colour32 colour, Vector4 uv)
    {
        var normal = -Vector3.UnitZ;
        AddQuad(
            new Vertex(corner, colour, new Vector2(uv.X, uv.Y), normal),
            new Vertex(corner + right, colour, new Vector2(uv.Z, uv.Y), normal),
            new Vertex(corner + up, colour, new Vector2(uv.X, uv.W), normal),
            new Vertex(corner + right + up, colour, new Vector2(uv.Z, uv.W), normal));
    }

    public void AddQuad(in Vertex bottomLeft, in Vertex bottomRight, in Vertex topLeft, in Vertex topRight)
    {
        AddTriangles(0, QuadTriangles, _vertices.Count);
        var added = Grow(4);
        (added[0], added[1], added[2], added[3]) = (bottomLeft, bottomRight, topLeft, topRight);
    }

    /// <summary>Adds vertices, left as they are for the caller to fill, and tells where they start.</summary>
    public Span<Vertex> AppendUnfilled(int count, out int first)
    {
        first = _vertices.Count;
        return Grow(count);
    }

    /// <summary>Adds a submesh of another geometry, moved by a matrix and tinted, to one of this one.</summary>
    public void Append(int submesh, Geometry source, Submesh part, in Matrix4x4 matrix, Colour32 tint) =>
        AppendTriangles(submesh, part, AppendVertices(source, part, matrix, tint), VertexTransforms.Mirrors(matrix));

    /// <summary>Adds the vertices of a submesh of another geometry, moved and tinted, without its triangles.</summary>
    /// <returns>What to add to the submesh's indices for them to name the added vertices.</returns>
    public int AppendVertices(Geometry source, Submesh part, in Matrix4x4 matrix, Colour32 tint)
    {
        var start = _vertices.Count;
        var from = source.Vertices[part.FirstVertex..part.VertexEnd];
        VertexTransforms.Copy(from, Grow(from.Length), matrix, tint);
        return start - part.FirstVertex;
    }

    /// <summary>Adds the vertices of a submesh of another geometry as they are, without its triangles.</summary>
    /// <returns>What to add to the submesh's indices for them to name the added vertices.</returns>
    public int AppendVertices(Geometry source, Submesh part)
    {
        var start = _vertices.Count;
        var from = source.Vertices[part.FirstVertex..part.VertexEnd];
        from.CopyTo(Grow(from.Length));
        return start - part.FirstVertex;
    }

    /// <summary>Adds indices to a submesh for the caller to fill, over vertices already there in a range that it names.</summary>
    public Span<int> AppendUnfilledTriangles(int submesh, int count, int firstVertex, int vertexEnd)
    {
        _isUploaded = false;
        return this[submesh].AddUnfilled(count, firstVertex, vertexEnd);
    }

    /// <summary>Adds another submesh's triangles over vertices already appended, turned over when mirrored.</summary>
    public void AppendTriangles(int submesh, Submesh part, int offset, bool reversed)
    {
        this[submesh].Add(part, offset, reversed);
        _isUploaded = false;
    }

    public void Clear()
    {
        Edit(0, movesPositions: true);
        for (var i = 0; i < SubmeshCount; i++)
        {
            _submeshes[i].Clear();
        }
    }

    /// <summary>Whether a submesh has triangles, and all the vertices they name.</summary>
    public bool CanDraw(int submesh) =>
        (uint)submesh < (uint)SubmeshCount && _submeshes[submesh] is { VertexEnd: > 0 } part && part.VertexEnd <= _vertices.Count;

    /// <summary>Brings the device's copy up to date and returns it.</summary>
    public IDeviceGeometry Prepare(IGraphicsDevice device, List<int> scratch)
    {
        _storage ??= device.CreateGeometry();
        if (!_isUploaded && SubmeshCount == 1)
        {
            _submeshes[0].FirstUploadedIndex = 0;
            _storage.Upload(Vertices, _submeshes[0].Indices);
            _isUploaded = true;
        }
        else if (!_isUploaded)
        {
            scratch.Clear();
            for (var i = 0; i < SubmeshCount; i++)
            {
                _submeshes[i].FirstUploadedIndex = scratch.Count;
                scratch.AddRange(_submeshes[i].Indices);
            }

            _storage.Upload(Vertices, CollectionsMarshal.AsSpan(scratch));
            _isUploaded = true;
        }

        return _storage;
    }

    public void ReleaseStorage()
    {
        _storage?.Dispose();
        _storage = null;
        _isUploaded = false;
    }

    /// <summary>Adds vertices that the caller must fill.</summary>
    private Span<Vertex> Grow(int count)
    {
        CollectionsMarshal.SetCount(_vertices, _vertices.Count + count);
        (_isUploaded, _bounds) = (false, null);
        return CollectionsMarshal.AsSpan(_vertices)[^count..];
    }

    private Bounds Measure()
    {
        if (_vertices.Count == 0)
        {
            return default;
        }

        var low = _vertices[0].Position;
        var high = low;
        foreach (ref readonly var vertex in Vertices)
        {
            low = Vector3.MinNative(low, vertex.Position);
            high = Vector3.MaxNative(high, vertex.Position);
        }

        return Bounds.FromCorners(low, high);
    }
}

/// <summary>Where geometry lies on the device while it is drawn.</summary>
internal enum Residence
{
    /// <summary>In the shared buffer when it is small and has neighbours to merge with, else in its own.</summary>
    Either,

    /// <summary>Always in the shared buffer, so it holds nothing on the device.</summary>
    Streamed,
    Own,
}
