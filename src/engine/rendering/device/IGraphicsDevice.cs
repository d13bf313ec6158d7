namespace Orvin.Engine;

/// <summary>Everything the engine asks of a graphics card. Main thread only; rows of pixels run bottom-up.</summary>
public interface IGraphicsDevice : IDisposable
{
    GraphicsInformation Information { get; }

    IDeviceTexture CreateTexture(int width, int height, TextureFormat format);

    /// <summary>A texture that can be drawn into, optionally with a depth and stencil buffer.</summary>
    IDeviceTexture CreateTarget(int width, int height, bool withDepth);

    IDeviceGeometry CreateGeometry();

    /// <summary>Compiles GLSL whose inputs are an array named "constants" and the given samplers, in unit order.</summary>
    /// <returns>The program, or null with the compiler's message in <paramref name="error"/>.</returns>
    IDeviceProgram? Compile(string vertex, string fragment, IReadOnlyList<string> samplers, out string error);

    /// <summary>Directs what follows at a target, or at the screen when <paramref name="target"/> is null.</summary>
    void SetTarget(IDeviceTexture? target, int width, int height);

    /// <summary>Fills the target's colour, its depth (zeroing the stencil with it), or both.</summary>
    void Clear(Colour? colour, float? depth);

    void Draw(in DrawCall draw);

    /// <summary>Reads the target back as RGBA bytes.</summary>
    void ReadPixels(Span<byte> pixels);

    /// <summary>Starts drawing what has been sent so far, and returns without waiting for it to be done.</summary>
    void Flush();
}

/// <summary>A texture's storage on the device.</summary>
public interface IDeviceTexture : IDisposable
{
    /// <summary>Replaces whole rows, starting at <paramref name="firstRow"/>.</summary>
    void SetRows(int firstRow, int rowCount, ReadOnlySpan<byte> pixels);

    /// <summary>Sets how the texture is read, and rebuilds its smaller copies when <paramref name="mipmaps"/> is set.</summary>
    void SetSampling(TextureFilter filter, TextureWrap wrap, bool mipmaps);
}

/// <summary>Vertices and triangle indices on the device.</summary>
public interface IDeviceGeometry : IDisposable
{
    void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);
}

/// <summary>A compiled shader pass.</summary>
public interface IDeviceProgram : IDisposable;
