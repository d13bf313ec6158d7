namespace Orvin.Engine.UI;

/// <summary>
/// What every scroll view does alike: following a drag with a rubber band, the wheel, scrollbars, normalised positions and
/// the layout of the viewport. The owning component adds what happens after the release.
/// </summary>
public sealed class Scroller
{
    /// <summary>How quickly, per second, the tracked velocity follows the drag.</summary>
    private const float VelocityResponse = 10;

    private readonly UIBehaviour _owner;
    private readonly Action<Vector2> _moveContent;
    private Vector2 _pointerStart;
    private Vector2 _reportedPosition;
    private ScrollBounds _reportedBounds;
    private bool _laidOut;

    /// <summary>Every move goes through <paramref name="moveContent"/>, which ends in <see cref="MoveContent"/>.</summary>
    public Scroller(UIBehaviour owner, Action<Vector2> moveContent)
    {
        (_owner, _moveContent) = (owner, moveContent);
        HorizontalBar = new ScrollbarLink(this, Axis.Horizontal);
        VerticalBar = new ScrollbarLink(this, Axis.Vertical);
    }

    public RectTransform? Content { get => field.IsAlive() ? field : null; set; }

    public RectTransform? Viewport
    {
        get => field.IsAlive() ? field : null;
        set
        {
            field = value;
            SetLayoutDirty();
        }
    }

    /// <summary>The viewport, or the owner's own rectangle without one.</summary>
    public RectTransform View => Viewport ?? _owner.RectTransform;

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    public float Sensitivity { get; set; } = 1;

    public ScrollbarLink HorizontalBar { get; }

    public ScrollbarLink VerticalBar { get; }

    /// <summary>The view and the content as of the last <see cref="Measure"/>.</summary>
    public ScrollBounds Bounds { get; private set; }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The content's anchored position when the last drag began.</summary>
    public Vector2 DragStartPosition { get; private set; }

    public Vector2 NormalisedPosition
    {
        get => Measure().NormalisedPosition;
        set
        {
            SetNormalisedPosition(Axis.Horizontal, value.X);
            SetNormalisedPosition(Axis.Vertical, value.Y);
        }
    }

    internal bool IsRunning => _owner.IsRunning;

