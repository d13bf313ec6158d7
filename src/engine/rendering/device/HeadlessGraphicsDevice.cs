/*
 * Answers each creation call with one shared object that stands for texture, geometry and program
 * alike, and ignores all drawing, so the code above it runs its usual path without a display.
 */
namespace Orvin.Engine;

/// <summary>A device that accepts everything and draws nothing, so that culling and batching run without a display.</summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    /// <summary>
    /// Sharing works because the object holds no state and its Dispose does nothing: releasing one
    /// resource leaves the others usable.
    /// </summary>
    private static readonly Nothing Resource = new();

    public GraphicsInformation Information { get; } = new("None", "None", "Headless", "None");

    public IDeviceTexture CreateTexture(int width, int height, TextureFormat format) => Resource;

    public IDeviceTexture CreateTarget(int width, int height, bool withDepth) => Resource;

    public IDeviceGeometry CreateGeometry() => Resource;

    /// <summary>
    /// Reports success for whatever source it is given, so shader errors do not show up here.
    /// </summary>
    public IDeviceProgram? Compile(string vertex, string fragment, IReadOnlyList<string> samplers, out string error)
    {
        error = "";
        return Resource;
    }

    public void SetTarget(IDeviceTexture? target, int width, int height) { }

    public void Clear(Colour? colour, float? depth) { }

    public void Draw(in DrawCall draw) { }

    /// <summary>
    /// Zeroes the buffer, so callers read the same pixels each time.
    /// </summary>
    public void ReadPixels(Span<byte> pixels) => pixels.Clear();

    public void Flush() { }

    public void Dispose() { }

    private sealed class Nothing : IDeviceTexture, IDeviceGeometry, IDeviceProgram
    {
        public void SetRows(int firstRow, int rowCount, ReadOnlySpan<byte> pixels) { }

        public void SetSampling(TextureFilter filter, TextureWrap wrap, bool mipmaps) { }

        public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) { }

        public void Dispose() { }
    }
}
