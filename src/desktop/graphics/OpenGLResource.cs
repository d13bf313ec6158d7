using Silk.NET.OpenGL;

namespace Orvin.Desktop;

/// <summary>Something that lives in the context: deleted once, and not at all after the context has gone.</summary>
internal abstract class OpenGLResource : IDisposable
{
    private bool _isDeleted;

    protected OpenGLResource(OpenGLState state, uint handle)
    {
        (State, Handle) = (state, handle);
        state.ResourceCount++;
    }

    public uint Handle { get; }

    protected OpenGLState State { get; }

    protected GL GL => State.GL;

    public void Dispose()
    {
        if (!_isDeleted && !State.IsClosed)
        {
            _isDeleted = true;
            State.ResourceCount--;
            Delete();
        }
    }

    protected abstract void Delete();
}
