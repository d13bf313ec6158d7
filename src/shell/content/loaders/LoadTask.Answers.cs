using LoadedCallback = Orvin.Content.LoadManager.LoadedCallback;
using LoaderType = Orvin.Content.Loader.LoaderType;

namespace Orvin.Content;

// Who is waiting for which load, and the answers that are due at the end of the next frame step.
public sealed partial class LoadTask
{
    private readonly Dictionary<WaitKey, LoaderWaitList> m_waits = [];
    private readonly List<AsyncCallbackInfo> m_asyncCallbackInfos = [];

    /// <summary>
    /// Joins the load of an archive file if there is one, and returns whether there was. A load still in the queue is promoted:
    /// it runs now, synchronously.
    /// </summary>
    public bool CheckImmediateLoad(string fullpath, LoadedCallback? onLoaded)
    {
        Loader? loader = CheckWaitLoading(WaitKey.OfArchive(fullpath), onLoaded);
        if (loader is { State: Loader.LoaderState.NONE })
        {
            LoadNow(loader);
        }

        return loader is not null;
    }

    /// <summary>Completes the load of an archive file now, if one is queued or under way.</summary>
    public void FinishNow(string fullpath)
    {
        if (m_waits.GetValueOrDefault(WaitKey.OfArchive(fullpath))?.Loader is { IsFinish: false } loader)
        {
            LoadNow(loader);
        }
    }

    /// <summary>How many requesters joined the load of an archive file.</summary>
    public int GetWaitLoadingCount(string path) => m_waits.GetValueOrDefault(WaitKey.OfArchive(path))?.Callbacks.Count ?? 0;

    /// <summary>Answers the first requester of an archive file, then those who joined it.</summary>
    public void WaitLoadingFinish(string path, object? data, LoadedCallback? first = null) =>
        WaitLoadingFinish(WaitKey.OfArchive(path), data, first);

    /// <summary>
    /// Answers at the end of the next frame step, so that an asynchronous request is never answered inside itself.
    /// </summary>
    public void AddAsyncCallback(LoadedCallback? onLoaded, object? data)
    {
        if (onLoaded is not null)
        {
            m_asyncCallbackInfos.Add(new AsyncCallbackInfo(onLoaded, data));
        }
    }

    /// <summary>One requester's fault must not cost the others their answers.</summary>
    private static void Answer(LoadedCallback? onLoaded, object? data)
    {
        try
        {
            onLoaded?.Invoke(data);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }

    private Loader? CheckWaitLoading(WaitKey key, LoadedCallback? onLoaded)
    {
        LoaderWaitList? waiting = m_waits.GetValueOrDefault(key);
        waiting?.Callbacks.Add(onLoaded);
        return waiting?.Loader;
    }

    private void SetWaitLoader(WaitKey key, Loader loader) => m_waits[key] = new LoaderWaitList(loader, []);

    private void WaitLoadingFinish(WaitKey key, object? data, LoadedCallback? first)
    {
        // Removed before anyone is told, so that a request made from a callback is a new load.
        m_waits.Remove(key, out LoaderWaitList? waiting);
        Answer(first, data);
        waiting?.Callbacks.ForEach(callback => Answer(callback, data));
    }

    private void UpdateAsyncCallback()
    {
        for (int i = 0; i < m_asyncCallbackInfos.Count; i++)
        {
            m_asyncCallbackInfos[i].OnDelayCallback();
        }

        m_asyncCallbackInfos.Clear();
    }

    /// <summary>Requests share a load only when they are of one kind and read the same thing from the same source.</summary>
    private readonly record struct WaitKey(LoaderType Type, string Path, object? Source, object? AssetType)
    {
        public static WaitKey Of(LoaderType type, string path, object? param) =>
            param is object?[] and [var archive, var assetType]
                ? new(type, path, archive, assetType)
                : new(type, path, param, null);

        public static WaitKey OfArchive(string path) => new(LoaderType.BUNDLE, path, null, null);
    }

    private sealed record LoaderWaitList(Loader Loader, List<LoadedCallback?> Callbacks);

    private readonly record struct AsyncCallbackInfo(LoadedCallback OnLoaded, object? Data)
    {
        public void OnDelayCallback() => Answer(OnLoaded, Data);
    }
}
