using Orvin.Engine.Tweening;

namespace Orvin.UI;

/// <summary>
/// A recycling column of views of differing heights, each stacked on the one before: upwards from the content's bottom in a list
/// that is pulled down for more, as a message history is, and otherwise downwards from its top. Only the pooled views have a
/// place, so the content grows as they move on. The pool must be taller than the view and hold at least three.
/// </summary>
public class TavikRandScrollRect : TavikScrollRect
{
    /// <summary>How far the content reaches beyond the last view, so that there is always room to scroll on.</summary>
    private const float Headroom = 50;

    private bool _rewinding;

    private bool StacksUp => releaseDirect == ReleaseDirect.UpToDown;

    private float Sign => StacksUp ? 1 : -1;

    public override void InitLoop(RectTransform[] views)
    {
        _loopIndex = 0;
        _tfLoops.Adopt(views);
        for (int i = 0; i < views.Length; i++)
        {
            Place(views[i], Sign * (i == 0 ? topDistance : EndOf(views[i - 1])));
        }

        ContentPosition = Vector2.Zero;
        if (views.Length > 0 && StacksUp)
        {
            FitStack(views);
        }
        else
        {
            SetContentHeight(views.Length > 0 ? EndOf(views[^1]) : 0);
        }
    }

    /// <summary>Makes views that are in place already the pool.</summary>
    public override void PostInitLoop(RectTransform[] views) => _tfLoops.Adopt(views);

    public override void ResetLoopPosition()
    {
        if (!useLoop || !vertical || _tfLoops.Count < 3)
        {
            return;
        }

        float scrolled = StacksUp ? MathF.Abs(ContentPosition.Y) : Measured.HiddenAbove;
        if (!_rewinding && _loopIndex + loopRow < loopMax && Sign * YOf(_tfLoops[^2]) < scrolled + ViewHeight)
        {
            VerticalUp();
            _loopIndex++;
            onLoopFront?.Invoke(loopRow + _loopIndex);
            Grow();
        }
        else if (_loopIndex > 0 && scrolled < Sign * YOf(_tfLoops[2]))
        {
            VerticalDown();
            onLoopBack?.Invoke(_loopIndex);
            PlaceFirst();
            _loopIndex--;
        }
    }

    public override void VerticalUp()
    {
        float y = Sign * EndOf(_tfLoops[^1]);
        RectTransform view = _tfLoops.MoveFirstToEnd();
        Place(view, y);
        view.Name = $"Item{loopRow + _loopIndex + 1}";
    }

    /// <summary>The view gets its place later, when it has been filled and so has its height.</summary>
    public override void VerticalDown() => _tfLoops.MoveLastToFront();

    /// <summary>Scrolls to the first entry and recycles the pool back to it; no tween when the content fits.</summary>
    public override Tween? ScrollToStart()
    {
        if (ContentHeight > ViewHeight)
        {
            return base.ScrollToStart()?.SetOnComplete(Rewind);
        }

        ContentPosition = Vector2.Zero;
        return null;
    }

    /// <summary>Restacks the pool from a view whose height has changed.</summary>
    public override void FixItemsPosAndHeight(RectTransform view)
    {
        int index = _tfLoops.IndexOf(view);
        if (index < 0)
        {
            return;
        }

        for (int i = Math.Max(index, 1); i < _tfLoops.Count; i++)
        {
            PlaceAfter(_tfLoops[i], _tfLoops[i - 1], Sign);
        }

        Grow();
        MoveDistance(Vector2.Zero);
    }

    /// <summary>Places one more view in a stack that runs upwards, without moving what is on screen.</summary>
    /// <param name="view">The new view.</param>
    /// <param name="views">All views from the bottom up; the new one is the last if it is history, and else the first.</param>
    /// <param name="isHistory">Whether the entry is older than the others.</param>
    public override void AddNewItem(RectTransform view, RectTransform[] views, bool isHistory)
    {
        if (isHistory && views.Length > 1)
        {
            PlaceAfter(view, views[^2], 1);
        }
        else
        {
            Place(view, topDistance);
            for (int i = 1; i < views.Length; i++)
            {
                PlaceAfter(views[i], views[i - 1], 1);
            }

            _motion.Shift(content, isHistory ? 0 : -view.Rect.Height);
        }

        FitStack(views);
    }

    private static float YOf(RectTransform view) => view.AnchoredPosition.Y;

    /// <summary>The distance from the list's start to the view's far edge.</summary>
    private static float EndOf(RectTransform view) => MathF.Abs(YOf(view)) + view.Rect.Height;

    private static void Place(RectTransform view, float y) => view.AnchoredPosition = new Vector2(0, y);

    private static void PlaceAfter(RectTransform view, RectTransform previous, float sign) =>
        Place(view, YOf(previous) + sign * previous.Rect.Height);

    /// <summary>Sizes the content to an upward stack. One that leaves room in the view hangs from its top.</summary>
    private void FitStack(RectTransform[] views)
    {
        float label = HeightOf(releaseText);
        float free = MathF.Max(ViewHeight - EndOf(views[^1]) - label, 0);
        foreach (RectTransform view in views)
        {
            Place(view, YOf(view) + free);
        }

        SetContentHeight(EndOf(views[^1]));
    }

    private void Grow()
    {
        float needed = EndOf(_tfLoops[^1]) + Headroom;
        if (ContentHeight < needed)
        {
            SetContentHeight(needed);
        }
    }

    /// <summary>Entries may have been added since the pool left the start; then the stack and the content make room.</summary>
    private void PlaceFirst()
    {
        RectTransform first = _tfLoops[0];
        float height = first.Rect.Height;
        Place(first, YOf(_tfLoops[1]) - Sign * height);
        first.Name = $"Item{_loopIndex}";
        if (StacksUp && YOf(first) < 0)
        {
            for (int i = 0; i < _tfLoops.Count; i++)
            {
                Place(_tfLoops[i], YOf(_tfLoops[i]) + height);
            }

            _motion.Shift(content, -height);
            Grow();
        }
    }

    /// <summary>One step for each entry before the pool, none of which may go forward: so it ends with any pool.</summary>
    private void Rewind()
    {
        onScrollToStart?.Invoke();
        _rewinding = true;
        try
        {
            for (int steps = _loopIndex; steps > 0 && _loopIndex > 0; steps--)
            {
                MoveDistance(Vector2.Zero);
                ContentPosition = Vector2.Zero;
                onScrollToStart?.Invoke();
            }
        }
        finally
        {
            _rewinding = false;
        }
    }
}
