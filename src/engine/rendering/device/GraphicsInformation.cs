namespace Orvin.Engine;

/// <summary>What a graphics device says about itself.</summary>
public sealed record GraphicsInformation(string Name, string Vendor, string Kind, string Version)
{
    /// <summary>The shading language's version times ten.</summary>
    public int ShaderLevel { get; init; }

    public int MaxTextureSize { get; init; } = Picture.MaxSide;

    public int RenderTargetCount { get; init; } = 1;

    /// <summary>Null when the driver does not tell.</summary>
    public int? MemoryMegabytes { get; init; }

    /// <summary>Null when there is no real device to ask.</summary>
    public GraphicsFeatures? Features { get; init; }

    public bool SupportsImageEffects { get; init; } = true;
}
