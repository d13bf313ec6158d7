namespace Orvin.UI;

/// <summary>An endless carousel of two page views that take turns. A swipe is judged when it ends.</summary>
public class TavikPageSlideView : ScriptedBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const int _minIndex = 1;
    private const int ViewCount = 2;

    /// <summary>The shortest swipe, in screen pixels, that turns the page.</summary>
    public float dragThreshold = 10;

    public float moveTime = 0.2f;

    /// <summary>The page area, whose width is that of a page.</summary>
    public Transform? Content;

    public Action? onPageDragBegin;

    /// <summary>
    /// A slide is beginning: the page to show, the position (1 or 2) of the view that is to show it, and that position
    /// before wrapping, which is 0 or 3 when the two views have changed places.
    /// </summary>
    public Action<int, int, int>? onPageDragEnd;

    public Action? onMoveEnd;

    private float _beginDragX;
    private bool _isRolling;
    private int _maxIndex;
    private int _curIndex;
    private int _pageIndex;
    private float? _contentWidth;
    private RectTransform[] pageRects = [];
    private LuaTable? _l;

    /// <summary>The carousel's controller, made on first use.</summary>
    public LuaTable? LuaModule => _l = _l is { IsLive: true } ? _l : LuaHelper.GetLuaComponent(SceneObject, "PageSlideView");

    private bool TakesSwipes => _maxIndex > _minIndex && !_isRolling;

    /// <summary>From a page to the next one.</summary>
    private float Stride => (_contentWidth ?? ContentWidth ?? 0) * Paging.Forward;

    private float? ContentWidth => (Content as RectTransform)?.Rect.Width;

    /// <summary>Starts over with the first of the two views showing page <paramref name="current"/>.</summary>
    public void Init(int max, RectTransform[] views, int current)
    {
        if (views.Length != ViewCount)
        {
            throw new ArgumentException($"A carousel takes {ViewCount} page views, not {views.Length}.");
        }

        // A slide that went on would carry the views away from their new places.
        if (_isRolling)
        {
            Array.ForEach(pageRects, view => TavikTween.Cancel(view.SceneObject));
        }

        (_maxIndex, _curIndex, _pageIndex, _isRolling, pageRects) = (max, current, 1, false, [.. views]);
        for (int i = 0; i < ViewCount; i++)
        {
            views[i].Name = $"page{i}";
            views[i].AnchoredPosition = new Vector2(i * Stride, 0);
        }
    }

    /// <summary>Slides to the next (1) or the previous (-1) page, unless a slide is running.</summary>
    public void ChangePagePosition(int dir)
    {
        if (_isRolling || pageRects.Length == 0)
        {
            return;
        }

        int page = _curIndex + dir;
        _curIndex = page > _maxIndex ? _minIndex : page < _minIndex ? _maxIndex : page;
        int position = _pageIndex + dir;
        _pageIndex = Math.Clamp(position, 1, ViewCount);
        if (position != _pageIndex)
        {
            // The hidden view is on the wrong side, so it goes round to the other.
            Array.Reverse(pageRects);
            (RectTransform coming, RectTransform leaving) = (pageRects[_pageIndex - 1], pageRects[ViewCount - _pageIndex]);
            coming.AnchoredPosition = leaving.AnchoredPosition + new Vector2(dir * Stride, 0);
        }

        onPageDragEnd?.Invoke(_curIndex, _pageIndex, position);
        _isRolling = true;
        float first = dir == -1 ? 0 : -Stride;
        TavikTween.MoveX(pageRects[0], first, moveTime);
        TavikTween.MoveX(pageRects[1], first + Stride, moveTime).SetOnComplete(EndSlide);
    }

    public void AutoScrollPageView() => ChangePagePosition(1);

    public void SetContentWidth(float width) => _contentWidth = width;

    public void OnBeginDrag(PointerEvent eventData)
    {
        // Noted even during a slide, or a swipe that outlasts it would be measured from where the one before began.
        _beginDragX = eventData.Position.X;
        if (TakesSwipes)
        {
            onPageDragBegin?.Invoke();
        }
    }

    /// <summary>The pages do not follow the finger.</summary>
    public void OnDrag(PointerEvent eventData)
    {
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        float swipe = eventData.Position.X - _beginDragX;
        if (TakesSwipes && MathF.Abs(swipe) >= dragThreshold)
        {
            ChangePagePosition(swipe < 0 ? Paging.Forward : -Paging.Forward);
        }
    }

    protected override void OnCreated() => _contentWidth ??= ContentWidth;

    private void EndSlide()
    {
        pageRects[_pageIndex - 1].MakeLastSibling();
        _isRolling = false;
        onMoveEnd?.Invoke();
    }
}
