namespace Orvin.Script;

/// <summary>
/// Counts game time for waiting script coroutines, and hands each to the scripts' ResumeCoroutine when it is due.
/// </summary>
public sealed class LuaCoroutine : ScriptedBehaviour
{
    /// <summary>A wait of no time is due within the same pass, so a loop of them would otherwise never end the frame.</summary>
    private const int MaxAddedInOnePass = 1000;

    private readonly List<CoroutineDelegate> mDelegates = [];
    private LuaFunction? mResumeFunc;

    public static LuaCoroutine Instance =>
        Existing ?? new SceneObject("~TavikCoroutine").AddComponent<LuaCoroutine>();

    private static LuaCoroutine? Existing => PerRun<Slot>.Value.Instance is { } instance && instance.IsAlive() ? instance : null;

    private static LuaState? State => LuaManager.Registered?.State;

    /// <param name="obj">Passed back to ResumeCoroutine as it is, with true when the time is up and false when stopped.</param>
    public static void WaitForSeconds(object? obj, float seconds, string? name = null) =>
        Instance.mDelegates.Add(new CoroutineDelegate(obj, name, seconds, State));

    public static void StopCoroutineByName(string? name)
    {
        foreach (CoroutineDelegate wait in Instance.mDelegates)
        {
            wait.isStop |= !string.IsNullOrEmpty(name) && wait.name == name;
        }
    }

    protected override void OnCreated()
    {
        if (Existing is not null)
        {
            DestroyNow(SceneObject);
            return;
        }

        PerRun<Slot>.Value.Instance = this;
        SceneObject.KeptAcrossScenes = true;
    }

    protected override void OnFrame()
    {
        int index = 0;
        for (int steps = mDelegates.Count + MaxAddedInOnePass; steps > 0 && index < mDelegates.Count; steps--)
        {
            CoroutineDelegate wait = mDelegates[index];
            if (wait.state != State)
            {
                mDelegates.RemoveAt(index);
            }
            else if (!wait.isStop && wait.mTimeBegin < wait.delay)
            {
                wait.mTimeBegin += Time.FrameTime;
                index++;
            }
            else if (FindResumeFunc() is { } resume)
            {
                mDelegates.RemoveAt(index);
                resume.Call(wait.obj, !wait.isStop);
            }
            else
            {
                index++;
            }
        }
    }

    private LuaFunction? FindResumeFunc() =>
        mResumeFunc is { IsLive: true } ? mResumeFunc : mResumeFunc = State?.Globals["ResumeCoroutine"] as LuaFunction;

    /// <summary>One wait. It ends unanswered with the state in which it was made.</summary>
    private sealed record CoroutineDelegate(object? obj, string? name, float delay, LuaState? state)
    {
        public float mTimeBegin;
        public bool isStop;
    }

    private sealed class Slot
    {
        public LuaCoroutine? Instance;
    }
}
