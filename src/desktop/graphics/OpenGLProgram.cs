/*
 * Compiles a vertex and a fragment shader into one program and feeds it its constants. Link runs
 * Attach twice and then Finish, and returns either a usable program or null with the error text.
 * Use is called for each draw and uploads constants only when they differ from the last ones.
 */
using Silk.NET.OpenGL;

namespace Orvin.Desktop;

/// <summary>A linked program, with the constants it was last given.</summary>
internal sealed unsafe class OpenGLProgram : OpenGLResource, IDeviceProgram
{
    private int _constantsLocation;
    private Vector4[] _constants = [];

    private OpenGLProgram(OpenGLState state)
        : base(state, state.GL.CreateProgram())
    {
    }

    public static OpenGLProgram? Link(
        OpenGLState state, string vertex, string fragment, IReadOnlyList<string> samplers, out string error)
    {
        var program = new OpenGLProgram(state);
        // The chain stops at the first complaint, so a program with a broken shader is never
        // linked.
        var failure = program.Attach(ShaderType.VertexShader, vertex)
            ?? program.Attach(ShaderType.FragmentShader, fragment)
            ?? program.Finish(samplers);
        error = failure?.Trim() ?? "";
        if (failure is null)
        {
            return program;
        }

        // Frees the program's handle and takes it off the resource count again.
        program.Dispose();
        return null;
    }

    public void Use(ReadOnlySpan<Vector4> constants)
    {
        State.BindProgram(this);
        // Uniform values stay with their program, so this copy still holds after other programs
        // have been used.
        if (constants.SequenceEqual(_constants))
        {
            return;
        }

        Array.Resize(ref _constants, constants.Length);
        constants.CopyTo(_constants);
        fixed (Vector4* values = constants)
        {
            GL.Uniform4(_constantsLocation, (uint)constants.Length, (float*)values);
        }
    }

    protected override void Delete() => GL.DeleteProgram(Handle);

    /// <returns>The compiler's complaint, or null.</returns>
    private string? Attach(ShaderType type, string code)
    {
        var shader = GL.CreateShader(type);
        GL.ShaderSource(shader, code);
        GL.CompileShader(shader);
        var failure = GL.GetShader(shader, ShaderParameterName.CompileStatus) == 0 ? GL.GetShaderInfoLog(shader) : null;
        GL.AttachShader(Handle, shader);
        // An attached shader is only marked for deletion and goes with the program. Its log has
        // been read by now.
        GL.DeleteShader(shader);
        return failure;
    }

    /// <returns>The linker's complaint, or null.</returns>
    private string? Finish(IReadOnlyList<string> samplers)
    {
        GL.LinkProgram(Handle);
        if (GL.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            return GL.GetProgramInfoLog(Handle);
        }

        // Uniform calls act on the program in use, and binding through State keeps the mirror
        // true.
        State.BindProgram(this);
        _constantsLocation = GL.GetUniformLocation(Handle, "constants");
        for (var unit = 0; unit < samplers.Count; unit++)
        {
            // Sampler i reads unit i. A name that the linker dropped has location -1, which OpenGL
            // ignores.
            GL.Uniform1(GL.GetUniformLocation(Handle, samplers[unit]), unit);
        }

        return null;
    }
}
