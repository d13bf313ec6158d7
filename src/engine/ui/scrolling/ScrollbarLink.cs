/*
 * Carries scroll state both ways between a Scroller and the bar on one of its axes. Show copies
 * the scroller's bounds into the bar, and OnMoved turns a change of the bar's value into a
 * normalised position. The scroller calls UpdateVisibility as a frame opens. During layout it
 * reads Room to size the viewport, then calls Arrange and Show.
 */
namespace Orvin.Engine.UI;

/// <summary>Ties an optional scrollbar to one axis of a <see cref="Scroller"/>.</summary>
public sealed class ScrollbarLink
{
    private readonly Scroller _scroller;
    private readonly Axis _axis;
    private readonly Action<float> _onMoved;
    /// <summary>
    /// Set while Show writes to the bar, so that OnMoved ignores the change it causes. Without it,
    /// showing the position would call SetNormalisedPosition, which zeroes the velocity on this
    /// axis and would stop a moving view.
    /// </summary>
    private bool _showing;

    internal ScrollbarLink(Scroller scroller, Axis axis) => (_scroller, _axis, _onMoved) = (scroller, axis, OnMoved);

    public Scrollbar? Bar
    {
        get => field.IsAlive() ? field : null;
        set
        {
            field?.OnValueChanged.RemoveListener(_onMoved);
            field = value;
            field?.OnValueChanged.AddListener(_onMoved);
            _scroller.SetLayoutDirty();
        }
    }

    public ScrollbarVisibility Visibility
    {
        get;
        set
        {
            field = value;
            _scroller.SetLayoutDirty();
        }
    }

    /// <summary>The gap between an expanding viewport and the scrollbar.</summary>
    public float Spacing
    {
        get;
        set
        {
            field = value;
            _scroller.SetLayoutDirty();
        }
    }

    internal bool Expands => Bar is not null && Visibility == ScrollbarVisibility.AutoHideAndExpandViewport;

    /// <summary>The room that the scrollbar takes from the viewport as things stand.</summary>
    internal float Room => Expands && IsNeeded ? Bar!.RectTransform.Rect.Size.Along(_axis.Across()) + Spacing : 0;

    private bool IsNeeded => _scroller.Scrolls(_axis) && _scroller.Bounds.NeedsScrolling(_axis);

    internal void UpdateVisibility()
    {
        // A permanent bar depends only on whether its axis scrolls; the others also need content
        // that calls for scrolling. Layout is marked only when the state flips, so a steady frame
        // costs no rebuild.
        bool visible = Visibility == ScrollbarVisibility.Permanent ? _scroller.Scrolls(_axis) : IsNeeded;
        if (Bar is { } bar && bar.SceneObject.Active != visible)
        {
            bar.SceneObject.Active = visible;
            _scroller.SetLayoutDirty();
        }
    }

    internal void Show(Vector2 correction)
    {
        if (Bar is { } bar)
        {
            _showing = true;
            bar.Size = _scroller.Bounds.HandleSize(_axis, correction);
            bar.Value = _scroller.Bounds.NormalisedPosition.Along(_axis);
            _showing = false;
        }
    }

    /// <summary>Stretches an expanding scrollbar along its edge, up to the other scrollbar.</summary>
    internal void Arrange(float otherRoom)
    {
        if (Expands)
        {
            RectTransform rect = Bar!.RectTransform;
            rect.Place(rect.AnchorMin.With(_axis, 0), rect.AnchorMax.With(_axis, 1), rect.AnchoredPosition, rect.SizeDelta);
            (float start, float end) = _axis == Axis.Horizontal ? (0, -otherRoom) : (otherRoom, 0f);
            // With the other bar taking 20 units, a horizontal bar gets offsets 0 and -20 and
            // stops short on the right, while a vertical one gets 20 and 0 and starts above the
            // bottom.
            rect.SetOffsets(rect.OffsetMin.With(_axis, start), rect.OffsetMax.With(_axis, end));
        }
    }

    private void OnMoved(float value)
    {
        if (!_showing && _scroller.IsRunning)
        {
            _scroller.SetNormalisedPosition(_axis, value);
        }
    }
}
