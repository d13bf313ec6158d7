namespace Orvin.Engine;

/// <summary>One drawing of a mesh by a shader: render state, and GLSL for vertices (optional) and pixels.</summary>
public sealed record ShaderPass
{
    /// <summary>Starts from the state that suits the stage: solid up to opaque, blended and two-sided after it.</summary>
    internal ShaderPass(DrawStage stage) =>
        State = stage <= DrawStage.Opaque
            ? new RenderState(BlendMode.Off, Comparison.LessEqual, DepthWrite: true, CulledFace.Back)
            : new RenderState(BlendMode.Alpha, Comparison.LessEqual, DepthWrite: false, CulledFace.Off);

    public RenderState State { get; init; }

    public string? Vertex { get; init; }

    public string? Fragment { get; init; }
}

/// <summary>When a shader's meshes are drawn. Up to opaque they are grouped by surface; after it, drawn far to near.</summary>
public enum DrawStage
{
    Background,
    Opaque,
    Transparent,
    Foreground,
}
