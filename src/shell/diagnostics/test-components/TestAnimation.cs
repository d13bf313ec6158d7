/*
 * Looks up the scene object "mummy" once, on the first frame, then draws a button for each state
 * name; pressing one plays that state on the animator found.
 */
namespace Orvin.Diagnostics;

/// <summary>Buttons that play the states of the scene's "mummy".</summary>
public sealed class TestAnimation : ScriptedBehaviour
{
    private static readonly string[] States = ["idle_front", "attack_front", "idle_back", "attack_back", "die"];

    // Below the title bar that screens have.
    private static readonly Rectangle Place = new(10, 120, 130, 0);

    private Animator? m_animator;

    protected override void OnFirstFrame()
    {
        m_animator = SceneObject.Find("mummy")?.GetComponent<Animator>();
        m_animator?.Play(States[0]);
    }

    protected override void OnImmediateGui()
    {
        // With no live animator, whether none was found or it has since been destroyed, no buttons
        // are drawn.
        if (!m_animator.IsAlive())
        {
            return;
        }

        using GuiScope area = Gui.Area(Place);
        foreach (string state in States)
        {
            if (Gui.Button(state))
            {
                m_animator.Play(state);
            }
        }
    }
}
