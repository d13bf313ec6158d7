namespace Orvin.World;

/// <summary>Sets off an explosion when its animator state is entered.</summary>
public class DisableFlag : StateBehaviour
{
    protected override void OnStateEntered(Animator animator)
    {
        animator.GetComponentInChildren<Boom_Hide>()?.Enabled = true;
        animator.GetComponentInChildren<Boom_Boom>()?.Enabled = true;
        animator.GetComponentInChildren<Boom_Display>()?.Enabled = true;
    }
}
