namespace Orvin.Core;

/// <summary>
/// Calls components back every so many frames or scaled seconds, with the seconds that have passed. A repeating timer pauses
/// while its owner is disabled, and every timer ends with its owner.
/// </summary>
public sealed class BriskoTimer : ScriptedBehaviour
{
    private readonly BriskoTimerPool timerPool = new();
    private readonly List<BriskoTimerImplement> timers = [];

    public static BriskoTimer Init() => PersistentService<BriskoTimer>.Start("~Brisko.Timer");

    public static void AddFrame(BriskoBehaviour behaviour, Action<float> action, float intervalFrame, bool once) =>
        Init().AddTimer().InitFrame(behaviour, action, intervalFrame, once);

    public static void AddFrame(SceneObject owner, Action<float> action, float intervalFrame, bool once) =>
        Init().AddTimer().InitFrame(owner, action, intervalFrame, once);

    public static void AddClock(BriskoBehaviour behaviour, Action<float> action, float intervalClock, bool once) =>
        Init().AddTimer().InitClock(behaviour, action, intervalClock, once);

    public static void AddClock(SceneObject owner, Action<float> action, float intervalClock, bool once) =>
        Init().AddTimer().InitClock(owner, action, intervalClock, once);

    /// <summary>Ends the owner's timers: all of them, or those with the given callback.</summary>
    public static void Remove(BriskoBehaviour behaviour, Action<float>? action = null) =>
        PersistentService<BriskoTimer>.Existing?.Flag(behaviour, action);

    public static void Remove(SceneObject owner, Action<float>? action = null) =>
        PersistentService<BriskoTimer>.Existing?.Flag(owner, action);

    /// <summary>The first timer with this owner and callback, or null.</summary>
    public static BriskoTimerImplement? CheckReapeat(BriskoBehaviour behaviour, Action<float> action) =>
        Init().timers.Find(timer => timer.Matches(behaviour, action));

    protected override void OnFrame()
    {
        float dt = Time.FrameTime;
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            BriskoTimerImplement timer = timers[i];
            if (timer.IsDestroy)
            {
                timers.RemoveAt(i);
                timerPool.Recycle(timer);
                continue;
            }

            try
            {
                timer.Excute(dt);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private BriskoTimerImplement AddTimer()
    {
        timers.Add(timerPool.Create());
        return timers[^1];
    }

    private void Flag(EngineObject owner, Action<float>? action)
    {
        foreach (BriskoTimerImplement timer in timers)
        {
            if (timer.Matches(owner, action))
            {
                timer.SetDestroy();
            }
        }
    }
}
