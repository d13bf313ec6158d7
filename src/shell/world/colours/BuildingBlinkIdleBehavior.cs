namespace Orvin.World;

/// <summary>Each time its state is entered, gives a building's material back the colour it had the first time.</summary>
public class BuildingBlinkIdleBehavior : StateBehaviour
{
    private Colour originalClor;
    private bool isFirstEnter = true;
    private MeshRenderer? m_Renderer;

    protected override void OnStateEntered(Animator animator)
    {
        if (isFirstEnter)
        {
            isFirstEnter = false;
            m_Renderer = animator.GetComponent<MeshRenderer>();
            originalClor = m_Renderer?.SharedMaterial?.Colour ?? Colour.White;
        }

        m_Renderer?.SharedMaterial?.Colour = originalClor;
    }
}
