namespace Orvin.World;

/// <summary>Restarts a child effect by hiding it for two frames, which lets its particle systems start over.</summary>
public class RenderEffect : RenderObject
{
    [Saved]
    private SceneObject? m_effect;

    private ResetState m_resetState;

    private enum ResetState
    {
        NONE,
        RESET,
        WAIT,
    }

    /// <summary>Without an effect from the template, an only child is the effect.</summary>
    public void Reset()
    {
        if (!m_effect.IsAlive() && Transform.Children is [Transform only])
        {
            m_effect = only.SceneObject;
        }

        if (m_effect.IsAlive())
        {
            m_effect.Active = false;
            m_resetState = ResetState.RESET;
        }
    }

    protected override void OnFrame()
    {
        if (m_resetState == ResetState.NONE || !m_effect.IsAlive())
        {
            return;
        }

        m_resetState = m_resetState == ResetState.RESET ? ResetState.WAIT : ResetState.NONE;
        if (m_resetState == ResetState.NONE)
        {
            m_effect.Active = true;
        }
    }
}
