namespace Orvin.UI;

/// <summary>A button on a swipe row. The tap that closes an open row of the group does not click it.</summary>
public class SliderButton : Button
{
    public MailSlider? m_MailSlider;

    private bool _isOpen;

    public override void OnPointerDown(PointerEvent eventData)
    {
        _isOpen = m_MailSlider.IsAlive() && m_MailSlider.CheckOpen();
        base.OnPointerDown(eventData);
    }

    public override void OnPointerClick(PointerEvent eventData)
    {
        if (!_isOpen)
        {
            base.OnPointerClick(eventData);
        }
    }
}
