using System.Runtime.InteropServices;

namespace Orvin.Core;

/// <summary>
/// Calls components back every so many frames or scaled seconds, with the seconds that have passed. A repeating timer pauses
/// while its owner is disabled, and every timer ends with its owner.
/// </summary>
public sealed class BriskoTimer : ScriptedBehaviour
{
    private readonly BriskoTimerPool timerPool = new();

    // The timers' states in the order of adding. A pass empties the slots of the timers it drops, and closes the gaps only
    // once they are a quarter of the slots, since each state that moves has to tell its timer.
    private BriskoTimerState[] timers = new BriskoTimerState[64];
    private int slotCount;
    private int emptySlots;

    // What callbacks of the pass under way left until it has stepped every timer, in the order they left it.
    private readonly List<Action> afterPass = [];
    private bool inPass;

    // Each owner's timers as a chain, oldest first, so that ending one soldier's does not search an army's.
    private readonly Dictionary<EngineObject, BriskoTimerImplement> firstByOwner = [];

    /// <summary>The timers in the list, with those that the next pass will drop.</summary>
    public int RunningCount => slotCount - emptySlots;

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

    /// <summary>Tells the owner's timers whether it runs.</summary>
    internal static void Follow(BriskoBehaviour behaviour)
    {
        BriskoTimerImplement? timer = PersistentService<BriskoTimer>.Existing?.firstByOwner.GetValueOrDefault(behaviour);
        for (; timer is not null; timer = timer.NextOfOwner)
        {
            timer.Follow(behaviour.IsEnable);
        }
    }

    /// <summary>
    /// Has the pass under way call <paramref name="action"/> once it has stepped every timer, once however often it is
    /// asked; outside a pass, calls it at once. For work that a callback may leave until the others have run, so as to do
    /// it for many timers together.
    /// </summary>
    public static void WhenPassEnds(Action action)
    {
        BriskoTimer service = Init();
        if (!service.inPass)
        {
            action();
        }
        else if (!service.afterPass.Contains(action))
        {
            service.afterPass.Add(action);
        }
    }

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
        inPass = true;
        try
        {
            StepAll(dt);
        }
        finally
        {
            // Even when the pass ends early, what its callbacks left is done now, once, so that none of it waits for a
            // later pass to run a second time beside that pass's own.
            inPass = false;
            RunLeftWork();
        }

        if (emptySlots >= 64 && emptySlots * 4 >= slotCount)
        {
            CloseGaps();
        }
    }

    internal ref BriskoTimerState SlotOf(int slot) => ref timers[slot];

    private void RunLeftWork()
    {
        try
        {
            for (int i = 0; i < afterPass.Count; i++)
            {
                Log.Guard(afterPass[i]);
            }
        }
        finally
        {
            afterPass.Clear();
        }
    }

    private void StepAll(float dt)
    {
        for (int i = slotCount - 1; i >= 0; i--)
        {
            // Taken afresh each time: a callback that adds timers may move the slots.
            ref BriskoTimerState timer = ref timers[i];
            if (timer.Timer is null)
            {
                continue;
            }

            if (timer.IsDestroy)
            {
                Drop(ref timer);
                continue;
            }

            try
            {
                BriskoTimerState.Step(ref timer, dt);
            }
            catch (Exception error) when (Log.CanGoOnAfter(error))
            {
                Log.Exception(error);
            }
        }
    }

    private BriskoTimerImplement AddTimer(EngineObject owner)
    {
        BriskoTimerImplement timer = timerPool.Create();
        (timer.Owner, timer.NextOfOwner) = (owner, null);
        LinkTo(null, owner) = timer;
        if (slotCount == timers.Length)
        {
            Array.Resize(ref timers, 2 * slotCount);
        }

        timer.MoveTo(this, slotCount++);
        return timer;
    }

    private void CloseGaps()
    {
        int kept = 0;
        for (int i = 0; i < slotCount; i++)
        {
            if (timers[i].Timer is { } timer)
            {
                if (kept != i)
                {
                    timers[kept] = timers[i];
                    timer.MovedTo(kept);
                }

                kept++;
            }
        }

        Array.Clear(timers, kept, slotCount - kept);
        (slotCount, emptySlots) = (kept, 0);
    }

    private void Drop(ref BriskoTimerState slot)
    {
        BriskoTimerImplement timer = slot.Timer!;
        timer.MoveTo(null, 0);
        slot = default;
        emptySlots++;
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
