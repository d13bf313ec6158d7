namespace Orvin.Engine;

/// <summary>
/// What a frame's drawing reads of a renderer that keeps its state in the list of renderers, laid out one after another in
/// the list's order, so that culling and offering read them in order rather than visiting each renderer.
/// </summary>
internal struct DrawnState
{
    /// <summary>The world matrix and bounds, taken again whenever the transform's version moves on.</summary>
    public Matrix4x4 Matrix;

    public Bounds Bounds;

    /// <summary>The transform they are taken from, and its version when they were.</summary>
    public Transform? Placement;

    public int Version;

    /// <summary>
    /// For a watched transform, its own matrix and its parent, with the parent's version when the world matrix was taken:
    /// while the transform itself has not moved, a move of the parent needs only the parent's matrix.
    /// </summary>
    public Matrix4x4 Local;

    public Transform? Parent;

    public int ParentVersion;

    /// <summary>The renderer's own bounds, before the transform, and whether it is mirrored along its x or y.</summary>
    public Bounds LocalBounds;

    public bool FlipX;

    public bool FlipY;

    /// <summary>Whether it sorts by its pivot, the matrix's translation, rather than by the centre of its bounds.</summary>
    public bool SortsByPivot;

    /// <summary>What it adds to the queue, if anything, while <see cref="Source"/> lives.</summary>
    public Geometry? Geometry;

    public EngineObject? Source;

    public Surface Surface;

    public Colour32 Tint;

    public int Layer;

    public int SortingLayer;

    public int SortingOrder;
}
