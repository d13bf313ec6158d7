namespace Orvin.UI;

// Recycling: the pooled items show the rows from _loopIndex on, between the fixed children of the content.
public partial class TavikAutoScroll
{
    /// <summary>Shown above everything else while the first row is in the pool.</summary>
    public RectTransform? m_HeadPanel;

    /// <summary>Stays before the pooled items.</summary>
    public RectTransform? m_TopItem;

    /// <summary>Stays after the pooled items.</summary>
    public RectTransform? m_BottomItem;

    /// <summary>An item went to the end of the pool and must now show the row of this number, counted from 1.</summary>
    public Action<int>? onLoopFront;

    /// <summary>An item went to the front of the pool and must now show the row of this number, counted from 1.</summary>
    public Action<int>? onLoopBack;

    private readonly ItemPool _loopItems = new();
    private bool _useLoop;
    private int _loopIndex;
    private int _loopMaxCount;

    private int _loopCacheCount => _loopItems.Count;

    private bool RowFollowsPool => _loopIndex + _loopCacheCount < _loopMaxCount;

    private float FirstLoopItemHeight => HeightOf(_loopItems[0]);

    private float LastLoopItemHeight => HeightOf(_loopItems[^1]);

    /// <summary>Takes the items, of which the first shows row <paramref name="curIndex"/>, counted from 1.</summary>
    public void InitLoop(RectTransform[] items, int curIndex)
    {
        _loopIndex = curIndex - 1;
        ResetLoop(items);
        if (_loopIndex == 0)
        {
            ContentPosition = Vector2.Zero;
        }
    }

    /// <summary>Takes other items without scrolling.</summary>
    public void ResetLoop(RectTransform[] items)
    {
        m_IsRelease = m_ReleasePosition != ReleasePosition.None;
        _loopItems.Adopt(items);
    }

    /// <summary>Sets the number of rows.</summary>
    public void SetLoopMax(int count)
    {
        (_loopMaxCount, _useLoop) = (count, _loopCacheCount < count);
        ResetReleasePos();
    }

    /// <summary>How many items as high as the template fill the view.</summary>
    public int GetLoopMax(SceneObject? template) =>
        template.IsAlive() && template.Transform is RectTransform { Rect.Height: > 0 and var height }
            ? (int)MathF.Ceiling(ViewHeight / height)
            : 0;

    /// <summary>Says that rows were inserted before the pool.</summary>
    public void AddCurrentIndex(int count) => _loopIndex += count;

    /// <summary>Recycles one item if the view is near an end of the pool.</summary>
    public void ResetLoopPosition()
    {
        if (!_useLoop || !m_Vertical || _loopCacheCount == 0)
        {
            return;
        }

        ScrollBounds bounds = GetBounds();
        if (RowFollowsPool && bounds.HiddenBelow < LastLoopItemHeight + HeightOf(m_BottomItem)
            && bounds.HiddenAbove > FirstLoopItemHeight)
        {
            VerticalUp();
            _loopIndex++;
            Announce(onLoopFront, _loopCacheCount + _loopIndex);
            Arrange();
        }
        else if (_loopIndex > 0 && bounds.HiddenAbove < FirstLoopItemHeight + HeightOf(m_TopItem))
        {
            VerticalDown();
            float oldHeight = FirstLoopItemHeight;
            Announce(onLoopBack, _loopIndex);
            _loopIndex--;
            Arrange();

            // The content has made room for the row that the item showed before.
            _motion.Shift(m_Content, FirstLoopItemHeight - oldHeight);
        }
        else
        {
            ShowHeadPanel();
        }
    }

    protected virtual void VerticalUp()
    {
        RectTransform item = _loopItems.MoveFirstToEnd();

        // Just before the bottom item, which is not always second to last: the hidden label may follow it.
        item.SiblingIndex = m_BottomItem.IsAlive() ? BeforeBottom(item) : m_Content.ChildCount - 1;
        _motion.Shift(m_Content, -HeightOf(item));
    }

    protected virtual void VerticalDown()
    {
        RectTransform item = _loopItems.MoveLastToFront();

        // Not simply second: the hidden head panel may lie before the top item.
        item.SiblingIndex = m_TopItem.IsAlive() ? m_TopItem.SiblingIndex + 1 : 0;
        _motion.Shift(m_Content, HeightOf(item));
    }

    private static float HeightOf(RectTransform? item) => item.IsAlive() ? item.Rect.Height : 0;

    private int BeforeBottom(RectTransform item) =>
        m_BottomItem!.SiblingIndex - (item.SiblingIndex < m_BottomItem.SiblingIndex ? 1 : 0);

    private void Announce(Action<int>? callback, int row)
    {
        if (m_IsEnable)
        {
            callback?.Invoke(row);
        }
    }

    /// <summary>Lays the content out at once, since the next step may come within this frame and must measure it.</summary>
    private void Arrange()
    {
        ResetReleasePos();
        ShowHeadPanel();
        LayoutRebuilder.RebuildNow(m_Content);
    }

    private void ShowHeadPanel()
    {
        if (!m_HeadPanel.IsAlive())
        {
            return;
        }

        bool shown = _loopIndex <= 0;
        if (shown)
        {
            m_HeadPanel.MakeFirstSibling();
        }

        if (m_HeadPanel.SceneObject.Active != shown)
        {
            m_HeadPanel.SceneObject.Active = shown;
            _motion.Shift(m_Content, shown ? HeightOf(m_HeadPanel) : -HeightOf(m_HeadPanel));
        }
    }
}
