/*
 * Turns pointer presses and drags into caret moves and selections. Each event's screen position
 * becomes a text index through the view, and MoveCaretByPointer then keeps or replaces the anchor.
 * Drags also leave their last point in a field, from which ExtendDragBeyondLabel steps the
 * selection on while the pointer rests outside the label. That method takes at most one step a
 * call, so it has to be called repeatedly.
 */
namespace Orvin.Engine.UI;

public abstract partial class TextField : IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // Seconds between the steps of a selection that is dragged past the side, or past the top or bottom.
    private const float HorizontalScrollInterval = 0.05f, VerticalScrollInterval = 0.1f;

    /// <summary>
    /// Null while no drag is under way, which stops the scrolling.
    /// </summary>
    private Vector2? _draggedTo;
    private float _nextScrollTime;

    private Camera? EventCamera => Canvas.Above(Transform)?.RootCanvas.EventCamera;

    /// <summary>A screen position in the space of the label.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var rect = TextComponent.IsAlive() ? TextComponent.RectTransform : RectTransform;
        RectTransformUtilities.ScreenPointToLocalPoint(rect, screen, EventCamera, out var local);
        return local;
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        // Looked up first: taking the focus scrolls the text to its end.
        var index = IndexAt(eventData);
        // Read before the focus is taken, so a Shift-press that focuses the field places the caret
        // afresh instead of extending from an old anchor.
        var extend = IsFocused && Input.IsKeyHeld(Key.Shift);
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left)
        {
            ActivateInputField();
            MoveCaretByPointer(index, extend);
        }
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            ActivateInputField();
        }
    }

    public virtual void OnBeginDrag(PointerEvent eventData) => OnDrag(eventData);

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (IsFocused && eventData.Button == PointerButton.Left)
        {
            _draggedTo = ScreenToLocal(eventData.Position);
            MoveCaretByPointer(IndexAt(eventData), extend: true);
        }
    }

    public virtual void OnEndDrag(PointerEvent eventData) => _draggedTo = null;

    /// <summary>
    /// Without a live label, or while not running, the caret's present index stands in.
    /// </summary>
    private int IndexAt(PointerEvent eventData) =>
        TextComponent.IsAlive() && IsRunning ? _view.IndexAt(ScreenToLocal(eventData.Position)) : _buffer.Caret;

    // An on-screen keyboard always edits at the end.
    private void MoveCaretByPointer(int index, bool extend)
    {
        if (IsFocused && Keyboard is null)
        {
            MoveCaret(index, extend);
        }
    }

    private void ExtendDragBeyondLabel()
    {
        if (_draggedTo is not { } point || Time.UnscaledTime < _nextScrollTime || !TextComponent.IsAlive())
        {
            return;
        }

        var rect = TextComponent.RectTransform.Rect;
        // Y grows upwards. With X from 0 to 100 on a single line, 120 gives Right and exactly 100
        // gives None.
        var key = MultiLine
            ? point.Y > rect.YMax ? Key.Up : point.Y < rect.Y ? Key.Down : Key.None
            : point.X < rect.X ? Key.Left : point.X > rect.XMax ? Key.Right : Key.None;
        if (key != Key.None)
        {
            ProcessEvent(new KeyStroke(key, default, Shift: true, Control: false));
            // A single-line step at 2.00 s holds back the next until 2.05 s.
            _nextScrollTime = Time.UnscaledTime + (MultiLine ? VerticalScrollInterval : HorizontalScrollInterval);
        }
    }
}
