namespace Orvin.Engine;

/// <summary>One submesh waiting to be drawn.</summary>
internal struct DrawItem
{
    public Matrix4x4 Matrix;
    public Geometry Geometry;
    public int Submesh;
    public Colour32 Tint;

    /// <summary>The position of its surface in the queue's list.</summary>
    public int Surface;

    /// <summary>Whether it may be copied into the shared buffer with its neighbours.</summary>
    public bool CanMerge;

    /// <summary>Whether its vertices are in the world already, so that merging copies them as they are.</summary>
    public bool IsInWorld;
}
