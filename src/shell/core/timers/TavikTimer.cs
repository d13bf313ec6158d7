namespace Orvin.Core;

/// <summary>Steps objects that keep their own counters. An exception ends that frame's pass and goes to error capture.</summary>
public sealed class TavikTimer : ScriptedBehaviour
{
    private readonly List<IFrameTimer> frameTimers = [];
    private readonly List<ICoTimer> coTimers = [];

    // Everything in either list, once for each list it is in, so that adding does not search thousands of followers.
    private readonly HashSet<IFrameTimer> listedFrameTimers = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<ICoTimer> listedCoTimers = new(ReferenceEqualityComparer.Instance);

    public static TavikTimer Instance => Init();

    /// <summary>The entries of both lists, with those that the next passes will drop.</summary>
    public int RunningCount => frameTimers.Count + coTimers.Count;

    public static TavikTimer Init() => PersistentService<TavikTimer>.Start("~TavikTimer");

    public static void Add(IFrameTimer iFrame)
    {
        iFrame.FrameDestroy = false;
        if (Instance.listedFrameTimers.Add(iFrame))
        {
            Instance.frameTimers.Add(iFrame);
        }
    }

    public static void Add(ICoTimer iFixed)
    {
        iFixed.CoDestroy = false;
        if (Instance.listedCoTimers.Add(iFixed))
        {
            Instance.coTimers.Add(iFixed);
        }
    }

    public static void Remove(IFrameTimer iFrame) => iFrame.FrameDestroy = true;

    public static void Remove(ICoTimer iFixed) => iFixed.CoDestroy = true;

    protected override void OnFrame() => Guard(static timer => timer.StepSeconds(Time.FrameTime));

    protected override void OnAfterFrame() => Guard(static timer => timer.StepFrames(Time.FrameTime));

    /// <summary>A component that was never active is destroyed without the hook in which it would remove itself.</summary>
    private static bool IsGone(object timer) => timer is Component { IsDestroyed: true };

    private void Guard(Action<TavikTimer> pass)
    {
        try
        {
            pass(this);
        }
        catch (Exception error) when (Log.CanGoOnAfter(error) && ErrorManager.Instance is { } capture)
        {
            capture.HandleLog(error.ToString(), error.StackTrace, LogType.Exception);
        }
    }

    private void StepFrames(float dt)
    {
        for (int i = frameTimers.Count - 1; i >= 0; i--)
        {
            IFrameTimer timer = frameTimers[i];
            if (timer.FrameDestroy || IsGone(timer))
            {
                frameTimers.RemoveAt(i);
                listedFrameTimers.Remove(timer);
                continue;
            }

            timer.RecordFrame++;
            timer.TimeClock += dt;
            if (timer.RecordFrame >= timer.FrameNum)
            {
                timer.OnFrameTimer();
                timer.RecordFrame = 0;
            }
        }
    }

    private void StepSeconds(float dt)
    {
        for (int i = coTimers.Count - 1; i >= 0; i--)
        {
            ICoTimer timer = coTimers[i];
            if (timer.CoDestroy || IsGone(timer))
            {
                coTimers.RemoveAt(i);
                listedCoTimers.Remove(timer);
                continue;
            }

            timer.RecordTime += dt;
            if (timer.RecordTime >= timer.CoTime)
            {
                timer.OnCoTimer();
                timer.RecordTime -= timer.CoTime;
            }
        }
    }
}
