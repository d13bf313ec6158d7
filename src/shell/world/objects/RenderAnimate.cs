namespace Orvin.World;

/// <summary>Plays the states of its object's animator, and tells the scripts when a named animation ends.</summary>
public class RenderAnimate : RenderObject
{
    private const string StateParameter = "state";

    private readonly PlayEndHandlers m_functions = new();
    private Animator? m_animator;
    private AnimatorParameter[] m_parameters = [];
    private string? m_currentState;

    private Animator? ReadyAnimator => m_animator.IsAlive() && m_animator.IsInitialised ? m_animator : null;

    public void CrossFade(string name, float duration)
    {
        m_currentState = name;
        m_animator?.CrossFade(name, duration);
    }

    public void Play(string name)
    {
        m_currentState = name;
        ReadyAnimator?.Play(name);
    }

    public void Replay(string name)
    {
        m_currentState = name;
        ReadyAnimator?.Play(name, normalisedTime: 0);
    }

    public void UpdateAnimator(float deltaTime) => ReadyAnimator?.Advance(deltaTime);

    /// <summary>Sets the parameter "state", on an animator that has that one and no other.</summary>
    public void SetState(int state)
    {
        if (m_parameters is [{ Name: StateParameter }])
        {
            ReadyAnimator?.SetInteger(StateParameter, state);
        }
    }

    public void RegisterPlayEnd(string name, GameDefine.AnimateEndHandler func) => m_functions.Register(name, func);

    public void UnRegisterPlayEnd(string name) => m_functions.UnRegister(name);

    public void ClearPlayEnd() => m_functions.Clear();

    public void PlayEndHide() => SceneObject.Active = false;

    /// <summary>Called by the clips' events.</summary>
    protected void OnPlayEnd(string name) => m_functions.Raise(name);

    protected bool HasAnimate(string name) => true;

    protected override void DoInit()
    {
        m_animator = GetComponent<Animator>();
        m_parameters = m_animator?.Parameters ?? [];
    }

    protected override void OnEnabled()
    {
        m_animator?.Enabled = true;
        HoldState();
    }

    protected override void OnDisabled()
    {
        HoldState();
        m_animator?.Enabled = false;
    }

    /// <summary>An animator forgets its state while its object is inactive.</summary>
    private void HoldState()
    {
        if (m_currentState is not null)
        {
            m_animator?.CrossFade(m_currentState, 0);
        }
    }
}
