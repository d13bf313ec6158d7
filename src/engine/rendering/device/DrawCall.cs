namespace Orvin.Engine;

/// <summary>One run of triangles with everything needed to draw it; a device keeps no state between calls.</summary>
public readonly ref struct DrawCall
{
    public required IDeviceProgram Program { get; init; }

    public required RenderState State { get; init; }

    public required ReadOnlySpan<Vector4> Constants { get; init; }

    public required ReadOnlySpan<IDeviceTexture> Textures { get; init; }

    public required IDeviceGeometry Geometry { get; init; }

    public required int FirstIndex { get; init; }

    public required int IndexCount { get; init; }
}
