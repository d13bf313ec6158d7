/*
 * Reserves 8-bit texture storage on the GPU, which callers then fill by rows and set up for
 * sampling. GL calls act on the bound texture, so each operation first selects this one through
 * the shared state. A render target derives from it and attaches the same handle to a framebuffer.
 */
using Silk.NET.OpenGL;

namespace Orvin.Desktop;

/// <summary>A two-dimensional texture.</summary>
internal unsafe class OpenGLTexture : OpenGLResource, IDeviceTexture
{
    private readonly uint _width;
    private readonly PixelFormat _layout;

    public OpenGLTexture(OpenGLState state, int width, int height, TextureFormat format)
        : base(state, state.GL.GenTexture())
    {
        var isAlpha = format == TextureFormat.Alpha;
        (_width, _layout) = ((uint)width, isAlpha ? PixelFormat.Red : PixelFormat.Rgba);
        state.Select(this);
        var stored = isAlpha ? InternalFormat.R8 : InternalFormat.Rgba8;
        // The null pointer reserves level 0 without filling it, so its contents are undefined
        // until rows are set or something draws into it.
        GL.TexImage2D(TextureTarget.Texture2D, 0, stored, _width, (uint)height, 0, _layout, PixelType.UnsignedByte, null);
        if (isAlpha)
        {
            // The one stored channel is read as the alpha of white: a byte of 255 samples as (1,
            // 1, 1, 1), and 0 as (1, 1, 1, 0).
            Set(TextureParameterName.TextureSwizzleR, GLEnum.One);
            Set(TextureParameterName.TextureSwizzleG, GLEnum.One);
            Set(TextureParameterName.TextureSwizzleB, GLEnum.One);
            Set(TextureParameterName.TextureSwizzleA, GLEnum.Red);
        }
    }

    /// <summary>
    /// Replaces whole rows of level 0 only; smaller levels keep the old picture until sampling is
    /// set again with mipmaps.
    /// </summary>
    public void SetRows(int firstRow, int rowCount, ReadOnlySpan<byte> pixels)
    {
        State.Select(this);
        GL.TexSubImage2D(
            TextureTarget.Texture2D, 0, 0, firstRow, _width, (uint)rowCount, _layout, PixelType.UnsignedByte, pixels);
    }

    public void SetSampling(TextureFilter filter, TextureWrap wrap, bool mipmaps)
    {
        State.Select(this);
        var isSmooth = filter == TextureFilter.Bilinear;
        var enlarging = isSmooth ? GLEnum.Linear : GLEnum.Nearest;

        // Blending two levels would double what a software renderer reads for each pixel.
        var fromOneLevel = isSmooth ? GLEnum.LinearMipmapNearest : GLEnum.NearestMipmapNearest;
        Set(TextureParameterName.TextureMagFilter, enlarging);
        // A filter that names mipmaps needs the smaller levels to exist, or GL treats the texture
        // as incomplete.
        Set(TextureParameterName.TextureMinFilter, mipmaps ? fromOneLevel : enlarging);
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureWrapS, edge);
        Set(TextureParameterName.TextureWrapT, edge);
        if (mipmaps)
        {
            GL.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    protected override void Delete() => GL.DeleteTexture(Handle);

    private void Set(TextureParameterName parameter, GLEnum value) =>
        GL.TexParameter(TextureTarget.Texture2D, parameter, (int)value);
}
