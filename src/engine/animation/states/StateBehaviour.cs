namespace Orvin.Engine;

/// <summary>
/// Code that hears when an animator enters and leaves a state. Each animator has its own instance for each state.
/// </summary>
public abstract class StateBehaviour : EngineObject
{
    protected internal virtual void OnStateEntered(Animator animator)
    {
    }

    protected internal virtual void OnStateLeft(Animator animator)
    {
    }
}
