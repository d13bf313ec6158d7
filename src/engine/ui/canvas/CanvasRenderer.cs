namespace Orvin.Engine.UI;

/// <summary>Keeps the triangles of its object's graphic, both as they were built and as they lie in the canvas.</summary>
public sealed class CanvasRenderer : Component
{
    /// <summary>Depth, in canvas units, up to which a graphic counts as lying in the canvas's plane.</summary>
    private const float Flatness = 0.01f;

    private Vertex[] _vertices = [];
    private Vertex[] _placed = [];
    private int[] _indices = [];
    private int _vertexCount;
    private int _indexCount;
    private Matrix4x4 _placedWith;
    private Colour _placedTint;
    private bool _meshChanged;
    private Colour _colour = Colour.White;
    private (Colour Target, float TimeLeft) _fade;

    /// <summary>Multiplies the vertex colours without having the graphic rebuilt. Setting it ends a fade.</summary>
    public Colour Colour
    {
        get => _colour;
        set
        {
            _fade = (value, 0);
            IsDirty |= value != _colour;
            _colour = value;
        }
    }

    /// <summary>Whether the graphic lay wholly outside its clip rectangle when it was last placed.</summary>
    public bool IsCulled { get; private set; }

    /// <summary>The vertices as the graphic built them, in its local units.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public Surface Surface { get; private set; }

    /// <summary>Whether anything has changed since the canvas last placed the triangles.</summary>
    internal bool IsDirty { get; private set; }

    /// <summary>Whether the stencil masks above apply.</summary>
    internal bool TestsStencil
    {
        get;
        set
        {
            IsDirty |= value != field;
            field = value;
        }
    }

    /// <summary>Whether the graphic's pivot is placed on the nearest pixel, which keeps text sharp wherever it moves.</summary>
    internal bool SnapsToPixels { get; set; }

    internal ReadOnlySpan<Vertex> Placed => _placed.AsSpan(0, _vertexCount);

    /// <summary>Changes whenever the graphic gives new triangles, so that a batcher knows its indices still hold.</summary>
    internal int MeshVersion { get; private set; }

    /// <summary>Changes whenever the placed vertices change.</summary>
    internal int PlaceVersion { get; private set; }

    /// <summary>The rectangle around the placed vertices, in canvas units.</summary>
    internal Rectangle PlacedArea { get; private set; }

    internal bool IsFlat { get; private set; }

    internal bool IsTransparent => _placedTint.A <= 0;

    public void SetMesh(VertexBuilder mesh)
    {
        if (_vertices.Length < mesh.VertexCount)
        {
            int capacity = Math.Max(mesh.VertexCount, _vertices.Length * 2);
            (_vertices, _placed) = (new Vertex[capacity], new Vertex[capacity]);
        }

        if (_indices.Length < mesh.Indices.Length)
        {
            _indices = new int[Math.Max(mesh.Indices.Length, _indices.Length * 2)];
        }

        mesh.Vertices.CopyTo(_vertices);
        mesh.Indices.CopyTo(_indices);
        (_vertexCount, _indexCount) = (mesh.VertexCount, mesh.Indices.Length);
        IsDirty = _meshChanged = true;
        MeshVersion++;
    }

    public void SetSurface(Material material, Texture? texture, Texture? alphaTexture = null)
    {
        var surface = new Surface(material, texture, alphaTexture);
        IsDirty |= surface != Surface;
        Surface = surface;
    }

    /// <summary>Moves <see cref="Colour"/> to a target over unscaled seconds.</summary>
    public void FadeTo(Colour target, float seconds)
    {
        if (seconds <= 0 || target == _colour)
        {
            Colour = target;
            return;
        }

        _fade = (target, seconds);
        if (!CanvasSystem.Current.Fading.Contains(this))
        {
            CanvasSystem.Current.Fading.Add(this);
        }
    }

    /// <summary>Advances a fade by one frame and tells whether it goes on.</summary>
    internal bool StepFade()
    {
        (Colour target, float timeLeft) = _fade;
        float step = Time.UnscaledFrameTime;
        Colour = timeLeft > step ? Colour.Lerp(_colour, target, step / timeLeft) : target;
        _fade = (target, timeLeft - step);
        return timeLeft > step;
    }

    /// <summary>Carries the vertices into the canvas, unless they already lie there in this place and tint.</summary>
    internal void Place(in Matrix4x4 toCanvas, float alpha)
    {
        Colour tint = _colour with { A = _colour.A * alpha };
        IsDirty = false;
        if (!_meshChanged && tint == _placedTint && toCanvas == _placedWith)
        {
            return;
        }

        (_placedWith, _placedTint, _meshChanged) = (toCanvas, tint, false);
        PlaceVersion++;
        bool tinted = tint != Colour.White;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int index = 0; index < _vertexCount; index++)
        {
            ref Vertex vertex = ref _placed[index];
            vertex = _vertices[index];
            vertex.Position = Vector3.Transform(vertex.Position, toCanvas);
            vertex.Colour = tinted ? (Colour)vertex.Colour * tint : vertex.Colour;
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
        }

        (min, max) = _vertexCount > 0 ? (min, max) : (toCanvas.Translation, toCanvas.Translation);
        PlacedArea = Rectangle.FromCorners(min.XY, max.XY);
        IsFlat = min.Z > -Flatness && max.Z < Flatness;
    }

    /// <summary>Notes whether the graphic lies outside a clip rectangle, and tells whether that is news.</summary>
    internal bool Cull(Rectangle? clip)
    {
        bool was = IsCulled;
        IsCulled = clip is { } area && (area.IsEmpty || !area.Overlaps(PlacedArea));
        return was != IsCulled;
    }
}
