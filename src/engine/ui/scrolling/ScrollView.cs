namespace Orvin.Engine.UI;

/// <summary>
/// Scrolls content larger than its view: by drag, fling, wheel and scrollbars, springing back from beyond the edges.
/// </summary>
[Requires(typeof(RectTransform))]
public class ScrollView : UIBehaviour,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILayoutGroup
{
    /// <summary>Below this many units per second the content comes to rest.</summary>
    private const float RestingSpeed = 1;

    /// <summary>Springing content this near to its edge is put there.</summary>
    private const float RestingDistance = 0.1f;

    private readonly Scroller _scroller;

    public ScrollView() => _scroller = new Scroller(this, SetContentAnchoredPosition) { Sensitivity = 40 };

    [Saved]
    public RectTransform? Content { get => _scroller.Content; set => _scroller.Content = value; }

    /// <summary>The window onto the content; without one, the scroll view's own rectangle.</summary>
    [Saved]
    public RectTransform? Viewport { get => _scroller.Viewport; set => _scroller.Viewport = value; }

    [Saved]
    public bool Horizontal { get => _scroller.Horizontal; set => _scroller.Horizontal = value; }

    [Saved]
    public bool Vertical { get => _scroller.Vertical; set => _scroller.Vertical = value; }

    [Saved]
    public ScrollMovement Movement { get => _scroller.Movement; set => _scroller.Movement = value; }

    /// <summary>Roughly the seconds that elastic content takes to spring back.</summary>
    [Saved]
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether released content glides on.</summary>
    [Saved]
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content keeps over one second.</summary>
    [Saved]
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    [Saved]
    public float ScrollSensitivity { get => _scroller.Sensitivity; set => _scroller.Sensitivity = value; }

    [Saved]
    public Scrollbar? HorizontalScrollbar { get => _scroller.HorizontalBar.Bar; set => _scroller.HorizontalBar.Bar = value; }

    [Saved]
    public Scrollbar? VerticalScrollbar { get => _scroller.VerticalBar.Bar; set => _scroller.VerticalBar.Bar = value; }

    [Saved]
    public ScrollbarVisibility HorizontalScrollbarVisibility
    {
        get => _scroller.HorizontalBar.Visibility;
        set => _scroller.HorizontalBar.Visibility = value;
    }

    [Saved]
    public ScrollbarVisibility VerticalScrollbarVisibility
    {
        get => _scroller.VerticalBar.Visibility;
        set => _scroller.VerticalBar.Visibility = value;
    }

    [Saved]
    public float HorizontalScrollbarSpacing
    {
        get => _scroller.HorizontalBar.Spacing;
        set => _scroller.HorizontalBar.Spacing = value;
    }

    [Saved]
    public float VerticalScrollbarSpacing
    {
        get => _scroller.VerticalBar.Spacing;
        set => _scroller.VerticalBar.Spacing = value;
    }

    /// <summary>Raised with the normalised position whenever the content or the view has changed.</summary>
    public ScrollViewEvent OnValueChanged { get; set; } = new();

    public Vector2 Velocity { get => _scroller.Velocity; set => _scroller.Velocity = value; }

    /// <summary>(0, 0) shows the content's lower left corner, (1, 1) its upper right one.</summary>
    public Vector2 NormalisedPosition { get => _scroller.NormalisedPosition; set => _scroller.NormalisedPosition = value; }

    public float HorizontalNormalisedPosition
    {
        get => NormalisedPosition.X;
        set => _scroller.SetNormalisedPosition(Axis.Horizontal, value);
    }

    public float VerticalNormalisedPosition
    {
        get => NormalisedPosition.Y;
        set => _scroller.SetNormalisedPosition(Axis.Vertical, value);
    }

    public override bool IsActive() => base.IsActive() && Content is not null;

    public virtual void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEvent eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            StopMovement();
        }
    }

    public virtual void OnBeginDrag(PointerEvent eventData) => _scroller.BeginDrag(eventData);

    public virtual void OnDrag(PointerEvent eventData) => _scroller.Drag(eventData);

    public virtual void OnEndDrag(PointerEvent eventData) => _scroller.EndDrag(eventData);

    public virtual void OnScroll(PointerEvent eventData) => _scroller.Scroll(eventData);

    public virtual void SetLayoutHorizontal() => _scroller.LayOutViewport();

    public virtual void SetLayoutVertical() => _scroller.LayOutScrollbars();

    protected virtual void SetContentAnchoredPosition(Vector2 position) => _scroller.MoveContent(position);

    protected override void OnEnabled() => _scroller.SetLayoutDirty();

    protected override void OnDisabled() => _scroller.Reset();

    protected override void OnRectChanged() => _scroller.SetLayoutDirty();

    protected override void OnAfterFrame()
    {
        if (Content is not { } content)
        {
            return;
        }

        _scroller.BeginFrame();
        float frameTime = Time.UnscaledFrameTime;
        if (!_scroller.IsDragging)
        {
            Coast(content.AnchoredPosition, frameTime);
        }
        else if (Inertia)
        {
            _scroller.TrackVelocity(frameTime);
        }

        if (_scroller.TakeChange())
        {
            OnValueChanged.Invoke(_scroller.Bounds.NormalisedPosition);
        }
    }

    private void Coast(Vector2 position, float frameTime)
    {
        Vector2 correction = _scroller.Correction();
        Vector2 velocity = Velocity;
        if (correction == Vector2.Zero && velocity == Vector2.Zero)
        {
            return;
        }

        var step = new Vector2(Coast(correction.X, ref velocity.X, frameTime), Coast(correction.Y, ref velocity.Y, frameTime));
        Velocity = velocity;
        SetContentAnchoredPosition(
            position + step + (Movement == ScrollMovement.Clamped ? _scroller.Correction(step) : Vector2.Zero));
    }

    /// <summary>The step of released content along one axis: a spring beyond the edges, a slowing glide within them.</summary>
    private float Coast(float correction, ref float speed, float frameTime)
    {
        if (Movement == ScrollMovement.Elastic && correction != 0)
        {
            float step = MathFunctions.SmoothDamp(0, correction, ref speed, Elasticity, frameTime);
            bool arrived = MathF.Abs(correction - step) < RestingDistance;
            speed = arrived ? 0 : speed;
            return arrived ? correction : step;
        }

        speed *= Inertia ? MathF.Pow(DecelerationRate, frameTime) : 0;
        speed = MathF.Abs(speed) < RestingSpeed ? 0 : speed;
        return speed * frameTime;
    }

    /// <summary>The event of a scroll view having moved; its argument is the normalised position.</summary>
    public class ScrollViewEvent : EngineEvent<Vector2>;
}
