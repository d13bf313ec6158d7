namespace Orvin.Engine.ImmediateGui;

/// <summary>What the mouse, or the first finger, is doing to the elements that were last drawn.</summary>
internal sealed class GuiPointer
{
    // Further than this, a press inside a scroll view is taken for scrolling.
    private const float DragDistance = 10;

    private Vector2 _pressPosition;
    private bool _hasDragged;
    private int _frontDepth = Window.FirstDepth;

    public Vector2 Position { get; private set; }

    public Element? Hovered { get; private set; }

    /// <summary>The element on which the button went down in this frame.</summary>
    public Element? Pressed { get; private set; }

    /// <summary>The element on which the button went down, up to and including the frame of the release.</summary>
    public Element? Held { get; private set; }

    public Element? Clicked { get; private set; }

    public LineEditor? Focused
    {
        get;
        set
        {
            if (field is not null && field != value)
            {
                Input.SetTextCaret(null);
            }

            field = value;
        }
    }

    public void Read(Element? hovered)
    {
        (Position, Hovered, Pressed) = (GuiSystem.Flip(Input.MousePosition), hovered, null);
        if (Input.WasButtonPressed(0))
        {
            (Pressed, Held, Focused) = (hovered, hovered, hovered as LineEditor);
            (_pressPosition, _hasDragged) = (Position, false);
            hovered?.Within<Window>()?.Depth = ++_frontDepth;
        }
        else if (!Input.IsButtonHeld(0) && !Input.WasButtonReleased(0))
        {
            Held = null;
        }

        _hasDragged |= Vector2.Distance(Position, _pressPosition) > DragDistance;
        bool scrolled = _hasDragged && hovered?.Within<ScrollArea>() is not null;
        bool cancelled = Input.Touches is [{ Phase: TouchPhase.Cancelled }, ..];
        Clicked = Input.WasButtonReleased(0) && Held == hovered && !scrolled && !cancelled ? hovered : null;
    }

    public void DropFocusUnlessAmong(List<Element> shown)
    {
        if (Focused is not null && !shown.Contains(Focused))
        {
            Focused = null;
        }
    }
}
