namespace Orvin.Core;

/// <summary>
/// What one timer of <see cref="BriskoTimer"/> keeps. The service holds these side by side in the order of adding and steps
/// them in one loop, so a frame reads them in order instead of visiting a timer object each.
/// </summary>
internal struct BriskoTimerState
{
    /// <summary>The timer whose state this is; none for a slot that the service has emptied.</summary>
    public BriskoTimerImplement? Timer;
    public BriskoBehaviour? Behaviour;
    public SceneObject? SceneObject;
    public Action<float>? Function;
    public float IntervalFrame;
    public float DeltaFrame;
    public float IntervalClock;
    public float DeltaTime;
    public bool IsClock;
    public bool IsOfSceneObject;
    public bool Once;
    public bool IsDestroy;
    public bool IsEnabled;

    /// <summary>
    /// Whether the owning component runs, kept by the service as the component's hooks switch it. A running component is
    /// alive and not destroyed, since it is disabled first, so such a timer need not visit its owner.
    /// </summary>
    public bool OwnerRuns;

    /// <summary>Follows the owner: gone with it and, unless the timer fires only once, paused with it.</summary>
    public void CheckState()
    {
        if (OwnerRuns)
        {
            IsEnabled = true;
            return;
        }

        // A component that was never active is destroyed without hearing of it, so its flag alone does not tell.
        if (IsOfSceneObject ? !SceneObject.IsAlive() : !Behaviour.IsAlive() || Behaviour.IsDestroy)
        {
            IsDestroy = true;
        }
        else
        {
            IsEnabled = Once || (IsOfSceneObject ? SceneObject!.IsActiveInScene : Behaviour!.IsEnable);
        }
    }

    /// <summary>
    /// Takes one step and calls back if that makes the timer due. Nothing is written after the call: the callback may add
    /// timers, which can move the service's slots.
    /// </summary>
    public static void Step(ref BriskoTimerState timer, float dt)
    {
        timer.CheckState();
        if (timer.IsDestroy || !timer.IsEnabled)
        {
            return;
        }

        timer.DeltaTime += dt;
        float elapsed = timer.DeltaTime;
        if (timer.IsClock)
        {
            if (timer.DeltaTime < timer.IntervalClock)
            {
                return;
            }

            timer.DeltaTime -= timer.IntervalClock;
        }
        else
        {
            if (++timer.DeltaFrame < timer.IntervalFrame)
            {
                return;
            }

            timer.DeltaFrame = timer.DeltaTime = 0;
        }

        // The books are closed first, so that a callback that throws is not called again in every frame.
        timer.IsDestroy = timer.Once;
        timer.Function?.Invoke(elapsed);
    }
}
