using Orvin.Engine.Tweening;

namespace Orvin.UI;

/// <summary>
/// A vertical list of rows of differing heights whose content, under a vertical layout without spacing, holds only the pooled
/// items. When one moves from end to end the content jumps by its height, so that nothing on screen moves.
/// </summary>
[Requires(typeof(RectTransform))]
public partial class TavikAutoScroll : CanvasModeBehaviour, ITavikScroll, ICanvasElement,
    IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Inertia ends this near to its destination.</summary>
    private const float RestingDistance = 1;

    public bool m_Horizontal;
    public bool m_Vertical;
    public RectTransform m_Viewport = null!;
    public RectTransform m_Content = null!;
    public Action? onDragBegin;
    public Action? onPointerDown;

    private readonly ListMotion _motion = new();
    private bool m_IsEnable;
    private Tween? _snapBack;
    private LuaTable? _l;

    /// <summary>The list's controller, made on first use.</summary>
    public LuaTable? LuaModule => _l = _l is { IsLive: true } ? _l : LuaHelper.GetLuaComponent(SceneObject, "AutoLoopScroll");

    /// <summary>How far past an edge the content may go before a move reports a hit.</summary>
    [Saved]
    private float m_clampedLength { get; set; }

    private RectTransform viewRect => m_Viewport;

    private Vector2 ContentPosition { get => m_Content.AnchoredPosition; set => m_Content.AnchoredPosition = value; }

    private float ViewHeight => viewRect.Rect.Height;

    public bool MoveDistance(Vector2 step)
    {
        ScrollBounds bounds = GetBounds();
        SetContentAnchoredPosition(ContentPosition + bounds.ElasticStep(step, horizontal: false, m_Vertical));
        ShowPull();
        ResetLoopPosition();
        return m_Vertical && bounds.Overshoots(Axis.Vertical, step, m_clampedLength);
    }

    /// <summary>Snaps content that lies beyond an edge back into range.</summary>
    /// <param name="refresh">Whether a pull far enough past the end loads more, and content within range coasts on.</param>
    public void TweenBack(bool refresh)
    {
        Clean();
        float back = GetBounds().Correction(Vector2.Zero, horizontal: false, m_Vertical).Y;
        if (back == 0)
        {
            _motion.IsInertia = refresh && m_Vertical && m_Content.Rect.Height >= ViewHeight;
            return;
        }

        _snapBack = Tweens.MoveAnchoredY(m_Content, ContentPosition.Y + back, ListMotion.ElasticTime).SetEase(ListMotion.Ease);
        if (refresh)
        {
            ReleaseIfArmed(_snapBack);
        }
    }

    public void OnPointerDown(PointerEvent? eventData)
    {
        Clean();
        onPointerDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent? eventData)
    {
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        Clean();
        _hint.Forget();
        _motion.BeginDrag(viewRect, m_Content, eventData);
        onDragBegin?.Invoke();
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (_motion.Drag(viewRect, m_Content, eventData) is { } step)
        {
            MoveDistance(step);
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        TweenBack(refresh: true);
        _motion.EndDrag();
        _motion.IsInertia = _snapBack is null;
    }

    public void Rebuild(RebuildPhase phase)
    {
    }

    public void LayoutComplete()
    {
    }

    public void GraphicUpdateComplete()
    {
    }

    /// <summary>Moves the content along the axes that scroll.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position) => ContentPosition = new Vector2(
        m_Horizontal ? position.X : ContentPosition.X,
        m_Vertical ? position.Y : ContentPosition.Y);

    protected override void OnEnabled()
    {
        m_IsEnable = true;
        RebuildRegistry.ScheduleLayout(this);
    }

    protected override void OnDisabled()
    {
        m_IsEnable = false;
        _motion.Stop();
        LayoutRebuilder.MarkForRebuild(Transform as RectTransform);
    }

    protected override void OnCanvasChanged()
    {
        m_IsEnable = CheckIsShow();
        _motion.IsInertia &= m_IsEnable;
    }

    protected override void OnFirstFrame() => Init();

    protected override void OnAfterFrame()
    {
        if (!m_IsEnable || _motion.IsDragging || !m_Content.IsAlive())
        {
            return;
        }

        if (!_motion.IsInertia)
        {
            // Rows come and go under the layout without a word to the list, so a resting one keeps checking its range.
            if (_snapBack is not { IsRunning: true })
            {
                TweenBack(refresh: false);
            }
        }
        else if (MoveDistance(_motion.Coast(ViewHeight)) || _motion.Remaining < RestingDistance)
        {
            TweenBack(refresh: true);
            _motion.IsInertia = false;
        }
    }

    private void Init()
    {
        m_TopItem?.MakeFirstSibling();
        m_BottomItem?.MakeLastSibling();
        if (m_ReleasePosition != ReleasePosition.None)
        {
            _hint.Show(m_ReleaseText, PullHint.SwipeUpKey);
        }
    }

    private void Clean()
    {
        _motion.IsInertia = false;
        _snapBack?.Cancel();
        _snapBack = null;
    }

    private ScrollBounds GetBounds() =>
        m_Content.IsAlive() ? ScrollBounds.Measure(viewRect, m_Content) : new(viewRect.Rect, viewRect.Rect);
}
