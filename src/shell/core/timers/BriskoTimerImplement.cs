namespace Orvin.Core;

/// <summary>One timer of <see cref="BriskoTimer"/>.</summary>
public sealed class BriskoTimerImplement
{
    /// <summary>The timer that the same owner added next.</summary>
    internal BriskoTimerImplement? NextOfOwner;

    private BriskoBehaviour? m_BriskoBehaviour;
    private SceneObject? m_SceneObject;
    private SaveMode m_SaveMode;
    private Action<float>? m_Function;
    private TimerMode m_TimerMode;
    private bool m_Once;
    private float m_IntervalFrame;
    private float m_DeltaFrame;
    private float m_IntervalClock;
    private float m_DeltaTime;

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
    public bool IsDestroy { get; private set; }

    public bool IsEnabled { get; private set; }

    /// <summary>The owner under which the service lists the timer.</summary>
    internal EngineObject? Owner { get; set; }

    public void InitFrame(BriskoBehaviour behaviour, Action<float> action, float intervalFrame, bool once) =>
        Init(behaviour, action, TimerMode.Frame, intervalFrame, once);

    public void InitFrame(SceneObject owner, Action<float> action, float intervalFrame, bool once) =>
        Init(owner, action, TimerMode.Frame, intervalFrame, once);

    public void InitClock(BriskoBehaviour behaviour, Action<float> action, float intervalClock, bool once) =>
        Init(behaviour, action, TimerMode.Clock, intervalClock, once);

    public void InitClock(SceneObject owner, Action<float> action, float intervalClock, bool once) =>
        Init(owner, action, TimerMode.Clock, intervalClock, once);

    public void SetDestroy() => IsDestroy = true;

    /// <summary>Resets the flag, the intervals and the counters.</summary>
    public void Clear()
    {
        IsDestroy = false;
        m_IntervalFrame = m_DeltaFrame = m_IntervalClock = m_DeltaTime = 0;
    }

    /// <summary>Resets the timer and lets go of its callback and owner.</summary>
    public void Dispose()
    {
        Clear();
        m_Function = null;
        m_BriskoBehaviour = null;
        m_SceneObject = null;
    }

    /// <summary>Follows the owner: gone with it and, unless the timer fires only once, paused with it.</summary>
    public void CheckState()
    {
        bool isBehaviour = m_SaveMode == SaveMode.Behaviour;

        // A component that was never active is destroyed without hearing of it, so its flag alone does not tell.
        if (isBehaviour ? !m_BriskoBehaviour.IsAlive() || m_BriskoBehaviour.IsDestroy : !m_SceneObject.IsAlive())
        {
            IsDestroy = true;
        }
        else
        {
            IsEnabled = m_Once || (isBehaviour ? m_BriskoBehaviour!.IsEnable : m_SceneObject!.IsActiveInScene);
        }
    }

    /// <summary>Takes one step of <paramref name="dt"/> seconds and calls back if that makes the timer due.</summary>
    public void Excute(float dt)
    {
        CheckState();
        if (IsDestroy || !IsEnabled)
        {
            return;
        }

        m_DeltaTime += dt;
        float elapsed = m_DeltaTime;
        if (m_TimerMode == TimerMode.Clock && m_DeltaTime >= m_IntervalClock)
        {
            m_DeltaTime -= m_IntervalClock;
        }
        else if (m_TimerMode == TimerMode.Frame && ++m_DeltaFrame >= m_IntervalFrame)
        {
            m_DeltaFrame = m_DeltaTime = 0;
        }
        else
        {
            return;
        }

        // The books are closed first, so that a callback that throws is not called again in every frame.
        IsDestroy = m_Once;
        m_Function?.Invoke(elapsed);
    }

    internal bool Calls(Action<float> action) => action == m_Function;

    private void Init(EngineObject owner, Action<float> action, TimerMode mode, float interval, bool once)
    {
        Clear();
        m_BriskoBehaviour = owner as BriskoBehaviour;
        m_SceneObject = owner as SceneObject;
        m_SaveMode = owner is SceneObject ? SaveMode.SceneObject : SaveMode.Behaviour;
        m_Function = action;
        m_TimerMode = mode;
        m_Once = once;
        (m_IntervalFrame, m_IntervalClock) = mode == TimerMode.Frame ? (interval, 0f) : (0f, interval);
    }
}
