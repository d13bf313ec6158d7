/*
 * Holds one mesh on the device as a vertex array with a vertex and an index buffer. The
 * constructor records the layout of Vertex once; Upload then only replaces contents, and
 * OpenGLDevice.Draw binds the array through OpenGLState.
 */
using Silk.NET.OpenGL;

namespace Orvin.Desktop;

/// <summary>A vertex array with its two buffers.</summary>
internal sealed unsafe class OpenGLGeometry : OpenGLResource, IDeviceGeometry
{
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    /// <summary>
    /// The first upload is marked static; a second shows that the mesh changes, so later ones are
    /// marked as streaming.
    /// </summary>
    private BufferUsageARB _usage = BufferUsageARB.StaticDraw;

    public OpenGLGeometry(OpenGLState state)
        : base(state, state.GL.GenVertexArray())
    {
        (_vertexBuffer, _indexBuffer) = (GL.GenBuffer(), GL.GenBuffer());
        // The array must be bound first, because it records the index buffer and the attribute
        // pointers set below.
        state.BindGeometry(this);
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        GL.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        Describe(0, nameof(Vertex.Position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(Vertex.Colour), 4, VertexAttribPointerType.UnsignedByte);
        Describe(2, nameof(Vertex.UV), 2, VertexAttribPointerType.Float);
        Describe(3, nameof(Vertex.Normal), 3, VertexAttribPointerType.Float);
    }

    /// <summary>Replaces the buffers' storage, so that draws still reading the old contents need not be waited for.</summary>
    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        State.BindGeometry(this);
        // The vertex array does not hold this binding, unlike the index buffer's, so it is made
        // again.
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        GL.BufferData(BufferTargetARB.ArrayBuffer, vertices, _usage);
        GL.BufferData(BufferTargetARB.ElementArrayBuffer, indices, _usage);
        _usage = BufferUsageARB.StreamDraw;
    }

    protected override void Delete()
    {
        GL.DeleteVertexArray(Handle);
        GL.DeleteBuffers([_vertexBuffer, _indexBuffer]);
    }

    private void Describe(uint location, string field, int count, VertexAttribPointerType type)
    {
        var offset = System.Runtime.InteropServices.Marshal.OffsetOf<Vertex>(field);
        GL.EnableVertexAttribArray(location);
        // Types other than float are normalised, so a colour byte of 255 reaches the shader as
        // 1.0.
        GL.VertexAttribPointer(location, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(Vertex), (void*)offset);
    }
}
