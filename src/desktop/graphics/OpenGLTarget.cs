using Silk.NET.OpenGL;

namespace Orvin.Desktop;

/// <summary>A texture with the framebuffer that draws into it. It starts transparent, at the farthest depth.</summary>
internal sealed class OpenGLTarget : OpenGLTexture
{
    private readonly uint _depthBuffer;

    public OpenGLTarget(OpenGLState state, int width, int height, bool withDepth)
        : base(state, width, height, TextureFormat.Rgba)
    {
        Framebuffer = GL.GenFramebuffer();

        // A target is made on first use, which may be as a texture in the middle of drawing into another.
        var interrupted = state.Target;
        state.BindTarget(this);
        GL.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);
        if (withDepth)
        {
            _depthBuffer = GL.GenRenderbuffer();
            GL.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depthBuffer);
            GL.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            GL.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer,
                _depthBuffer);
        }

        state.Clear(default(Colour), 1);
        state.BindTarget(interrupted);
    }

    public uint Framebuffer { get; }

    protected override void Delete()
    {
        if (State.Target == this)
        {
            State.BindTarget(null);
        }

        GL.DeleteFramebuffer(Framebuffer);
        GL.DeleteRenderbuffer(_depthBuffer);
        base.Delete();
    }
}
