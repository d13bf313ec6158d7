/*
 * Passes the scroll view's settings and position straight to _scroller, which holds them, so a
 * change made here is what the drags, glides and frame steps of the class work with next. Only the
 * inertia switch, the two settings without effect and the flexible width are stored here. The
 * layout members take no size from the content; they use the layout callbacks to have _scroller
 * place the viewport and the scrollbars.
 */
namespace Orvin.Engine.UI;

// What it has in common with the standard scroll view, under the names that its scripts and templates use.
public partial class TavikBuildScrollRect : ICanvasElement, ILayoutElement, ILayoutGroup
{
    /// <summary>What the content does at its edges; the values are those of <see cref="ScrollMovement"/>.</summary>
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        /// <summary>
        /// The only mode in which CalculateCenterMove corrects the resting place. With a pitch of
        /// 100, a slow drag left at y = 260 counts 2.6 items and rests at 300, even if the range
        /// ends at 280; here the overshoot is taken off.
        /// </summary>
        Clamped,
    }

    /// <summary>
    /// While this is null, IsActive is false and OnAfterFrame returns at once, so a glide waits and
    /// no event is raised.
    /// </summary>
    [Saved]
    public RectTransform? content { get => _scroller.Content; set => _scroller.Content = value; }

    [Saved]
    public RectTransform? viewport { get => _scroller.Viewport; set => _scroller.Viewport = value; }

    /// <summary>
    /// Needs a positive ItemSpace.X; otherwise CalculateCenterMove returns early and the vertical
    /// axis stops snapping too.
    /// </summary>
    [Saved]
    public bool horizontal { get => _scroller.Horizontal; set => _scroller.Horizontal = value; }

    [Saved]
    public bool vertical { get => _scroller.Vertical; set => _scroller.Vertical = value; }

    [Saved]
    public MovementType movementType
    {
        // Cast by number, so reordering either enum would silently change the mode.
        get => (MovementType)_scroller.Movement;
        set => _scroller.Movement = (ScrollMovement)value;
    }

    /// <summary>Whether <see cref="velocity"/> follows a drag.</summary>
    [Saved]
    public bool inertia { get; set; } = true;

    /// <summary>Has no effect.</summary>
    [Saved]
    public float elasticity { get; set; } = 0.1f;

    /// <summary>Has no effect.</summary>
    [Saved]
    public float decelerationRate { get; set; } = 0.135f;

    [Saved]
    public float scrollSensitivity { get => _scroller.Sensitivity; set => _scroller.Sensitivity = value; }

    [Saved]
    public Scrollbar? horizontalScrollbar { get => _scroller.HorizontalBar.Bar; set => _scroller.HorizontalBar.Bar = value; }

    [Saved]
    public Scrollbar? verticalScrollbar { get => _scroller.VerticalBar.Bar; set => _scroller.VerticalBar.Bar = value; }

    [Saved]
    public ScrollbarVisibility horizontalScrollbarVisibility
    {
        get => _scroller.HorizontalBar.Visibility;
        set => _scroller.HorizontalBar.Visibility = value;
    }

    [Saved]
    public ScrollbarVisibility verticalScrollbarVisibility
    {
        get => _scroller.VerticalBar.Visibility;
        set => _scroller.VerticalBar.Visibility = value;
    }

    [Saved]
    public float horizontalScrollbarSpacing
    {
        get => _scroller.HorizontalBar.Spacing;
        set => _scroller.HorizontalBar.Spacing = value;
    }

    [Saved]
    public float verticalScrollbarSpacing { get => _scroller.VerticalBar.Spacing; set => _scroller.VerticalBar.Spacing = value; }

    /// <summary>
    /// Glides neither read nor set this, so zeroing it leaves one running; StopScroll ends it.
    /// </summary>
    public Vector2 velocity { get => _scroller.Velocity; set => _scroller.Velocity = value; }

    /// <summary>
    /// Setting this leaves _glide in place, so a running glide heads on to its old target from the
    /// new position.
    /// </summary>
    public Vector2 normalizedPosition { get => _scroller.NormalisedPosition; set => _scroller.NormalisedPosition = value; }

    public float horizontalNormalizedPosition
    {
        get => normalizedPosition.X;
        set => _scroller.SetNormalisedPosition(Axis.Horizontal, value);
    }

    public float verticalNormalizedPosition
    {
        get => normalizedPosition.Y;
        set => _scroller.SetNormalisedPosition(Axis.Vertical, value);
    }

    public virtual float MinWidth => -1;

    public virtual float PreferredWidth => -1;

    /// <summary>
    /// A plain stored value: setting it does not mark the layout dirty.
    /// </summary>
    public virtual float FlexibleWidth { get; set; } = -1;

    public virtual float MinHeight => -1;

    public virtual float PreferredHeight => -1;

    public virtual float FlexibleHeight => -1;

    public virtual int LayoutPriority => -1;

    public virtual void SetLayoutHorizontal() => _scroller.LayOutViewport();

    public virtual void SetLayoutVertical() => _scroller.LayOutScrollbars();

    public virtual void Rebuild(RebuildPhase phase)
    {
        if (phase == RebuildPhase.AfterLayout)
        {
            _scroller.LayOutScrollbars();
        }
    }

    public virtual void LayoutComplete()
    {
    }

    public virtual void GraphicUpdateComplete()
    {
    }

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }
}
