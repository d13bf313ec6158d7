/*
 * Keeps a copy of the bindings and render state last sent to the context, and compares each
 * request with it. The device calls BindTarget, Apply and the other binds before a draw; resources
 * come here when they must be bound to be filled. The copy is right only while these changes go
 * through this class. Beside it runs a flag for untouched depth, which Clear raises, and which
 * Apply and BindTarget lower, to save clears and depth tests.
 */
using Silk.NET.OpenGL;

namespace Orvin.Desktop;

/// <summary>
/// Mirrors the context's state and passes on only what changes, since every change makes the driver revalidate.
/// </summary>
internal sealed class OpenGLState
{
    private const int ClipDistances = 4;
    /// <summary>
    /// The mirror has this many slots, so binding to a higher unit throws.
    /// </summary>
    private const int TextureUnits = 16;

    private readonly OpenGLTexture?[] _textures = new OpenGLTexture?[TextureUnits];
    /// <summary>
    /// Null until the first Apply, when every comparison therefore differs and the whole state is
    /// sent.
    /// </summary>
    private RenderState? _current;
    private OpenGLProgram? _program;
    private OpenGLGeometry? _geometry;

    /// <summary>
    /// Whether the target's depth and stencil are as a clear to the far plane left them. Until something writes there, no
    /// pixel can fail a depth test and another such clear changes nothing; a software renderer is faster without both.
    /// </summary>
    private bool _depthIsClear;

    public OpenGLState(GL gl)
    {
        GL = gl;
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Dither);
        // Rows are read as tightly packed. At OpenGL's default of 4, a row of 5 bytes would be
        // taken to fill 8.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    public GL GL { get; }

    public bool IsClosed { get; set; }

    public int ResourceCount { get; set; }

    public OpenGLTarget? Target { get; private set; }

    public void BindTarget(OpenGLTarget? target)
    {
        if (target != Target)
        {
            Target = target;
            // The flag describes only the bound target, so it is given up on a switch, even one
            // back to a target cleared earlier.
            _depthIsClear = false;
            GL.BindFramebuffer(FramebufferTarget.Framebuffer, target?.Framebuffer ?? 0);
        }
    }

    public void BindProgram(OpenGLProgram program)
    {
        if (program != _program)
        {
            _program = program;
            GL.UseProgram(program.Handle);
        }
    }

    public void BindGeometry(OpenGLGeometry geometry)
    {
        if (geometry != _geometry)
        {
            _geometry = geometry;
            GL.BindVertexArray(geometry.Handle);
        }
    }

    public void BindTexture(int unit, OpenGLTexture texture)
    {
        if (texture != _textures[unit])
        {
            _textures[unit] = texture;
            GL.ActiveTexture(TextureUnit.Texture0 + unit);
            GL.BindTexture(TextureTarget.Texture2D, texture.Handle);
        }
    }

    /// <summary>Makes the texture the one that uploads and parameters apply to.</summary>
    public void Select(OpenGLTexture texture)
    {
        BindTexture(0, texture);
        // BindTexture returns early if unit 0 already holds the texture, and then another unit may
        // still be active from the last draw.
        GL.ActiveTexture(TextureUnit.Texture0);
    }

    public void Clear(Colour? colour, float? depth)
    {
        if (colour is null && depth == 1 && _depthIsClear)
        {
            return;
        }

        // Saved first, because the Apply below turns on depth writes and so lowers the flag.
        bool depthWasClear = _depthIsClear;

        // Clearing obeys the write masks.
        Apply(new RenderState { DepthWrite = true, Stencil = new Stencil(0, 0, byte.MaxValue) });
        var rgba = colour.GetValueOrDefault();
        GL.ClearColor(rgba.R, rgba.G, rgba.B, rgba.A);
        GL.ClearDepth(depth.GetValueOrDefault());
        GL.Clear((colour is null ? 0 : ClearBufferMask.ColorBufferBit)
            | (depth is null ? 0 : ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit));
        // A clear of colour alone leaves depth as it was, so the saved value returns. A depth of 1
        // raises the flag, and 0.5 lowers it.
        _depthIsClear = depth is null ? depthWasClear : depth == 1;
    }

