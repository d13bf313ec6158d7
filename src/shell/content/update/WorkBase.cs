namespace Orvin.Content;

/// <summary>
/// A job of <see cref="UpdateManager"/>: it starts when constructed, and is stepped every frame until it has finished.
/// </summary>
public abstract class WorkBase
{
    public bool IsFinish { get; protected set; }

    public virtual void Update()
    {
    }

    public virtual void Dispose()
    {
    }
}
