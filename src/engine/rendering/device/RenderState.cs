namespace Orvin.Engine;

/// <summary>The fixed settings under which triangles are drawn.</summary>
public readonly record struct RenderState(BlendMode Blend, Comparison DepthTest, bool DepthWrite, CulledFace Cull)
{
    public Stencil Stencil { get; init; }

    /// <summary>Whether the program's four clip distances cut the triangles.</summary>
    public bool Clipped { get; init; }
}

/// <summary>How a new pixel combines with the one already there.</summary>
public enum BlendMode : byte
{
    Off,
    Alpha,
    Premultiplied,
    Additive,
    Multiply,
}

/// <summary>When a depth or stencil test passes: the new value compared with the stored one.</summary>
public enum Comparison : byte
{
    Always,
    Less,
    LessEqual,
    Equal,
    NotEqual,
    Greater,
}

/// <summary>The side of a triangle that is not drawn. Front faces run clockwise.</summary>
public enum CulledFace : byte
{
    Off,
    Back,
    Front,
}
