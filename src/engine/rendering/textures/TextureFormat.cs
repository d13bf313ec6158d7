namespace Orvin.Engine;

/// <summary>What a texture stores for each pixel.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes.</summary>
    Rgba,

    /// <summary>One byte, which shaders read as white with that alpha.</summary>
    Alpha,
}

/// <summary>How a texture is read between pixel centres.</summary>
public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>How a texture is read outside 0 to 1.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