    public void Apply(RenderState state)
    {
        // A state that may write depth or stencil lowers the flag, and only a clear can raise it.
        _depthIsClear &= !state.DepthWrite && state.Stencil.WriteMask == 0;
        // Stored depth is 1 throughout, so LessEqual passes for every pixel and can become Always,
        // which lets the test be switched off. Less would not do, as it fails at exactly 1. The
        // swap comes before the comparison with the mirror, so when the flag falls, the same
        // request differs from the stored Always and the real test is sent.
        if (_depthIsClear && state.DepthTest == Comparison.LessEqual)
        {
            state = state with { DepthTest = Comparison.Always };
        }

        var before = _current;
        _current = state;
        if (state.Blend != before?.Blend)
        {
            SetBlend(state.Blend);
        }

        if ((state.DepthTest, state.DepthWrite) != (before?.DepthTest, before?.DepthWrite))
        {
            // OpenGL writes depth only while the test is enabled, so Always with writing still
            // needs it on.
            Switch(EnableCap.DepthTest, state.DepthTest != Comparison.Always || state.DepthWrite);
            GL.DepthFunc(Translate(state.DepthTest));
            GL.DepthMask(state.DepthWrite);
        }

        if (state.Cull != before?.Cull)
        {
            Switch(EnableCap.CullFace, state.Cull != CulledFace.Off);
            GL.CullFace(state.Cull == CulledFace.Front ? TriangleFace.Front : TriangleFace.Back);
        }

        if (state.Stencil != before?.Stencil)
        {
            SetStencil(state.Stencil);
        }

        // The comparison sits in the loop's condition: either all four distances are switched or
        // none.
        for (var i = 0; state.Clipped != before?.Clipped && i < ClipDistances; i++)
        {
            Switch(EnableCap.ClipDistance0 + i, state.Clipped);
        }
    }

    private static DepthFunction Translate(Comparison comparison) => comparison switch
    {
        Comparison.Less => DepthFunction.Less,
        Comparison.LessEqual => DepthFunction.Lequal,
        Comparison.Equal => DepthFunction.Equal,
        Comparison.NotEqual => DepthFunction.Notequal,
        Comparison.Greater => DepthFunction.Greater,
        _ => DepthFunction.Always,
    };

    /// <summary>Alpha always accumulates as coverage, so a render texture can itself be blended over something.</summary>
    private void SetBlend(BlendMode mode)
    {
        Switch(EnableCap.Blend, mode != BlendMode.Off);
        var (source, destination) = mode switch
        {
            BlendMode.Alpha => (BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha),
            BlendMode.Additive => (BlendingFactor.SrcAlpha, BlendingFactor.One),
            BlendMode.Multiply => (BlendingFactor.DstColor, BlendingFactor.Zero),
            _ => (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
        };
        // For these two modes alpha builds up: 0.5 over 0.5 gives 0.5 + 0.5 * (1 - 0.5) = 0.75.
        // Additive and Multiply keep the target's alpha.
        var covers = mode is BlendMode.Alpha or BlendMode.Premultiplied;
        GL.BlendFuncSeparate(
            source,
            destination,
            covers ? BlendingFactor.One : BlendingFactor.Zero,
            covers ? BlendingFactor.OneMinusSrcAlpha : BlendingFactor.One);
    }

    private void SetStencil(Stencil stencil)
    {
        // Needed for writing as well as testing. With a read mask of 0 both sides of Equal are 0,
        // so every pixel passes.
        Switch(EnableCap.StencilTest, (stencil.ReadMask | stencil.WriteMask) != 0);
        GL.StencilFunc(StencilFunction.Equal, stencil.Reference, stencil.ReadMask);
        // Replace stores the reference only where the stencil and depth tests both pass.
        GL.StencilOp(StencilOp.Keep, StencilOp.Keep, stencil.WriteMask == 0 ? StencilOp.Keep : StencilOp.Replace);
        GL.StencilMask(stencil.WriteMask);
        // The colour mask follows the stencil setting, so it is sent only when that changes.
        var writes = !stencil.HidesColour;
        GL.ColorMask(writes, writes, writes, writes);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            GL.Enable(capability);
        }
        else
        {
            GL.Disable(capability);
        }
    }
}
