/*
 * Carries out the engine's graphics calls on OpenGL. The constructor loads the functions and reads
 * the driver's abilities; the Create methods and Compile then make resources that share one
 * OpenGLState. Drawing goes through that state, which drops redundant changes, so code that
 * changes the context behind its back would leave it wrong. SetTarget comes before Clear, Draw and
 * ReadPixels, which work on whatever target is bound.
 */
using Silk.NET.OpenGL;

namespace Orvin.Desktop;

/// <summary>
/// The graphics device on an OpenGL 3.3 core context, which must be current on this thread for as long as the device is used.
/// The screen needs 24 depth bits and 8 stencil bits.
/// </summary>
public sealed unsafe class OpenGLDevice : IGraphicsDevice
{
    private readonly GL _gl;
    private readonly OpenGLState _state;
    /// <summary>
    /// Remembered from SetTarget because ReadPixels takes no size of its own.
    /// </summary>
    private (int Width, int Height) _targetSize;

    public OpenGLDevice(Func<string, nint> getProcAddress)
    {
        NativeHeap.KeepFreedMemory();
        _gl = GL.GetApi(getProcAddress);
        _state = new OpenGLState(_gl);
        // The shader level packs the context version into one number: 3.3 becomes 3 * 10 + 3 = 33.
        Information = new GraphicsInformation(
            _gl.GetStringS(StringName.Renderer), _gl.GetStringS(StringName.Vendor), "OpenGL", _gl.GetStringS(StringName.Version))
        {
            ShaderLevel = (_gl.GetInteger(GetPName.MajorVersion) * 10) + _gl.GetInteger(GetPName.MinorVersion),
            MaxTextureSize = _gl.GetInteger(GetPName.MaxTextureSize),
            RenderTargetCount = _gl.GetInteger(GetPName.MaxDrawBuffers),
            MemoryMegabytes = OpenGLAbilities.ReadMemory(_gl),
            Features = OpenGLAbilities.ReadFeatures(_gl),
        };
    }

    public GraphicsInformation Information { get; }

    /// <summary>How many textures, geometries and programs exist on the device.</summary>
    public int ResourceCount => _state.ResourceCount;

    public IDeviceTexture CreateTexture(int width, int height, TextureFormat format) =>
        new OpenGLTexture(_state, width, height, format);

    public IDeviceTexture CreateTarget(int width, int height, bool withDepth) =>
        new OpenGLTarget(_state, width, height, withDepth);

    public IDeviceGeometry CreateGeometry() => new OpenGLGeometry(_state);

    public IDeviceProgram? Compile(string vertex, string fragment, IReadOnlyList<string> samplers, out string error) =>
        OpenGLProgram.Link(_state, vertex, fragment, samplers, out error);

    public void SetTarget(IDeviceTexture? target, int width, int height)
    {
        // Null selects the window's own framebuffer; anything else must come from CreateTarget.
        // The viewport is set even if the target stays the same, since its size may differ.
        _state.BindTarget((OpenGLTarget?)target);
        _targetSize = (width, height);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    public void Clear(Colour? colour, float? depth) => _state.Clear(colour, depth);

    public void Draw(in DrawCall draw)
    {
        _state.Apply(draw.State);
        ((OpenGLProgram)draw.Program).Use(draw.Constants);
        // A texture's position is its unit, matching the sampler order that the program was linked
        // with.
        for (var unit = 0; unit < draw.Textures.Length; unit++)
        {
            _state.BindTexture(unit, (OpenGLTexture)draw.Textures[unit]);
        }

        _state.BindGeometry((OpenGLGeometry)draw.Geometry);
        // FirstIndex counts 32-bit indices and OpenGL wants bytes, so 6 becomes 24. The long
        // factor keeps large offsets from overflowing.
        _gl.DrawElements(
            PrimitiveType.Triangles, (uint)draw.IndexCount, DrawElementsType.UnsignedInt, (void*)(draw.FirstIndex * 4L));
    }

    public void ReadPixels(Span<byte> pixels)
    {
        // Four bytes a pixel: 640 by 960 needs at least 2457600. OpenGL returns the bottom row
        // first.
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, _targetSize.Width * _targetSize.Height * 4);
        _gl.ReadPixels(0, 0, (uint)_targetSize.Width, (uint)_targetSize.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Flush() => _gl.Flush();

    /// <summary>Lets go of the context. What is still on the device goes when the context does.</summary>
    public void Dispose()
    {
        // Resources disposed after this see the flag and make no call into the context.
        _state.IsClosed = true;
        _gl.Dispose();
    }
}
