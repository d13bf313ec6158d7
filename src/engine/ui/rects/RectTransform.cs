namespace Orvin.Engine.UI;

/// <summary>
/// A transform with a rectangle, hung in its parent's rectangle by two anchors. The rectangle and the local position are
/// always up to date: a change runs down the hierarchy at once, as far as it changes sizes.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 DefaultSize = new(100, 100);

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = DefaultSize;
    private bool _wasActive;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    [Saved]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Place(value, _anchorMax, _anchoredPosition, _sizeDelta);
    }

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    [Saved]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Place(_anchorMin, value, _anchoredPosition, _sizeDelta);
    }

    /// <summary>The point that the object turns and scales about, as a fraction of its rectangle.</summary>
    [Saved]
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Recalculate();
        }
    }

    /// <summary>The pivot's offset from the matching point between the anchors.</summary>
    [Saved]
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Place(_anchorMin, _anchorMax, value, _sizeDelta);
    }

    /// <summary>
    /// How much larger the rectangle is than the span of its anchors; with both anchors at one point, its size.
    /// </summary>
    [Saved]
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Place(_anchorMin, _anchorMax, _anchoredPosition, value);
    }

    /// <summary>The rectangle in local units, with the pivot at the origin.</summary>
    public Rectangle Rect { get; private set; } = new(-DefaultSize / 2, DefaultSize);

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    private Rectangle ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>Sets both anchors, the position and the size in one step.</summary>
    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        (_anchorMin, _anchorMax, _anchoredPosition, _sizeDelta) = (anchorMin, anchorMax, anchoredPosition, sizeDelta);
        Recalculate();
    }

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Stretch() => Place(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Sets the anchors and the pivot. A rectangle that was never sized fills the axes that the preset stretches.
    /// </summary>
    public void SetAnchor(AnchorPreset preset)
    {
        const int Stretched = 3;
        (int row, int column) = Math.DivRem((int)preset, 4);
        var spans = new Vector2(column == Stretched ? 1 : 0, row == Stretched ? 1 : 0);
        _pivot = new Vector2(column == Stretched ? 0.5f : column / 2f, row == Stretched ? 0.5f : row / 2f);
        Vector2 size = _sizeDelta == DefaultSize ? DefaultSize * (Vector2.One - spans) : _sizeDelta;
        Place(_pivot - spans / 2, _pivot + spans / 2, _anchoredPosition, size);
    }

    /// <summary>Sets both corners' offsets from their anchors.</summary>
    public void SetOffsets(Vector2 min, Vector2 max) => Place(_anchorMin, _anchorMax, min + (max - min) * _pivot, max - min);

    /// <summary>Gives the rectangle a width or height, whatever its anchors.</summary>
    public void SetSize(Axis axis, float size) =>
        SizeDelta = _sizeDelta.With(axis, size - (ParentRect.Size * (_anchorMax - _anchorMin)).Along(axis));

    /// <summary>Writes the bottom-left, top-left, top-right and bottom-right corner.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = PointToWorld(new Vector3(Rect.Min, 0));
        corners[1] = PointToWorld(new Vector3(Rect.X, Rect.YMax, 0));
        corners[2] = PointToWorld(new Vector3(Rect.Max, 0));
        corners[3] = PointToWorld(new Vector3(Rect.XMax, Rect.Y, 0));
    }

    /// <summary>A layout group must hear of a child being switched even when the child has no behaviour.</summary>
    internal override void Reconcile()
    {
        base.Reconcile();
        if (_wasActive != SceneObject.IsActiveInScene)
        {
            _wasActive = !_wasActive;
            Parent?.SceneObject.FirstRunning<LayoutGroup>()?.SetLayoutDirty();
        }
    }

    private protected override void OnLocalPositionSet() => _anchoredPosition = LocalPosition.XY - AnchorPoint;

    private protected override void OnReparented(bool keptWorldPlacement)
    {
        if (keptWorldPlacement)
        {
            OnLocalPositionSet();
        }

        Recalculate();
    }

    private void Recalculate()
    {
        PlaceLocally(new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z));
        Vector2 size = ParentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rectangle(-size * _pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (int index = 0; index < ChildCount; index++)
        {
            (GetChild(index) as RectTransform)?.Recalculate();
        }

        foreach (UIBehaviour behaviour in SceneObject.Running<UIBehaviour>())
        {
            behaviour.NotifyRectChanged();
        }

        Parent?.SceneObject.FirstRunning<LayoutGroup>()?.SetLayoutDirty();
    }
}
