namespace Orvin.Engine.UI;

/// <summary>
/// Delivers pointer and key input to the UI and keeps the selection. While none is enabled the UI takes no input.
/// </summary>
public class EventSystem : UIBehaviour
{
    private readonly Pointer[] _mouse;
    private readonly List<Pointer> _fingers = [];
    private readonly UIEvent _selectionEvent = new();
    private readonly AxisEvent _moveEvent = new();
    private SceneObject? _selected;
    private bool _mouseInUse;

    public EventSystem() =>
        _mouse = [.. Enum.GetValues<PointerButton>().Select(button => new Pointer(this, -1 - (int)button, button))];

    /// <summary>The first of the enabled event systems.</summary>
    public static EventSystem? Current => Shared.Systems is [var first, ..] ? first : null;

    /// <summary>
    /// Answers whether something drawn over all canvases, such as the immediate GUI, takes the pointer at a point.
    /// </summary>
    public static Func<Vector2, bool>? PointerBlocker
    {
        get => Shared.Blocker;
        set => Shared.Blocker = value;
    }

    /// <summary>How many pixels a pressed pointer moves before it drags.</summary>
    [Saved]
    public float DragThreshold { get; set; } = 10;

    /// <summary>Whether the arrow, enter and escape keys reach the selected object.</summary>
    [Saved]
    public bool SendNavigationEvents { get; set; } = true;

    public SceneObject? Selected => _selected.IsAlive() ? _selected : null;

    private static SharedState Shared => PerRun<SharedState>.Value;

    /// <summary>Whether a press at a screen point would land on the UI rather than on the scene behind it.</summary>
    public static bool IsOverUI(Vector2 screenPoint) => IsBlocked(screenPoint) || GraphicAt(screenPoint) is not null;

    /// <summary>The foremost graphic that takes the pointer at a screen point.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint) => GraphicRaycaster.Raycast(screenPoint).Graphic;

    /// <summary>Whether the mouse, or the finger of that id, is over a graphic or the immediate GUI in this frame.</summary>
    public bool IsPointerOverUI(int pointerId = Touch.MouseFingerId) => Find(pointerId) is { IsOverUI: true };

    /// <summary>Moves the selection to an object, or clears it.</summary>
    public void Select(SceneObject? target)
    {
        SceneObject? previous = Selected;
        if (target == previous)
        {
            return;
        }

        _selected = target;
        Handlers.Send(previous, _selectionEvent, static (IDeselectHandler handler, UIEvent data) => handler.OnDeselect(data));
        if (_selected == target)
        {
            Handlers.Send(target, _selectionEvent, static (ISelectHandler handler, UIEvent data) => handler.OnSelect(data));
        }
    }

    internal static bool IsBlocked(Vector2 screenPoint) => Shared.Blocker?.Invoke(screenPoint) ?? false;

    internal void Process()
    {
        ProcessKeys();
        ProcessFingers();
        ProcessMouse();
    }

    protected override void OnEnabled() => Shared.Systems.Add(this);

    protected override void OnDisabled()
    {
        Shared.Systems.Remove(this);
        foreach (Pointer pointer in (Pointer[])[.. _mouse, .. _fingers])
        {
            pointer.Leave();
        }
    }

    private Pointer? Find(int pointerId)
    {
        foreach (Pointer finger in _fingers)
        {
            if (finger.Id == pointerId)
            {
                return finger;
            }
        }

        return pointerId == Touch.MouseFingerId ? _mouse[0] : null;
    }

    private void ProcessKeys()
    {
        _selectionEvent.Used = false;
        Handlers.Send(
            Selected, _selectionEvent, static (IUpdateSelectedHandler handler, UIEvent data) => handler.OnUpdateSelected(data));

        // A control stays selected while its layer is hidden, and must not be worked unseen.
        if (_selectionEvent.Used || !SendNavigationEvents || Canvas.Above(Selected?.Transform) is { IsShown: false })
        {
            return;
        }

        foreach (KeyStroke stroke in Input.KeyStrokes)
        {
            switch (stroke.Key)
            {
                case Key.Left: Move(MoveDirection.Left); break;
                case Key.Up: Move(MoveDirection.Up); break;
                case Key.Right: Move(MoveDirection.Right); break;
                case Key.Down: Move(MoveDirection.Down); break;
                case Key.Enter when Input.WasKeyPressed(Key.Enter):
                    Handlers.Send(
                        Selected, _selectionEvent, static (ISubmitHandler handler, UIEvent data) => handler.OnSubmit(data));
                    break;
                case Key.Escape:
                    Handlers.Send(
                        Selected, _selectionEvent, static (ICancelHandler handler, UIEvent data) => handler.OnCancel(data));
                    break;
            }
        }
    }

    private void Move(MoveDirection direction)
    {
        _moveEvent.Direction = direction;
        Handlers.Send(Selected, _moveEvent, static (IMoveHandler handler, AxisEvent data) => handler.OnMove(data));
    }

    private void ProcessFingers()
    {
        foreach (Touch touch in Input.Touches)
        {
            _mouseInUse = touch.FingerId == Touch.MouseFingerId;
            if (Find(touch.FingerId) is not { } pointer)
            {
                _fingers.Add(pointer = new Pointer(this, touch.FingerId, PointerButton.Left));
            }

            pointer.MoveTo(touch.Position, touch.Delta);
            if (touch.Phase == TouchPhase.Began)
            {
                pointer.Press();
            }
            else if (touch.IsOver)
            {
                pointer.Release(completed: touch.Phase == TouchPhase.Ended);
            }

            if (touch.IsOver && !_mouseInUse)
            {
                pointer.Leave();
                _fingers.Remove(pointer);
            }
        }
    }

    /// <summary>
    /// The mouse apart from its left button, which comes as a finger. A lifted finger must not be taken for it.
    /// </summary>
    private void ProcessMouse()
    {
        bool touched = Input.TouchCount > 0;
        _mouseInUse |= !touched && (Input.MouseDelta != Vector2.Zero || Input.Wheel != Vector2.Zero);
        if (!_mouseInUse)
        {
            _mouse[0].Leave();
            return;
        }

        if (!touched)
        {
            _mouse[0].MoveTo(Input.MousePosition, Input.MouseDelta);
        }

        if (Input.Wheel != Vector2.Zero)
        {
            _mouse[0].Scroll(Input.Wheel);
        }

        for (int button = 1; button < _mouse.Length; button++)
        {
            Pointer pointer = _mouse[button];
            bool held = Input.IsButtonHeld(button);
            if (held || pointer.IsDown)
            {
                pointer.MoveTo(Input.MousePosition, Input.MouseDelta);
            }

            if (Input.WasButtonPressed(button))
            {
                pointer.Press();
            }
            else if (!held)
            {
                pointer.Release(completed: true);
            }
        }
    }

    private sealed class SharedState
    {
        public List<EventSystem> Systems { get; } = [];

        public Func<Vector2, bool>? Blocker { get; set; }
    }
}
