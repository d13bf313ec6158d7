using System.Runtime.InteropServices;

namespace Orvin.Core;

/// <summary>
/// Calls components back every so many frames or scaled seconds, with the seconds that have passed. A repeating timer pauses
/// while its owner is disabled, and every timer ends with its owner.
/// </summary>
public sealed class BriskoTimer : ScriptedBehaviour
{
    private readonly BriskoTimerPool timerPool = new();

    // A slot is empty only during the pass that has dropped its timer.
    private readonly List<BriskoTimerImplement?> timers = [];

    // Each owner's timers as a chain, oldest first, so that ending one soldier's does not search an army's.
    private readonly Dictionary<EngineObject, BriskoTimerImplement> firstByOwner = [];

    /// <summary>The timers in the list, with those that the next pass will drop.</summary>
    public int RunningCount => timers.Count;

    public static BriskoTimer Init() => PersistentService<BriskoTimer>.Start("~Brisko.Timer");

    public static void AddFrame(BriskoBehaviour behaviour, Action<float> action, float intervalFrame, bool once) =>
        Init().AddTimer(behaviour).InitFrame(behaviour, action, intervalFrame, once);

    public static void AddFrame(SceneObject owner, Action<float> action, float intervalFrame, bool once) =>
        Init().AddTimer(owner).InitFrame(owner, action, intervalFrame, once);

    public static void AddClock(BriskoBehaviour behaviour, Action<float> action, float intervalClock, bool once) =>
        Init().AddTimer(behaviour).InitClock(behaviour, action, intervalClock, once);

    public static void AddClock(SceneObject owner, Action<float> action, float intervalClock, bool once) =>
        Init().AddTimer(owner).InitClock(owner, action, intervalClock, once);

    /// <summary>Ends the owner's timers: all of them, or those with the given callback.</summary>
    public static void Remove(BriskoBehaviour behaviour, Action<float>? action = null) =>
        PersistentService<BriskoTimer>.Existing?.Flag(behaviour, action);

    public static void Remove(SceneObject owner, Action<float>? action = null) =>
        PersistentService<BriskoTimer>.Existing?.Flag(owner, action);

    /// <summary>The first timer with this owner and callback, or null.</summary>
    public static BriskoTimerImplement? CheckReapeat(BriskoBehaviour behaviour, Action<float> action)
    {
        BriskoTimerImplement? timer = Init().firstByOwner.GetValueOrDefault(behaviour);
        while (timer is not null && !timer.Calls(action))
        {
            timer = timer.NextOfOwner;
        }

        return timer;
    }

    protected override void OnFrame()
    {
        float dt = Time.FrameTime;
        bool hasDropped = false;
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            BriskoTimerImplement timer = timers[i]!;
            if (timer.IsDestroy)
            {
                (timers[i], hasDropped) = (null, true);
                Drop(timer);
                continue;
            }

            try
            {
                timer.Excute(dt);
            }
            catch (Exception error) when (Log.CanGoOnAfter(error))
            {
                Log.Exception(error);
            }
        }

        if (hasDropped)
        {
            timers.RemoveAll(static timer => timer is null);
        }
    }

    private BriskoTimerImplement AddTimer(EngineObject owner)
    {
        BriskoTimerImplement timer = timerPool.Create();
        (timer.Owner, timer.NextOfOwner) = (owner, null);
        LinkTo(null, owner) = timer;
        timers.Add(timer);
        return timer;
    }

    private void Drop(BriskoTimerImplement timer)
    {
        EngineObject owner = timer.Owner!;
        LinkTo(timer, owner) = timer.NextOfOwner;
        if (firstByOwner[owner] is null)
        {
            firstByOwner.Remove(owner);
        }

        timer.Owner = null;
        timerPool.Recycle(timer);
    }

    /// <summary>The link of an owner's chain that leads to a timer; for null, the end of the chain.</summary>
    private ref BriskoTimerImplement? LinkTo(BriskoTimerImplement? timer, EngineObject owner)
    {
        ref BriskoTimerImplement? link = ref CollectionsMarshal.GetValueRefOrAddDefault(firstByOwner, owner, out _);
        while (link != timer)
        {
            link = ref link!.NextOfOwner;
        }

        return ref link;
    }

    private void Flag(EngineObject owner, Action<float>? action)
    {
        for (BriskoTimerImplement? timer = firstByOwner.GetValueOrDefault(owner); timer is not null; timer = timer.NextOfOwner)
        {
            if (action is null || timer.Calls(action))
            {
                timer.SetDestroy();
            }
        }
    }
}