    public bool Scrolls(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    public ScrollBounds Measure() =>
        Bounds = Content is { } content ? ScrollBounds.Measure(View, content) : new(View.Rect, View.Rect);

    /// <summary>The move that would bring the content back into range after a step; none when movement is unrestricted.</summary>
    public Vector2 Correction(Vector2 step = default) =>
        Movement == ScrollMovement.Unrestricted ? Vector2.Zero : Bounds.Correction(step, Horizontal, Vertical);

    /// <summary>Sets the content's anchored position on the axes that scroll.</summary>
    public void MoveContent(Vector2 position)
    {
        if (Content is { AnchoredPosition: var current } content)
        {
            content.AnchoredPosition = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
            Measure();
        }
    }

    public void SetNormalisedPosition(Axis axis, float value)
    {
        EnsureLayout();
        if (Content is { } content)
        {
            content.AnchoredPosition += Vector2.Zero.With(axis, Measure().StepTo(axis, value));
            Velocity = Velocity.With(axis, 0);
            Measure();
        }
    }

    /// <summary>Takes hold of the content; false when the event is not one that drags.</summary>
    public bool BeginDrag(PointerEvent eventData)
    {
        if (!Accepts(eventData))
        {
            return false;
        }

        Measure();
        RectTransformUtilities.ScreenPointToLocalPoint(View, eventData.Position, eventData.PressCamera, out _pointerStart);
        DragStartPosition = Content!.AnchoredPosition;
        return IsDragging = true;
    }

    /// <summary>Has the content follow the pointer; false when the event was ignored.</summary>
    public bool Drag(PointerEvent eventData)
    {
        if (!IsDragging || !Accepts(eventData)
            || !RectTransformUtilities.ScreenPointToLocalPoint(View, eventData.Position, eventData.PressCamera, out var pointer))
        {
            return false;
        }

        Vector2 current = Content!.AnchoredPosition;
        Vector2 step = DragStartPosition + pointer - _pointerStart - current;
        Measure();
        step = Movement == ScrollMovement.Elastic ? Bounds.ElasticStep(step, Horizontal, Vertical) : step + Correction(step);
        _moveContent(current + step);
        return true;
    }

    /// <summary>Lets go of the content; false when the event is not one that drags.</summary>
    public bool EndDrag(PointerEvent eventData)
    {
        IsDragging &= eventData.Button != PointerButton.Left;
        return eventData.Button == PointerButton.Left;
    }

    /// <summary>Scrolls by the wheel. A view with one axis takes whichever way the wheel turned more.</summary>
    public void Scroll(PointerEvent eventData)
    {
        if (!_owner.IsActive() || Content is not { } content)
        {
            return;
        }

        EnsureLayout();
        Measure();
        Vector2 step = eventData.ScrollDelta * new Vector2(1, -1) * Sensitivity;
        if (Horizontal != Vertical)
        {
            step = Vector2.Zero.With(Horizontal ? Axis.Horizontal : Axis.Vertical, MathF.MaxMagnitude(step.X, step.Y));
        }

        _moveContent(content.AnchoredPosition + step + (Movement == ScrollMovement.Clamped ? Correction(step) : Vector2.Zero));
    }

    /// <summary>Opens a frame's step: the layout is current, the bounds are measured and idle scrollbars are hidden.</summary>
    public void BeginFrame()
    {
        EnsureLayout();
        Measure();
        HorizontalBar.UpdateVisibility();
        VerticalBar.UpdateVisibility();
    }

    /// <summary>Lets the velocity follow how far the content has moved since the last report.</summary>
    public void TrackVelocity(float frameTime)
    {
        if (Content is { } content && frameTime > 0)
        {
            Velocity = Vector2.LerpClamped(
                Velocity, (content.AnchoredPosition - _reportedPosition) / frameTime, frameTime * VelocityResponse);
        }
    }

    /// <summary>Whether the content or the view has changed since the last call; if so the scrollbars have followed.</summary>
    public bool TakeChange()
    {
        Vector2 position = Content?.AnchoredPosition ?? Vector2.Zero;
        if (position == _reportedPosition && Bounds == _reportedBounds)
        {
            return false;
        }

        (_reportedPosition, _reportedBounds) = (position, Bounds);
        ShowScrollbars();
        return true;
    }

    /// <summary>Stops all movement, for an owner that is being disabled.</summary>
    public void Reset()
    {
        (Velocity, IsDragging, _laidOut) = (Vector2.Zero, false, false);
        SetLayoutDirty();
    }

    public void SetLayoutDirty()
    {
        if (_owner.SceneObject is not null)
        {
            LayoutRebuilder.MarkForRebuild(_owner.Transform as RectTransform);
        }
    }

    /// <summary>
    /// The owner's horizontal layout step: an expanding viewport gets all the room that needed scrollbars leave.
    /// </summary>
    public void LayOutViewport()
    {
        if (Viewport is not { } viewport || viewport.Parent != _owner.Transform
            || !(HorizontalBar.Expands || VerticalBar.Expands))
        {
            return;
        }

        // A scrollbar that appears narrows the view, which can wrap the content anew and call for the other one.
        Vector2 taken = Vector2.Zero;
        for (int pass = 0; pass < 3; pass++)
        {
            viewport.Stretch();
            viewport.SetOffsets(new Vector2(0, taken.Y), new Vector2(-taken.X, 0));
            if (Content is { } content)
            {
                LayoutRebuilder.RebuildNow(content);
            }

            Measure();
            (Vector2 before, taken) = (taken, Vector2.Max(taken, new Vector2(VerticalBar.Room, HorizontalBar.Room)));
            if (taken == before)
            {
                break;
            }
        }
    }

    /// <summary>The owner's vertical layout step: the scrollbars make room for each other and show the content.</summary>
    public void LayOutScrollbars()
    {
        Measure();
        HorizontalBar.Arrange(VerticalBar.Room);
        VerticalBar.Arrange(HorizontalBar.Room);
        ShowScrollbars();
    }

    private bool Accepts(PointerEvent eventData) =>
        eventData.Button == PointerButton.Left && _owner.IsActive() && Content is not null;

    private void ShowScrollbars()
    {
        HorizontalBar.Show(Correction());
        VerticalBar.Show(Correction());
    }

    /// <summary>Content that was filled in this frame has no size until its layout has run.</summary>
    private void EnsureLayout()
    {
        if (!_laidOut || LayoutRebuilder.IsMarked(Content))
        {
            _laidOut = true;
            RebuildRegistry.RebuildNow();
        }
    }
}
