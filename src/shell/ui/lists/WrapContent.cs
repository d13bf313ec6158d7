namespace Orvin.UI;

/// <summary>
/// Makes a long grid of its few children. It is the content, and a direct child, of a scroll view; an item that drifts more
/// than half the pool's span from the middle of the view goes round to the other side and is told what to show there.
/// </summary>
[Requires(typeof(RectTransform))]
public class WrapContent : ScriptedBehaviour
{
    private static readonly Vector2 TopLeft = new(0, 1);

    public int cell_x = 100;
    public int cell_y = 100;

    /// <summary>Whether items out of view are deactivated. Each layout sets it: true unless it had items to spare.</summary>
    public bool cullContent = true;

    public int minIndex;

    /// <summary>The layout goes up to this index, wrapping stops short of it. Equal to the lowest, there is no limit.</summary>
    public int maxIndex;

    public ArrangeType arrangeType;

    /// <summary>The cells in a row, or in a column.</summary>
    public int ConstraintCount;

    public OnInitializeItem? onInitializeItem;

    private readonly List<Transform> mChild = [];
    private ScrollView? mScroll;
    private bool mHorizontal;

    /// <summary>Half the pool's span.</summary>
    private float extents;

    /// <summary>The size that the items have called for since the last layout.</summary>
    private Vector2 _reach;
    private Vector2 startPos;

    /// <summary>Asks for an item, which has a fixed index in the pool, to be filled with the data of an index.</summary>
    public delegate void OnInitializeItem(SceneObject go, int wrapIndex, int realIndex);

    /// <summary>How the items fill the grid.</summary>
    public enum ArrangeType
    {
        /// <summary>Row by row, for a view that scrolls vertically.</summary>
        Horizontal,

        /// <summary>Column by column, for a view that scrolls horizontally.</summary>
        Vertical,
    }

    private RectTransform mRTrans => (RectTransform)Transform;

    private Vector2 Cell => new(cell_x, cell_y);

    private bool FillsRows => arrangeType == ArrangeType.Horizontal;

    /// <summary>Takes the present children as the pool, and lays them out from the first cell on.</summary>
    public virtual void RePosition() => InitList();

    /// <summary>Scrolls back to where the content was at the last layout.</summary>
    public void ResetPosition() => Transform.LocalPosition = startPos.WithZ(0);

    /// <summary>Orders two items by name; the pool keeps child order, so nothing calls it.</summary>
    public static int sortByName(Transform a, Transform b) => string.CompareOrdinal(a.Name, b.Name);

    protected override void OnFirstFrame() => InitList();

    protected override void OnFrame()
    {
        // From here on only the scroll view's event drives it.
        Enabled = false;
        RePosition();
    }

    protected override void OnDestroyed() => mScroll?.OnValueChanged.RemoveListener(OnWrapContent);

    private void InitList()
    {
        InitValue();
        mChild.Clear();
        mChild.AddRange(Transform.Children);
        int lines = (mChild.Count + ConstraintCount - 1) / ConstraintCount;
        extents = (FillsRows ? cell_y : cell_x) * lines / 2f;
        _reach = Vector2.Zero;
        for (int i = 0; i < mChild.Count; i++)
        {
            ResetChildPosition(mChild[i], i);
        }
    }

    private void InitValue()
    {
        ConstraintCount = Math.Max(ConstraintCount, 1);
        minIndex = Math.Min(minIndex, maxIndex);
        mScroll?.OnValueChanged.RemoveListener(OnWrapContent);
        mScroll = Transform.Parent?.GetComponent<ScrollView>();
        mScroll?.OnValueChanged.AddListener(OnWrapContent);
        mHorizontal = mScroll is { Horizontal: true };
        mRTrans.Pivot = TopLeft;
        startPos = Transform.LocalPosition.XY;
    }

    private void ResetChildPosition(Transform item, int index)
    {
        // Anchored anywhere else, an item would slide out of its cell as the content grows.
        (item as RectTransform)?.Place(TopLeft, TopLeft, Vector2.Zero, ((RectTransform)item).Rect.Size);
        (int line, int place) = Math.DivRem(index, ConstraintCount);
        (int column, int row) = FillsRows ? (place, line) : (line, place);
        Vector2 position = new Vector2(column + 0.5f, -row - 0.5f) * Cell;
        item.LocalPosition = position.WithZ(0);
        cullContent = minIndex == maxIndex || (index >= minIndex && index <= maxIndex);
        item.SceneObject.Active = cullContent;
        if (cullContent)
        {
            UpdateRectsize(position);
            onInitializeItem?.Invoke(item.SceneObject, index, index);
        }
    }

    private void OnWrapContent(Vector2 normalisedPosition)
    {
        Axis axis = mHorizontal ? Axis.Horizontal : Axis.Vertical;
        Rectangle view = RectTransformUtilities.RelativeBounds(Transform, mScroll!.RectTransform);
        float middle = view.Centre.Along(axis);
        float sight = (view.Size / 2 + Cell).Along(axis);
        for (int i = 0; i < mChild.Count; i++)
        {
            Transform item = mChild[i];
            if (item.IsAlive())
            {
                Wrap(item, i, axis, middle);
            }

            if (cullContent && item.IsAlive())
            {
                item.SceneObject.Active = MathF.Abs(item.LocalPosition.XY.Along(axis) - middle) < sight;
            }
        }
    }

    /// <summary>Moves an item towards the middle by whole spans: one while scrolling, as many as it takes after a jump.</summary>
    private void Wrap(Transform item, int poolIndex, Axis axis, float middle)
    {
        Vector2 from = item.LocalPosition.XY;
        float away = middle - from.Along(axis);
        int spans = extents > 0 ? MathFunctions.CeilingToInt((MathF.Abs(away) - extents) / (2 * extents)) : 0;
        for (; spans > 0; spans--)
        {
            Vector2 position = from + Vector2.Zero.With(axis, MathF.CopySign(2 * extents * spans, away));
            int index = getRealIndex(position);
            if (minIndex == maxIndex || (index >= minIndex && index < maxIndex))
            {
                UpdateRectsize(position);
                item.LocalPosition = position.WithZ(item.LocalPosition.Z);
                onInitializeItem?.Invoke(item.SceneObject, poolIndex, index);
                return;
            }
        }
    }

    /// <summary>Grows the content to half a cell beyond an item at this position.</summary>
    private void UpdateRectsize(Vector2 position)
    {
        Vector2 size = FillsRows
            ? new Vector2(ConstraintCount * cell_x, cell_y - position.Y)
            : new Vector2(position.X + cell_x, ConstraintCount * cell_y);
        mRTrans.SizeDelta = _reach = Vector2.Max(_reach, size);
    }

    private int getRealIndex(Vector2 position)
    {
        int row = MathFunctions.CeilingToInt(-position.Y / cell_y) - 1;
        int column = MathFunctions.CeilingToInt(position.X / cell_x) - 1;
        return FillsRows ? ConstraintCount * row + column : ConstraintCount * column + row;
    }
}
