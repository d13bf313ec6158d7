namespace Orvin.Core;

/// <summary>Runs work on other threads and brings its completion back to the main thread.</summary>
public sealed class Loom : ScriptedBehaviour
{
    public const int maxThreads = 10;

    private static int numThreads;

    private readonly List<LoomBase> _actions = [];
    private readonly List<LoomBase> _currentActions = [];
    private readonly List<DelayedQueueItem> _delayed = [];

    /// <summary>The service; null once it has been disabled.</summary>
    public static Loom? Current
    {
        get
        {
            Initialize();
            return PerRun<State>.Value.Current;
        }
    }

    public static void Initialize()
    {
        if (!PerRun<State>.Value.Initialized)
        {
            PersistentService<Loom>.Start("Loom");
        }
    }

    /// <summary>
    /// Starts a worker step, first waiting for one to end if <see cref="maxThreads"/> are running. Main thread only.
    /// </summary>
    /// <returns>Always null: the thread is the pool's.</returns>
    public static Thread? RunAsync(LoomBase para, LoomCallBack a)
    {
        para.mAction = a;
        para.Origin = Current;
        while (Volatile.Read(ref numThreads) >= maxThreads)
        {
            Thread.Sleep(1);
        }

        Interlocked.Increment(ref numThreads);
        ThreadPool.QueueUserWorkItem(RunAction, para, preferLocal: false);
        return null;
    }

    /// <summary>Runs a step in the next queue pass. Any thread may call this.</summary>
    public static void QueueOnMainThread(LoomBase para, LoomCallBack action) => QueueOnMainThread(para, action, 0);

    /// <param name="time">Scaled seconds to wait first.</param>
    public static void QueueOnMainThread(LoomBase para, LoomCallBack action, float time)
    {
        Loom loom = para.Origin ?? Current ?? throw new InvalidOperationException("Loom has been shut down.");
        para.mAction = action;
        if (time == 0)
        {
            lock (loom._actions)
            {
                loom._actions.Add(para);
            }

            // A frame that waits out the frame-rate cap runs it then; a chain of jobs need not wait a frame for each link.
            MainThread.PostWhileWaiting(loom.RunActions);
        }
        else
        {
            lock (loom._delayed)
            {
                loom._delayed.Add(new DelayedQueueItem(Time.GameTime + time, para));
            }
        }
    }

    protected override void OnCreated() => (PerRun<State>.Value.Current, PerRun<State>.Value.Initialized) = (this, true);

    protected override void OnDisabled()
    {
        if (PerRun<State>.Value.Current == this)
        {
            PerRun<State>.Value.Current = null;
        }
    }

    protected override void OnFrame()
    {
        RunActions();
        lock (_delayed)
        {
            TakeDue(Time.GameTime);
        }

        RunBatch();
    }

    /// <summary>Runs what was queued without a delay, unless the service has been disabled.</summary>
    private void RunActions()
    {
        if (PerRun<State>.Value.Current != this)
        {
            return;
        }

        lock (_actions)
        {
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }

        RunBatch();
    }

    private void RunBatch()
    {
        foreach (LoomBase para in _currentActions)
        {
            try
            {
                para.mAction?.Invoke(para);
            }
            catch (Exception error) when (Log.CanGoOnAfter(error))
            {
                // The rest of the batch still runs: a lost completion would leave its job waiting for good.
                Log.Exception(error);
            }
        }

        _currentActions.Clear();
    }

    private static void RunAction(LoomBase para)
    {
        try
        {
            para.mAction?.Invoke(para);
        }
        catch (Exception)
        {
            // A worker reports failure through its own completion or not at all.
        }
        finally
        {
            Interlocked.Decrement(ref numThreads);
        }
    }

    private void TakeDue(float now)
    {
        for (int i = 0; i < _delayed.Count; i++)
        {
            if (_delayed[i].time <= now)
            {
                _currentActions.Add(_delayed[i].Para);
                _delayed.RemoveAt(i--);
            }
        }
    }

    private readonly record struct DelayedQueueItem(float time, LoomBase Para);

    private sealed class State
    {
        public Loom? Current;
        public bool Initialized;
    }
}
