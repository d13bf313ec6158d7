namespace Orvin.UI;

/// <summary>
/// Base of the components that rest while their layer is hidden. Layers hide by canvas, so their objects keep running.
/// </summary>
public class CanvasModeBehaviour : UIBehaviour, ICanvasShowHideMode
{
    private Canvas? m_BlurUI;
    private Canvas? m_RootCanvas;
    private Transform? m_BlurUITrans;

    /// <summary>The nearest canvas at the time it was first asked for.</summary>
    public Canvas? RootCanvas => m_RootCanvas = m_RootCanvas.IsAlive() ? m_RootCanvas : GetComponentInParent<Canvas>();

    public Transform? RootCanvasTransform => RootCanvas?.Transform;

    public Canvas? BlurUICanvas => m_BlurUI.IsAlive() ? m_BlurUI : null;

    public Transform? BlurUICanvasTransform => m_BlurUITrans.IsAlive() ? m_BlurUITrans : null;

    /// <summary>A panel's canvas on the blur layer lies two levels below it, and is shown only while that layer is.</summary>
    public bool CheckIsShow()
    {
        if (BlurUICanvas is not { } blur || RootCanvas is not { } root)
        {
            return true;
        }

        return root.Enabled && (blur.Enabled || root.Transform.Parent?.Parent != m_BlurUITrans);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject? blur = SceneObject.Find("BlurUI");
        (m_BlurUI, m_BlurUITrans) = (blur?.GetComponent<Canvas>(), blur?.Transform);
    }
}
