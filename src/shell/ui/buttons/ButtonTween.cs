/*
 * Pressing cancels any shrink under way and starts a new one from full size, while releasing snaps
 * back to full size without a tween.
 */
namespace Orvin.UI;

/// <summary>Shrinks the object's button a little while it is pressed.</summary>
public class ButtonTween : ScriptedBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector3 m_MinScale = new(0.95f);

    /// <summary>Seconds.</summary>
    public float m_ScaleTime = 0.1f;

    private uint m_ScaleImp;
    private Button? m_Button;

    /// <summary>
    /// Looks the button up again once the cached one is gone; without a button this is false.
    /// </summary>
    private bool Interactable => (m_Button = m_Button.IsAlive() ? m_Button : GetComponent<Button>()) is { Interactable: true };

    public void OnPointerDown(PointerEvent eventData)
    {
        if (Interactable)
        {
            Restore();
            m_ScaleImp = TavikTween.Scale(Transform, m_MinScale, m_ScaleTime).id;
        }
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (Interactable)
        {
            Restore();
        }
    }

    protected override void OnEnabled() => Transform.LocalScale = Vector3.One;

    private void Restore()
    {
        // The tween must stop first, or it would go on shrinking the object after the reset.
        TavikTween.Cancel(m_ScaleImp);
        Transform.LocalScale = Vector3.One;
        m_ScaleImp = 0;
    }
}
