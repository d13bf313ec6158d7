namespace Orvin.Engine.UI;

/// <summary>
/// A scroll view that comes to rest on item boundaries. It has neither inertia nor a spring: after a drag it glides to the
/// nearest item, to the next one after a flick, or back to the end that it was pulled past.
/// </summary>
[Requires(typeof(RectTransform))]
public partial class TavikBuildScrollRect
    : CanvasModeBehaviour, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>A glide this near to its target on both axes has arrived.</summary>
    private const float ArrivalDistance = 1;

    private const float RestingOffset = 0.01f;

    private readonly Scroller _scroller;

    /// <summary>False snaps from right to left in every language.</summary>
    [Saved]
    private bool m_NeedInternational = true;

    private bool hasSendStopMoveMsg;
    private float lastDragTime;
    private bool m_IsEnable = true;
    private (Vector2 Target, float Rate)? _glide;

    public TavikBuildScrollRect() => _scroller = new Scroller(this, SetContentAnchoredPosition);

    /// <summary>The items' pitch. None on an axis that scrolls switches snapping off.</summary>
    [Saved]
    public Vector2 ItemSpace { get; set; }

    /// <summary>Not a time but a rate: the share of the remaining way that the glide after a drag covers per second.</summary>
    [Saved]
    public float CenterMoveTime { get; set; } = 0.1f;

    /// <summary>The mean speed, in units a second, from which a drag is a flick.</summary>
    [Saved]
    public float MaxDragSpeed { get; set; } = 100;

    /// <summary>Raised with the normalised position whenever the content or the view has changed.</summary>
    public BuildScrollRectEvent onValueChanged { get; set; } = new();

    /// <summary>Raised on every step of a drag or a glide.</summary>
    public EngineEvent? onMove { get; set; } = new();

    /// <summary>Raised once when the content has come to rest.</summary>
    public EngineEvent? onStopMove { get; set; } = new();

    public override bool IsActive() => base.IsActive() && content is not null;

    /// <summary>Glides to an anchored position, covering the share <paramref name="rate"/> of the way per second.</summary>
    public void ScrollTo(Vector2 target, float rate) => _glide = (target, rate);

    public void StopScroll() => _glide = null;

    public virtual void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnScroll(PointerEvent eventData) => _scroller.Scroll(eventData);

    public virtual void OnInitializePotentialDrag(PointerEvent eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            StopMovement();
        }
    }

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        if (_scroller.BeginDrag(eventData))
        {
            StopScroll();
            (hasSendStopMoveMsg, lastDragTime) = (false, Time.GameTime);
        }
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (_scroller.Drag(eventData))
        {
            onMove?.Invoke();
        }
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        if (_scroller.EndDrag(eventData))
        {
            CalculateCenterMove();
        }
    }

    protected virtual void SetContentAnchoredPosition(Vector2 position) => _scroller.MoveContent(position);

    /// <summary>Starts the glide that follows a drag, unless a script has started one meanwhile.</summary>
    protected virtual void CalculateCenterMove()
    {
        bool lacksPitch = (horizontal && ItemSpace.X <= 0) || (vertical && ItemSpace.Y <= 0);
        if (content is not { AnchoredPosition: var position } || lacksPitch)
        {
            return;
        }

        ScrollBounds bounds = _scroller.Measure();
        float seconds = Time.GameTime - lastDragTime;
        Vector2 speed = seconds > 0 ? (position - _scroller.DragStartPosition) / seconds : Vector2.Zero;
        var target = new Vector2(
            horizontal ? RestingX(bounds, position.X, speed.X) : position.X,
            vertical ? RestingY(bounds, position.Y, speed.Y) : position.Y);
        if (movementType == MovementType.Clamped)
        {
            target += _scroller.Correction(target - position);
        }

        if (_glide is null && target != position)
        {
            ScrollTo(target, CenterMoveTime);
        }
    }

    protected override void OnEnabled()
    {
        _scroller.SetLayoutDirty();
        m_IsEnable = true;
    }

    protected override void OnDisabled()
    {
        _scroller.Reset();
        (hasSendStopMoveMsg, m_IsEnable) = (false, false);
    }

    protected override void OnCanvasChanged()
    {
        m_IsEnable = CheckIsShow();
        hasSendStopMoveMsg &= m_IsEnable;
    }

    protected override void OnRectChanged() => _scroller.SetLayoutDirty();

    protected override void OnAfterFrame()
    {
        if (content is not { } moved || !m_IsEnable)
        {
            return;
        }

        _scroller.BeginFrame();
        Vector2 offset = _scroller.Correction();
        if (!_scroller.IsDragging && _glide is var (target, rate) && Glide(moved, target, rate))
        {
            ReportStop();
            return;
        }

        if (_scroller.IsDragging && inertia)
        {
            _scroller.TrackVelocity(Time.UnscaledFrameTime);
        }

        if (_scroller.TakeChange())
        {
            onValueChanged.Invoke(_scroller.Bounds.NormalisedPosition);
        }

        bool rests = !_scroller.IsDragging && _glide is null && offset is { X: < RestingOffset, Y: < RestingOffset };
        if (rests && !hasSendStopMoveMsg)
        {
            ReportStop();
        }
    }

    /// <summary>Takes one step, and tells whether it was the last.</summary>
    private bool Glide(RectTransform moved, Vector2 target, float rate)
    {
        Vector2 position = moved.AnchoredPosition;
        bool arrived = Vector2.Abs(target - position) is { X: < ArrivalDistance, Y: < ArrivalDistance };
        moved.AnchoredPosition = arrived ? target : Vector2.LerpClamped(position, target, Time.UnscaledFrameTime * rate);
        _scroller.Measure();
        if (arrived)
        {
            StopScroll();
        }
        else
        {
            onMove?.Invoke();
        }

        return arrived;
    }

    private void ReportStop()
    {
        hasSendStopMoveMsg = true;
        onStopMove?.Invoke();
    }

    private float RestingX(ScrollBounds bounds, float x, float speed)
    {
        bool rightToLeft = !m_NeedInternational || Paging.IsRightToLeft;
        if (bounds.Content.X > bounds.View.X)
        {
            return rightToLeft ? bounds.Range.X : 0;
        }

        if (bounds.Content.XMax < bounds.View.XMax)
        {
            return rightToLeft ? 0 : -bounds.Range.X;
        }

        int onward = rightToLeft ? 1 : -1;
        return onward * Snap(MathF.Abs(x), ItemSpace.X, onward * speed);
    }

    private float RestingY(ScrollBounds bounds, float y, float speed) =>
        bounds.HiddenAbove < 0 ? 0 : bounds.HiddenBelow < 0 ? bounds.Range.Y : Snap(y, ItemSpace.Y, speed);

    /// <summary>The item boundary at which to rest; both distance and speed count away from the first item.</summary>
    private float Snap(float distance, float pitch, float speed)
    {
        float items = distance / pitch;
        float passed = MathF.Truncate(items);
        bool goesOn = MathF.Abs(speed) < MaxDragSpeed ? items - passed >= 0.5f : speed > 0;
        return (goesOn ? passed + 1 : passed) * pitch;
    }

    /// <summary>The event of the view having moved; its argument is the normalised position.</summary>
    public class BuildScrollRectEvent : EngineEvent<Vector2>;
}
