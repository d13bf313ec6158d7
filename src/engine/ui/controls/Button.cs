namespace Orvin.Engine.UI;

/// <summary>A control that raises an event when it is clicked, or submitted while selected.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public ClickEvent OnClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (Accepts(eventData))
        {
            OnClick.Invoke();
        }
    }

    public virtual void OnSubmit(UIEvent? eventData)
    {
        if (IsActive() && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <summary>The event of a click.</summary>
    public class ClickEvent : EngineEvent;
}
