namespace Orvin.Engine;

/// <summary>A load under way. It finishes on the main thread, in a later frame than it began.</summary>
public sealed class LoadRequest<T> : Wait
{
    private volatile float _progress;
    private bool _isDone;

    internal LoadRequest()
    {
    }

    public override bool IsDone => _isDone;

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => _progress;
        internal set => _progress = value;
    }

    /// <summary>What was loaded; nothing until the load is done, and nothing when it failed.</summary>
    public T? Result { get; private set; }

    /// <summary>Ends the load with nothing, unless it is done already.</summary>
    public void Cancel() => _isDone = true;

    /// <summary>Runs a load that needs the main thread at the start of the next frame.</summary>
    internal static LoadRequest<T> Deferred(Func<T?> load)
    {
        var request = new LoadRequest<T>();
        MainThread.Post(() => request.Finish(load));
        return request;
    }

    internal void Finish(Func<T?> load)
    {
        try
        {
            Result = _isDone ? default : load();
        }
        finally
        {
            Progress = 1;
            _isDone = true;
        }
    }
}
