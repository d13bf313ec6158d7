using LoadedCallback = Orvin.Content.LoadManager.LoadedCallback;
using LoaderType = Orvin.Content.Loader.LoaderType;

namespace Orvin.Content;

/// <summary>
/// The load scheduler. Synchronous loads run at once, asynchronous ones one at a time in the order they came, and requests for
/// the same thing share one load.
/// </summary>
public sealed partial class LoadTask
{
    private readonly List<Loader> m_loaderPool = [];
    private readonly List<Loader> m_loaders = [];
    private readonly Queue<Loader> m_loaderQueue = [];
    private FrontLoadFlag m_loadFlag = FrontLoadFlag.LOADING;
    private int m_currnetCount;

    /// <summary>The loaders in the running batch; 0 outside a batch.</summary>
    private int m_totalCount;

    public enum FrontLoadFlag
    {
        WAIT_LOAD,
        LOADING,
    }

    /// <summary>Starts or queues a load. The caller of an archive load answers those who joined it itself.</summary>
    public void AddLoadTask(LoaderType type, string path, object? param, LoadedCallback? onLoaded, bool async)
    {
        var key = WaitKey.Of(type, path, param);
        bool answersWaiters = type is not (LoaderType.BUNDLE or LoaderType.SCENE);
        if (answersWaiters && CheckWaitLoading(key, onLoaded) is not null)
        {
            return;
        }

        Loader loader = GetLoader(type);
        loader.Init(
            path,
            param,
            OnLoadProgress,
            answersWaiters ? (_, data) => WaitLoadingFinish(key, data, onLoaded) : (_, data) => Answer(onLoaded, data),
            async);
        if (type != LoaderType.SCENE)
        {
            SetWaitLoader(key, loader);
        }

        if (async)
        {
            m_loaderQueue.Enqueue(loader);
            m_totalCount += m_totalCount == 0 ? 0 : 1;
        }
        else
        {
            LoadNow(loader);
        }

        CheckNextTask();
    }

    public void Update(float dt)
    {
        for (int i = 0; i < m_loaders.Count;)
        {
            Loader loader = m_loaders[i];
            loader.Update(dt);
            if (!loader.IsFinish)
            {
                i++;
                continue;
            }

            // A promoted loader is pooled when its turn in the queue comes.
            m_loaders.RemoveAt(i);
            if (!m_loaderQueue.Contains(loader))
            {
                m_loaderPool.Add(loader);
            }

            CheckNextTask();
        }

        UpdateAsyncCallback();
    }

    /// <summary>Holds the queue: asynchronous loads gather without starting.</summary>
    public void BeginFrontLoad() => m_loadFlag = FrontLoadFlag.WAIT_LOAD;

    /// <summary>Releases what has gathered as one batch, whose progress the scripts are told.</summary>
    public void StartFrontLoad()
    {
        if (m_loadFlag == FrontLoadFlag.WAIT_LOAD)
        {
            m_loadFlag = FrontLoadFlag.LOADING;
            m_currnetCount = 0;
            m_totalCount = m_loaderQueue.Count;
            CheckNextTask();
        }
    }

    /// <summary>Does nothing: loads under way at a restart complete as usual.</summary>
    public void Clear()
    {
    }

    /// <summary>Abandons every running and queued load without an answer.</summary>
    public void ClearLoader()
    {
        foreach (Loader loader in m_loaders.Union(m_loaderQueue))
        {
            loader.Stop();
            m_loaderPool.Add(loader);
        }

        m_loaders.Clear();
        m_loaderQueue.Clear();
        m_waits.Clear();
    }

    private void LoadNow(Loader loader)
    {
        if (loader.State == Loader.LoaderState.NONE)
        {
            m_loaders.Add(loader);
        }

        loader.ChangeToSync();
        loader.Load();
    }

    private Loader GetLoader(LoaderType type)
    {
        int pooled = m_loaderPool.FindIndex(loader => loader.Type == type);
        if (pooled >= 0)
        {
            Loader loader = m_loaderPool[pooled];
            m_loaderPool.RemoveAt(pooled);
            return loader;
        }

        return type switch
        {
            LoaderType.STREAM => new StreamLoader(),
            LoaderType.ASSET => new AssetLoader(),
            LoaderType.RESOURCE => new ResourceLoader(),
            LoaderType.BUNDLE => new BundleLoader(),
            LoaderType.SCENE => new SceneLoader(),
            LoaderType.BUNDLEASSET => new BundleAssetLoader(),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
    }

    private void CheckNextTask()
    {
        if (m_loadFlag != FrontLoadFlag.LOADING || m_loaders.Count != 0)
        {
            return;
        }

        if (!m_loaderQueue.TryDequeue(out Loader? loader))
        {
            m_currnetCount = 0;
            m_totalCount = 0;
            return;
        }

        m_loaders.Add(loader);
        if (!loader.IsFinish)
        {
            loader.Load();
        }

        m_currnetCount++;
        RefreshLoadProgress(0);
    }

    private void OnLoadProgress(Loader loader, float rate)
    {
        if (loader.IsAsync)
        {
            RefreshLoadProgress(rate);
        }
    }

    private void RefreshLoadProgress(float addRate)
    {
        int done = m_totalCount == 0 ? 0 : Math.Max(0, m_currnetCount - 1);
        int total = Math.Max(1, m_totalCount);
        LuaHelper.CallLuaFunction(LuaEventDefine.LOAD_PROGRESS, done, total, (done + addRate) / total);
    }
}
