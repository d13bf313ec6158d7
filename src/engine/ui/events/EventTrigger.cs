/*
 * Implements its handler interfaces with empty virtual methods, so a subclass overrides just what
 * it needs. Handlers.Nearest looks for a running component that has the interface, not for one
 * that does something, so even an empty body claims the presses, scrolls, drags and drops over its
 * object. Enter and exit differ: Pointer sends them to the objects above as well.
 */
namespace Orvin.Engine.UI;

/// <summary>
/// Takes every kind of event for its object, so that none passes to the objects above. Override those of interest.
/// </summary>
public class EventTrigger : ScriptedBehaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IScrollHandler,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    ISelectHandler, IDeselectHandler, IUpdateSelectedHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    public virtual void OnPointerEnter(PointerEvent? eventData)
    {
    }

    public virtual void OnPointerExit(PointerEvent? eventData)
    {
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
    }

    public virtual void OnPointerClick(PointerEvent? eventData)
    {
    }

    public virtual void OnScroll(PointerEvent? eventData)
    {
    }

    public virtual void OnInitializePotentialDrag(PointerEvent? eventData)
    {
    }

    public virtual void OnBeginDrag(PointerEvent? eventData)
    {
    }

    /// <summary>
    /// Because of IDragHandler, a press here makes this object the dragged one, and a list above it
    /// gets no drag from that press.
    /// </summary>
    public virtual void OnDrag(PointerEvent? eventData)
    {
    }

    public virtual void OnEndDrag(PointerEvent? eventData)
    {
    }

    public virtual void OnDrop(PointerEvent? eventData)
    {
    }

    /// <summary>
    /// With ISelectHandler the object is also what Pointer.Press compares with the selection, so a
    /// press here deselects a selected parent.
    /// </summary>
    public virtual void OnSelect(UIEvent? eventData)
    {
    }

    public virtual void OnDeselect(UIEvent? eventData)
    {
    }

    public virtual void OnUpdateSelected(UIEvent? eventData)
    {
    }

    public virtual void OnSubmit(UIEvent? eventData)
    {
    }

    public virtual void OnCancel(UIEvent? eventData)
    {
    }

    public virtual void OnMove(AxisEvent? eventData)
    {
    }
}
