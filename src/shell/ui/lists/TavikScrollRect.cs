using Orvin.Engine.Tweening;

namespace Orvin.UI;

/// <summary>
/// The list on which scripts build long lists: it follows a drag with a rubber band, can be pulled past one end to load more,
/// and shows any number of rows with a fixed pool of item views.
/// </summary>
[Requires(typeof(RectTransform))]
public partial class TavikScrollRect
    : CanvasModeBehaviour, ITavikScroll, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The seconds that a scripted move takes.</summary>
    private const float MoveTime = 0.3f;

    public RectTransform viewPort = null!;
    public RectTransform content = null!;

    /// <summary>A list scrolls along one axis; with both set it does not move.</summary>
    public bool horzontal;

    public bool vertical;

    /// <summary>How far past an edge the content may go before a move reports a hit.</summary>
    public float clampedLength;

    public Action? onPressDown;

    private protected readonly ListMotion _motion = new();

    private bool m_IsEnable;
    private bool _pointerDown;
    private bool _releasedOutside;
    private float _contentHeight;
    private Tween? _horizontalBack;
    private Tween? _verticalBack;
    private Tween? _move;
    private LuaTable? _l;

    /// <summary>Raised after every step of the content.</summary>
    public TavikScrollRectEvent? onValueChanged { get; set; } = new();

    public TavikScrollRectEvent? onDragEnd { get; set; } = new();

    /// <summary>Raised when inertia ends and when a snap-back begins.</summary>
    public TavikScrollRectEvent? onSlideEnd { get; set; } = new();

    public bool IsDrag => _motion.IsDragging;

    /// <summary>The list's controller, made on first use. It is the scripts that wire it to the callbacks.</summary>
    public LuaTable? LuaModule => _l = _l is { IsLive: true } ? _l : LuaHelper.GetLuaComponent(SceneObject, LuaClass);

    private protected virtual string LuaClass => "LoopScroll";

    /// <summary>The view and the content as last measured; during a step, as they were before it.</summary>
    private protected ScrollBounds Measured { get; private set; }

    private protected Vector2 ContentPosition { get => content.AnchoredPosition; set => content.AnchoredPosition = value; }

    private protected float ContentHeight => content.Rect.Height;

    private protected float ViewHeight => viewPort.Rect.Height;

    private float ContentWidth => content.Rect.Width;

    private float ViewWidth => viewPort.Rect.Width;

    public Vector2 GetContentPosition() => ContentPosition;

    public void SetContentPosition(Vector2 position) => ContentPosition = position;

    /// <summary>Measures the content's box in the view's space. It is never smaller than the view.</summary>
    public Bounds GetBounds()
    {
        Rectangle box = UpdateBounds().Content;
        return new Bounds(new Vector3(box.Centre, 0), new Vector3(box.Size, 0));
    }

    public bool MoveDistance(Vector2 step)
    {
        ScrollBounds bounds = UpdateBounds();
        bool hit = false;
        if (horzontal)
        {
            hit = bounds.Overshoots(Axis.Horizontal, step, clampedLength);
            step.Y = 0;
        }

        if (vertical)
        {
            hit |= bounds.Overshoots(Axis.Vertical, step, clampedLength);
            step.X = 0;
        }

        step = bounds.ElasticStep(step, horzontal, vertical);
        ContentPosition += step;
        ShowPull(step.Y);
        ResetLoopPosition();
        onValueChanged?.Invoke();
        return hit;
    }

    /// <summary>Snaps content that lies beyond an edge back into range.</summary>
    public void TweenBack()
    {
        Vector2 back = UpdateBounds().Correction(Vector2.Zero, horzontal, vertical);
        if (back.X != 0)
        {
            Replace(ref _horizontalBack, Tweens.MoveAnchoredX(content, ContentPosition.X + back.X, ListMotion.ElasticTime));
            onSlideEnd?.Invoke();
        }

        if (back.Y != 0)
        {
            Tween tween = Tweens.MoveAnchoredY(content, ContentPosition.Y + back.Y, ListMotion.ElasticTime);
            Replace(ref _verticalBack, tween);
            ReleaseIfArmed(tween);
            onSlideEnd?.Invoke();
        }
    }

    public void Move(Vector2 position) => StartMove(Tweens.MoveAnchored(content, position, MoveTime));

    public void MoveX(float x) => StartMove(Tweens.MoveAnchoredX(content, MathF.Max(x, ViewWidth - ContentWidth), MoveTime));

    public void MoveY(float y) =>
        StartMove(Tweens.MoveAnchoredY(content, y < 0 ? 0 : MathF.Min(y, ContentHeight - ViewHeight), MoveTime));

    public virtual Tween? ScrollToStart() => Tweens.MoveAnchoredY(content, 0, ListMotion.ElasticTime).SetEase(ListMotion.Ease);

    /// <summary>Stops inertia, the snap-back and a scripted move.</summary>
    public void Clean()
    {
        _motion.IsInertia = false;
        Replace(ref _horizontalBack, null);
        Replace(ref _verticalBack, null);
        Replace(ref _move, null);
    }

    public void OnPointerDown(PointerEvent? eventData)
    {
        Clean();
        _pointerDown = true;
        onPressDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent? eventData)
    {
        if (_pointerDown)
        {
            _pointerDown = false;
            TweenBack();
        }
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        Clean();
        _pointerDown = false;
        _hint.Forget();
        _motion.BeginDrag(viewPort, content, eventData);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (_motion.Drag(viewPort, content, eventData) is { } step)
        {
            MoveDistance(step);
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        _releasedOutside = (horzontal || vertical) && UpdateBounds().Overshoots(horzontal ? Axis.Horizontal : Axis.Vertical);
        _motion.EndDrag();
        onDragEnd?.Invoke();
    }

    protected override void OnEnabled() => m_IsEnable = true;

    protected override void OnDisabled()
    {
        m_IsEnable = false;
        _motion.Stop();
    }

    protected override void OnCanvasChanged()
    {
        m_IsEnable = CheckIsShow();
        _motion.IsInertia &= m_IsEnable;
    }

    protected override void OnFirstFrame() => Init();

    protected override void OnAfterFrame()
    {
        if (!m_IsEnable || !content.IsAlive())
        {
            return;
        }

        try
        {
            Step();
        }
        catch (Exception)
        {
            // Scripts tear lists down from inside their callbacks; whatever is left runs on in the next frame.
        }
    }

    private static void Replace(ref Tween? running, Tween? next)
    {
        running?.Cancel();
        running = next?.SetEase(ListMotion.Ease);
    }

    private void StartMove(Tween tween)
    {
        Clean();
        Replace(ref _move, tween);
    }

    private ScrollBounds UpdateBounds() => Measured = ScrollBounds.Measure(viewPort, content);

    private void Step()
    {
        if (!_motion.IsInertia)
        {
            if (ContentHeight < _contentHeight)
            {
                Clean();
                TweenBack();
            }

            _contentHeight = ContentHeight;
        }
        else if (_releasedOutside)
        {
            _motion.IsInertia = false;
            TweenBack();
        }
        else if (MoveDistance(_motion.Coast(ViewHeight)) || _motion.Remaining < (onSlideEnd is null ? 1 : 4))
        {
            _motion.IsInertia = false;
            TweenBack();
            onSlideEnd?.Invoke();
        }
    }

    /// <summary>An event of a list.</summary>
    public class TavikScrollRectEvent : EngineEvent;
}
