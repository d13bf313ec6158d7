namespace Orvin.UI;

/// <summary>Gives the target graphic of the object's button another colour while it is pressed.</summary>
public class ColorButton : ScriptedBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public Colour pressColor = Colour.White;
    public Colour normalColor = Colour.White;

    private Button? m_Button;

    public void OnPointerDown(PointerEvent eventData) => m_Button?.TargetGraphic?.Colour = pressColor;

    public void OnPointerUp(PointerEvent eventData) => m_Button?.TargetGraphic?.Colour = normalColor;

    protected override void OnCreated() => m_Button = GetComponent<Button>();
}
