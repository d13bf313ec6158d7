namespace Orvin.Content;

/// <summary>One unit of loading work. It reports progress, completes exactly once, and is then reused by the scheduler.</summary>
public class Loader(Loader.LoaderType type)
{
    protected LoaderState m_state;
    protected string m_path = "";
    protected object? m_param;
    protected bool m_async;
    private ProgressHandle? m_onProgress;
    private LoadedHandle? m_onLoaded;

    public delegate void ProgressHandle(Loader loader, float rate);

    public delegate void LoadedHandle(Loader loader, object? data);

    public enum LoaderType
    {
        STREAM,
        ASSET,
        RESOURCE,
        BUNDLE,
        SCENE,
        BUNDLEASSET,
    }

    public enum LoaderState
    {
        NONE,
        LOADING,
        FINISHED,
    }

    public LoaderType Type => type;

    public LoaderState State => m_state;

    public string Path => m_path;

    public bool IsFinish => m_state == LoaderState.FINISHED;

    public bool IsAsync => m_async;

    public virtual void Init(string path, object? param, ProgressHandle? onProgress, LoadedHandle? onLoaded, bool async)
    {
        m_state = LoaderState.NONE;
        m_path = path;
        m_param = param;
        m_onProgress = onProgress;
        m_onLoaded = onLoaded;
        m_async = async;
    }

    public virtual void Load()
    {
        m_state = LoaderState.LOADING;
        OnLoadProgress(0);
    }

    public virtual void Stop() => Reset();

    public virtual void Update(float dt)
    {
    }

    /// <summary>Leaves the state alone: the scheduler knows a completed loader by its staying finished.</summary>
    public virtual void Reset()
    {
        m_path = "";
        m_param = null;
        m_onLoaded = null;
        m_async = true;
    }

    public void ChangeToSync() => m_async = false;

    protected virtual void OnLoadProgress(float rate) => m_onProgress?.Invoke(this, rate);

    protected void OnLoadCompleted(object? data)
    {
        m_state = LoaderState.FINISHED;
        m_onLoaded?.Invoke(this, data);
        OnLoadProgress(1);
        Reset();
    }

    /// <summary>The frame step of a loader that only waits for the engine.</summary>
    protected void Follow<T>(LoadRequest<T>? request, object? withoutRequest = null)
    {
        if (m_state != LoaderState.LOADING)
        {
            return;
        }

        if (request is { IsDone: false })
        {
            OnLoadProgress(request.Progress);
        }
        else
        {
            OnLoadCompleted(request is null ? withoutRequest : request.Result);
        }
    }

    /// <summary>The bytes of a local or packaged file; null whatever keeps it from being read.</summary>
    protected static byte[]? ReadOrNull(string path)
    {
        try
        {
            return FileHelper.ReadBytesFromFile(path);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
