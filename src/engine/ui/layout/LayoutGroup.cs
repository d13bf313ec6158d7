namespace Orvin.Engine.UI;

/// <summary>
/// Base of the components that place their children. Offsets run from the upper left corner, rightwards and down.
/// </summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutElement, ILayoutGroup
{
    private LayoutSize _width;
    private LayoutSize _height;

    [Saved]
    public Padding Padding { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Where the children gather when they do not fill the group.</summary>
    [Saved]
    public TextAnchor ChildAlignment { get; set => SetAndRelayout(ref field, value); }

    public float MinWidth => _width.Min;

    public float PreferredWidth => _width.Preferred;

    public float FlexibleWidth => _width.Flexible;

    public float MinHeight => _height.Min;

    public float PreferredHeight => _height.Preferred;

    public float FlexibleHeight => _height.Flexible;

    public int LayoutPriority => 0;

    /// <summary>The active children that do not ignore layouts, as of the last measuring.</summary>
    protected List<RectTransform> Members { get; } = [];

    public void CalculateLayoutInputHorizontal()
    {
        Members.Clear();
        for (int index = 0; index < Transform.ChildCount; index++)
        {
            if (Transform.GetChild(index) is RectTransform { SceneObject.Active: true } child
                && child.SceneObject.FirstRunning<LayoutElement>() is not { IgnoreLayout: true })
            {
                Members.Add(child);
            }
        }

        _width = Padded(Measure(Axis.Horizontal), Axis.Horizontal);
    }

    public void CalculateLayoutInputVertical() => _height = Padded(Measure(Axis.Vertical), Axis.Vertical);

    public void SetLayoutHorizontal() => Arrange(Axis.Horizontal);

    public void SetLayoutVertical() => Arrange(Axis.Vertical);

    /// <summary>Hangs a child from the group's upper left corner at an offset and with a size along one axis.</summary>
    protected static void Place(RectTransform child, Axis axis, float offset, float size)
    {
        float pivot = child.Pivot.Along(axis);
        float position = axis == Axis.Horizontal ? offset + size * pivot : -offset - size * (1 - pivot);
        Vector2 sizes = child.AnchorMin == child.AnchorMax ? child.SizeDelta : child.Rect.Size;
        child.Place(Vector2.UnitY, Vector2.UnitY, child.AnchoredPosition.With(axis, position), sizes.With(axis, size));
    }

    protected override void OnChildrenChanged() => SetLayoutDirty();

    /// <summary>The room that the members need together, without the padding.</summary>
    protected abstract LayoutSize Measure(Axis axis);

    protected abstract void Arrange(Axis axis);

    /// <summary>The room inside the padding.</summary>
    protected float InnerSize(Axis axis) => RectTransform.Rect.Size.Along(axis) - Padding.Along(axis);

    /// <summary>0 at the left or top, 0.5 in the middle, 1 at the right or bottom.</summary>
    protected float Alignment(Axis axis) => (axis == Axis.Horizontal ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3) / 2f;

    /// <summary>The offset at which content of the given size starts.</summary>
    protected float StartOf(Axis axis, float size) =>
        (axis == Axis.Horizontal ? Padding.Left : Padding.Top) + (InnerSize(axis) - size) * Alignment(axis);

    private LayoutSize Padded(LayoutSize size, Axis axis) =>
        size with { Min = size.Min + Padding.Along(axis), Preferred = size.Preferred + Padding.Along(axis) };
}
