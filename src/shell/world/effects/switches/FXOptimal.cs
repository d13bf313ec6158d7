namespace Orvin.World;

/// <summary>Runs a world effect's particle systems only while a renderer on its object is in view.</summary>
public class FXOptimal : ScriptedBehaviour, IVisibilityListener
{
    public const string EFFECT_TOGGLE_KEY = "SETTING_OPTIONS_EFFECT";

    /// <summary>Whether the player's effects preference applies. Creation turns it off, whatever the template says.</summary>
    public bool isAffectedBySetting = true;

    private SceneObject[] m_ChildGoArray = [];
    private ParticleSystem[] m_ParticleSystemArr = [];
    private bool m_IsOpen = true;

    void IVisibilityListener.OnVisibilityChanged(bool isVisible)
    {
        if (isAffectedBySetting && !m_IsOpen)
        {
            return;
        }

        foreach (var system in m_ParticleSystemArr)
        {
            if (system.IsAlive())
            {
                system.SetRunning(isVisible);
            }
        }
    }

    protected override void OnCreated()
    {
        m_ChildGoArray = Array.ConvertAll(Transform.Children.ToArray(), child => child.SceneObject);
        m_ParticleSystemArr = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        isAffectedBySetting = false;
    }

    protected override void OnEnabled()
    {
        if (isAffectedBySetting && m_IsOpen != (PreferenceStore.GetInt(EFFECT_TOGGLE_KEY, 1) == 1))
        {
            m_IsOpen = !m_IsOpen;
            Array.ForEach(m_ChildGoArray, child => child.SetActive(m_IsOpen));
        }
    }
}
