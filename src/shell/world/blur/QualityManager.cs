namespace Orvin.World;

/// <summary>The scripts' switch for the blur behind a camera. It sits on that camera's object.</summary>
public class QualityManager : ScriptedBehaviour
{
    [Saved]
    private RapidBlurEffect? m_rapidBlurEffect = null;

    [Saved]
    private PreBlurOnce? m_preBlurOnce;

    public bool IsSupportIEffect { get; private set; }

    public RapidBlurEffect? BlurEffect => m_rapidBlurEffect;

    public void ShowBlurEffect()
    {
        if (!m_preBlurOnce.IsAlive())
        {
            m_preBlurOnce = SceneObject.AddComponent<PreBlurOnce>();
        }

        m_preBlurOnce.Enabled = true;
    }

    public void HideBlurEffect()
    {
        if (m_preBlurOnce.IsAlive())
        {
            m_preBlurOnce.Enabled = false;
        }
    }

    /// <summary>Accepted for the scripts' sake and ignored: the layer keeps its own settings.</summary>
    public void SetBlurParams(int downSample, float blurSize)
    {
    }

    protected override void OnCreated() => IsSupportIEffect = Graphics.Information.SupportsImageEffects;
}
