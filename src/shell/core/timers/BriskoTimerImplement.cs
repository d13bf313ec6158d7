namespace Orvin.Core;

/// <summary>One timer of <see cref="BriskoTimer"/>.</summary>
public sealed class BriskoTimerImplement
{
    /// <summary>The timer that the same owner added next.</summary>
    internal BriskoTimerImplement? NextOfOwner;

    // The state lies in the service's slot while the timer is in its list, and here otherwise.
    private BriskoTimerState _own;
    private BriskoTimer? _service;
    private int _slot;

    /// <summary>What the interval counts.</summary>
    public enum TimerMode
    {
        Frame = 0,
        Clock = 1,
    }

    /// <summary>What kind of thing owns the timer.</summary>
    public enum SaveMode
    {
        Behaviour = 0,
        SceneObject = 1,
    }

    /// <summary>Set when the timer is never to be called again.</summary>
    public bool IsDestroy => State.IsDestroy;

    public bool IsEnabled => State.IsEnabled;

    /// <summary>The owner under which the service lists the timer.</summary>
    internal EngineObject? Owner { get; set; }

    private ref BriskoTimerState State => ref _service is null ? ref _own : ref _service.SlotOf(_slot);

    public void InitFrame(BriskoBehaviour behaviour, Action<float> action, float intervalFrame, bool once) =>
        Init(behaviour, action, TimerMode.Frame, intervalFrame, once);

    public void InitFrame(SceneObject owner, Action<float> action, float intervalFrame, bool once) =>
        Init(owner, action, TimerMode.Frame, intervalFrame, once);

    public void InitClock(BriskoBehaviour behaviour, Action<float> action, float intervalClock, bool once) =>
        Init(behaviour, action, TimerMode.Clock, intervalClock, once);

    public void InitClock(SceneObject owner, Action<float> action, float intervalClock, bool once) =>
        Init(owner, action, TimerMode.Clock, intervalClock, once);

    public void SetDestroy() => State.IsDestroy = true;

    /// <summary>Resets the flag, the intervals and the counters.</summary>
    public void Clear()
    {
        ref BriskoTimerState state = ref State;
        state.IsDestroy = false;
        state.IntervalFrame = state.DeltaFrame = state.IntervalClock = state.DeltaTime = 0;
    }

    /// <summary>Resets the timer and lets go of its callback and owner.</summary>
    public void Dispose()
    {
        Clear();
        ref BriskoTimerState state = ref State;
        (state.Function, state.Behaviour, state.SceneObject) = (null, null, null);
    }

    /// <summary>Follows the owner: gone with it and, unless the timer fires only once, paused with it.</summary>
    public void CheckState() => State.CheckState();

    /// <summary>Takes one step of <paramref name="dt"/> seconds and calls back if that makes the timer due.</summary>
    public void Excute(float dt) => BriskoTimerState.Step(ref State, dt);

    internal bool Calls(Action<float> action) => action == State.Function;

    /// <summary>Moves the state into a slot of the service's, or, with none, back into the timer.</summary>
    internal void MoveTo(BriskoTimer? service, int slot)
    {
        BriskoTimerState state = State;
        state.Timer = service is null ? null : this;
        state.OwnerRuns = service is not null && state.Behaviour is { IsEnable: true };
        (_service, _slot) = (service, slot);
        State = state;
    }

    /// <summary>Notes, for the service, whether the owning component runs.</summary>
    internal void Follow(bool ownerRuns) => State.OwnerRuns = _service is not null && ownerRuns;

    /// <summary>Tells the timer where the service has moved its slot.</summary>
    internal void MovedTo(int slot) => _slot = slot;

    private void Init(EngineObject owner, Action<float> action, TimerMode mode, float interval, bool once)
    {
        Clear();
        ref BriskoTimerState state = ref State;
        (state.Behaviour, state.SceneObject) = (owner as BriskoBehaviour, owner as SceneObject);
        state.IsOfSceneObject = owner is SceneObject;
        state.OwnerRuns = _service is not null && state.Behaviour is { IsEnable: true };
        state.Function = action;
        state.IsClock = mode == TimerMode.Clock;
        state.Once = once;
        (state.IntervalFrame, state.IntervalClock) = mode == TimerMode.Frame ? (interval, 0f) : (0f, interval);
    }
}
