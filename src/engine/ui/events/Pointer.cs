/*
 * Tracks one finger or button through a single reused PointerEvent, which holds both the data for
 * handlers and the state of the press. MoveTo finds the target and must run before Press, Release
 * or Scroll, which act on the target it left. Press fixes the objects that get the rest of the
 * gesture, MoveTo may turn it into a drag, and Release ends it and clears those objects. Hovering
 * is kept apart, in the list of entered objects.
 */
namespace Orvin.Engine.UI;

/// <summary>
/// Turns the moves, presses and releases of one finger or mouse button into the events of the objects under it.
/// </summary>
internal sealed class Pointer(EventSystem system, int id, PointerButton button)
{
    /// <summary>
    /// Handlers get this very instance, so what they write to it steers the pointer, as clearing
    /// UseDragThreshold does; they must copy what they want to keep.
    /// </summary>
    private readonly PointerEvent _event = new() { PointerId = id, Button = button };

    /// <summary>The object under the pointer and those above it, outermost first.</summary>
    private readonly List<SceneObject> _entered = [];

    public int Id => id;

    public bool IsDown { get; private set; }

    /// <summary>
    /// The second test is needed because MoveTo skips the raycast at a blocked position and leaves
    /// no target there.
    /// </summary>
    public bool IsOverUI => _event.Target.IsAlive() || EventSystem.IsBlocked(_event.Position);

    public void MoveTo(Vector2 position, Vector2 delta)
    {
        (_event.Position, _event.Delta) = (position, delta);
        (Graphic? graphic, _event.Camera) = EventSystem.IsBlocked(position) ? default : GraphicRaycaster.Raycast(position);
        _event.Target = graphic?.SceneObject;
        // Only the left button hovers, so that the pointers of the other buttons do not repeat the
        // enter and exit events of the same mouse.
        if (button == PointerButton.Left)
        {
            Hover(_event.Target);
        }

        if (IsDown && delta != Vector2.Zero && _event.Dragged is not null)
        {
            Drag();
        }
    }

    public void Press()
    {
        IsDown = true;
        SceneObject? target = _event.Target;
        (_event.PressPosition, _event.PressCamera, _event.UseDragThreshold) = (_event.Position, _event.Camera, true);
        // A press at or below the selected object keeps the selection; any other press clears it
        // before the down handlers run, so that they can select anew.
        if (Handlers.Nearest<ISelectHandler>(target) != system.Selected)
        {
            system.Select(null);
        }

        _event.ClickTarget = Handlers.Nearest<IPointerClickHandler>(target);
        // With no down handler at or above the target, the click target counts as pressed: it
        // hears no press but still gets the release.
        _event.Pressed = Handlers.Nearest<IPointerDownHandler>(target) ?? _event.ClickTarget;
        _event.Dragged = Handlers.Nearest<IDragHandler>(target);
        Send<IPointerDownHandler>(_event.Pressed, static (handler, data) => handler.OnPointerDown(data));
        // Comes after UseDragThreshold was set to true above, so a handler's change holds for this
        // press alone.
        Send<IPotentialDragHandler>(_event.Dragged, static (handler, data) => handler.OnInitializePotentialDrag(data));
    }

    /// <summary>Ends the press. One that was not completed by the user clicks nothing and drops nothing.</summary>
    public void Release(bool completed)
    {
        if (!IsDown)
        {
            return;
        }

        IsDown = false;
        Send<IPointerUpHandler>(_event.Pressed, static (handler, data) => handler.OnPointerUp(data));
        // Without the null test, a release over nothing clickable would match null with null and
        // skip the drop below. A click also wins over a drop: an object that is both dragged and
        // clickable is clicked when released over itself.
        if (completed && _event.ClickTarget is not null
            && _event.ClickTarget == Handlers.Nearest<IPointerClickHandler>(_event.Target))
        {
            Send<IPointerClickHandler>(_event.ClickTarget, static (handler, data) => handler.OnPointerClick(data));
        }
        else if (completed && _event.IsDragging)
        {
            Send<IDropHandler>(Handlers.Nearest<IDropHandler>(_event.Target), static (handler, data) => handler.OnDrop(data));
        }

        if (_event.IsDragging)
        {
            Send<IEndDragHandler>(_event.Dragged, static (handler, data) => handler.OnEndDrag(data));
        }

        // Cleared last, since the handlers above may still read which objects took part.
        _event.Pressed = _event.ClickTarget = _event.Dragged = null;
        _event.IsDragging = false;
    }

    public void Scroll(Vector2 notches)
    {
        _event.ScrollDelta = notches;
        Send<IScrollHandler>(Handlers.Nearest<IScrollHandler>(_event.Target), static (handler, data) => handler.OnScroll(data));
        // Reset because the record is reused, and later events would otherwise carry old notches.
        _event.ScrollDelta = Vector2.Zero;
    }

    /// <summary>Takes the pointer off the screen.</summary>
    public void Leave()
    {
        // Goes before the target is cleared, so up and end-drag handlers still see it. Does
        // nothing if the press has already ended.
        Release(completed: false);
        _event.Target = null;
        Hover(null);
    }

    private void Drag()
    {
        if (!_event.IsDragging)
        {
            // Measured from the press, not from the last frame, so slow movement adds up. With a
            // threshold of 10, a pointer 6 pixels away waits and one exactly 10 away begins. Once
            // dragging, coming back closer does not stop it.
            if (_event.UseDragThreshold && Vector2.Distance(_event.Position, _event.PressPosition) < system.DragThreshold)
            {
                return;
            }

            _event.IsDragging = true;
            Send<IBeginDragHandler>(_event.Dragged, static (handler, data) => handler.OnBeginDrag(data));

            // A button in a list lets go of the press once the list is dragged.
            _event.ClickTarget = _event.ClickTarget == _event.Dragged ? _event.ClickTarget : null;
            // Another object takes over, so the pressed one hears its release now; clearing it
            // keeps Release from sending a second one.
            if (_event.Pressed != _event.Dragged)
            {
                Send<IPointerUpHandler>(_event.Pressed, static (handler, data) => handler.OnPointerUp(data));
                _event.Pressed = null;
            }
        }

        Send<IDragHandler>(_event.Dragged, static (handler, data) => handler.OnDrag(data));
    }

    private void Hover(SceneObject? target)
    {
        // Leaves objects from the innermost outwards until one contains the target. From [canvas,
        // list, a] to b in the same list, a hears the exit, the list and canvas hear nothing, and
        // then b is entered.
        while (_entered is [.., var innermost] && !(target.IsAlive() && target.Transform.IsWithin(innermost.Transform)))
        {
            _entered.RemoveAt(_entered.Count - 1);
            Send<IPointerExitHandler>(innermost, static (handler, data) => handler.OnPointerExit(data));
        }

        Enter(target.IsAlive() ? target.Transform : null);
    }

    private void Enter(Transform? node)
    {
        // Climbs to the first object already entered, then adds on the way back, which keeps the
        // list outermost first as Hover needs.
        if (node is not null && !_entered.Contains(node.SceneObject))
        {
            Enter(node.Parent);
            _entered.Add(node.SceneObject);
            Send<IPointerEnterHandler>(node.SceneObject, static (handler, data) => handler.OnPointerEnter(data));
        }
    }

    private void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> call) where THandler : class =>
        Handlers.Send(target, _event, call);
}
