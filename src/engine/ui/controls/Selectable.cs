/*
 * Gathers pointer and selection events into three flags, derives a single state from them and
 * shows it on a graphic as a tint or a sprite. Handlers and setters change a flag or setting and
 * then call ShowState, which works the state out afresh. The selection itself is held by the event
 * system: Select asks it, and it answers through OnSelect and OnDeselect. Enabled controls stand
 * in a list shared for the run, which OnMove searches through FindNeighbour to pass the selection
 * on.
 */
namespace Orvin.Engine.UI;

/// <summary>Base of the controls: it can be selected, reached with the arrow keys, and shows whether it is pressed.</summary>
[Requires(typeof(RectTransform))]
public class Selectable : UIBehaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool _pointerInside;
    private bool _pointerDown;
    /// <summary>
    /// Set by whatever selects the control, scripts included; only a left press clears it again, so
    /// that a clicked control does not stay highlighted.
    /// </summary>
    private bool _selectedByKeys;

    /// <summary>How a selectable shows its state.</summary>
    public enum TransitionMode
    {
        None,
        ColourTint,
        SpriteSwap,
    }

    [Saved]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                // Comes before ShowState because the event system answers with OnDeselect, which
                // clears the highlight flag.
                GiveUpSelection();
            }

            ShowState();
        }
    } = true;

    [Saved]
    public TransitionMode Transition
    {
        get;
        set
        {
            // Takes the old mode's tint or sprite off while that mode is still set; otherwise it
            // would stay on the graphic under the new mode.
            ShowState(SelectableState.Normal, instantly: true);
            field = value;
            ShowState();
        }
    } = TransitionMode.ColourTint;

    /// <summary>The graphic that shows the state; the object's own unless another is given.</summary>
    [Saved]
    public Graphic? TargetGraphic
    {
        get => field.IsAlive() ? field : GetComponent<Graphic>();
        set
        {
            // Puts the old graphic back to normal before letting go of it, since later states
            // reach only the new one.
            ShowState(SelectableState.Normal, instantly: true);
            field = value;
            ShowState();
        }
    }

    /// <summary>
    /// Setting a tint or sprite does not repaint; it is read the next time a state is shown.
    /// </summary>
    [Saved]
    public Colour NormalTint { get; set; } = Colour.White;

    [Saved]
    public Colour HighlightedTint { get; set; } = new(0.94f, 0.94f, 0.94f);

    [Saved]
    public Colour PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    [Saved]
    public Colour DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>The seconds that a change of tint takes.</summary>
    [Saved]
    public float FadeDuration { get; set; } = 0.08f;

    [Saved]
    public Sprite? HighlightedSprite { get; set; }

    [Saved]
    public Sprite? PressedSprite { get; set; }

    [Saved]
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Whether the arrow keys lead to and away from this control.</summary>
    [Saved]
    public bool Navigable { get; set; } = true;

    private static List<Selectable> All => PerRun<List<Selectable>>.Value;

    /// <summary>
    /// The first match wins: a disabled control never looks pressed, and a held one stays pressed
    /// when the pointer slides off it.
    /// </summary>
    private SelectableState State =>
        !IsInteractable() ? SelectableState.Disabled
        : _pointerDown ? SelectableState.Pressed
        : _pointerInside || _selectedByKeys ? SelectableState.Highlighted
        : SelectableState.Normal;

    /// <summary>Whether the control and all the canvas groups above it allow interaction.</summary>
    public virtual bool IsInteractable() => Interactable && CanvasGroup.Over(Transform).Interactable;

    public virtual void Select() => EventSystem.Current?.Select(SceneObject);

    /// <summary>The nearest usable control in a direction of the canvas, favouring those straight ahead.</summary>
    public Selectable? FindNeighbour(Vector2 direction)
    {
        Vector3 from = Centre();
        Vector3 ahead = Transform.DirectionToWorld(direction.WithZ(0));
        (Selectable? Control, float Score) best = default;
        // The score is the cosine of the angle off the direction, divided by the distance. With a
        // unit direction, a control 100 ahead scores 100 / 10000 = 0.01, and one 100 ahead and 100
        // aside scores 100 / 20000 = 0.005. The best score starts at 0, so controls behind or
        // squarely beside never win, nor does one at the same centre, whose 0 / 0 is not a number.
        // Without a winner the result is null.
        foreach (Selectable other in All)
        {
            if (other != this && other.Navigable && other.IsInteractable() && Canvas.Above(other.Transform) is { IsShown: true })
            {
                Vector3 offset = other.Centre() - from;
                float score = Vector3.Dot(offset, ahead) / offset.LengthSquared();
                best = score > best.Score ? (other, score) : best;
            }
        }

        return best.Control;
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        // Noted even while the control is not interactable, so it shows as pressed if it becomes
        // usable during the hold.
        _pointerDown = true;
        if (IsInteractable())
        {
            Select();
        }

        // Must follow Select, whose OnSelect call sets this flag.
        _selectedByKeys = false;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        // Releasing another button leaves the press as it is.
        _pointerDown &= eventData.Button != PointerButton.Left;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEvent eventData) => Note(ref _pointerInside, true);

    public virtual void OnPointerExit(PointerEvent eventData) => Note(ref _pointerInside, false);

    public virtual void OnSelect(UIEvent? eventData) => Note(ref _selectedByKeys, true);

    public virtual void OnDeselect(UIEvent? eventData) => Note(ref _selectedByKeys, false);

    public virtual void OnMove(AxisEvent eventData)
    {
        if (Navigable)
        {
            FindNeighbour(eventData.Vector)?.Select();
        }
    }

    /// <summary>
    /// Whether the control should act on a pointer event: it is usable and the left button or a finger caused it.
    /// </summary>
    protected bool Accepts(PointerEvent eventData) => eventData.Button == PointerButton.Left && IsActive() && IsInteractable();

    protected override void OnEnabled()
    {
        All.Add(this);
        // Instantly, so that a control does not appear in an outdated state and fade from there.
        ShowState(State, instantly: true);
    }

    protected override void OnDisabled()
    {
        // Relies on OnEnabled having added the control: an index of -1 would throw.
        All.RemoveAt(All.LastIndexOf(this));
        // A release or exit missed while disabled would otherwise leave the control looking
        // pressed or highlighted when it returns.
        _pointerInside = _pointerDown = _selectedByKeys = false;
        ShowState(SelectableState.Normal, instantly: true);
        GiveUpSelection();
    }

    protected override void OnCanvasChanged() => ShowState();

    protected override void OnGroupChanged() => ShowState();

    /// <summary>
    /// Measures from the middle of the rectangle, wherever its pivot lies.
    /// </summary>
    private Vector3 Centre() => Transform.PointToWorld(RectTransform.Rect.Centre.WithZ(0));

    private void GiveUpSelection()
    {
        // Clears the selection only if it is this object's, so that disabling one control does not
        // deselect another.
        if (EventSystem.Current is { } events && events.Selected == SceneObject)
        {
            events.Select(null);
        }
    }

    private void Note(ref bool flag, bool value)
    {
        flag = value;
        ShowState();
    }

    private void ShowState()
    {
        // Settings changed while the control is not running paint nothing; OnEnabled shows the
        // outcome.
        if (IsRunning)
        {
            ShowState(State, instantly: false);
        }
    }

    private void ShowState(SelectableState state, bool instantly)
    {
        if (!IsCreated || SceneObject.IsBeingDestroyed || TargetGraphic is not { } target)
        {
            return;
        }

        (Colour tint, Sprite? sprite) = state switch
        {
            SelectableState.Highlighted => (HighlightedTint, HighlightedSprite),
            SelectableState.Pressed => (PressedTint, PressedSprite),
            SelectableState.Disabled => (DisabledTint, DisabledSprite),
            _ => (NormalTint, null),
        };
        if (Transition == TransitionMode.ColourTint)
        {
            target.CanvasRenderer.FadeTo(tint, instantly ? 0 : FadeDuration);
        }
        else if (Transition == TransitionMode.SpriteSwap && target is Image image)
        {
            // The normal state, or one without a sprite of its own, gives null and so takes the
            // override away.
            image.OverrideSprite = sprite;
        }
    }

    private enum SelectableState
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }
}
