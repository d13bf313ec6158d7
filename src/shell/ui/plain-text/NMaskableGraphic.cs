namespace Brisko.UI;

/// <summary>A maskable graphic that looks for a mask on its own object only once.</summary>
public abstract class NMaskableGraphic : MaskableGraphic
{
    private bool m_IsQuestMask;
    private Mask? m_MaskComponent;

    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        if (!m_IsQuestMask)
        {
            m_IsQuestMask = true;
            m_MaskComponent = GetComponent<Mask>();
        }

        return UseStencil(baseMaterial, hasOwnMask: m_MaskComponent.IsAlive());
    }
}
