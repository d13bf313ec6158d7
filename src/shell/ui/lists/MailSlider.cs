using Orvin.Engine.Tweening;

namespace Orvin.UI;

/// <summary>A list row that is swiped aside to reveal what lies behind it. Drags the other way go on to its list.</summary>
[Requires(typeof(RectTransform))]
public class MailSlider
    : UIBehaviour, ITavikScroll, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The seconds that a snap takes.</summary>
    public const float MoveTime = 0.3f;

    /// <summary>A row this near to where it should snap stays put.</summary>
    private const float SnapTolerance = 0.01f;

    public MailSliderGroup? mailSliderGroup;

    /// <summary>The list; without one the row ignores drags.</summary>
    [NotSaved]
    public ITavikScroll? tavikScroll;

    public Direct direct;

    /// <summary>The open row's position along its axis; the sign gives the side.</summary>
    public float finishValue;

    private bool _sameDirect;
    private bool isInitDirect;
    private bool _pointerDown;
    private Vector2 _dragPosition;
    private Vector2 _moveDistance;
    private Tween? _snap;

    /// <summary>The axis along which a row moves. Only a horizontal row snaps.</summary>
    public enum Direct
    {
        Horzontal,
        Vertical,
    }

    /// <summary>Whether the row is open or on its way there.</summary>
    public bool IsOpen { get; private set; }

    public Vector2 Position { get => RectTransform.AnchoredPosition; set => RectTransform.AnchoredPosition = value; }

    private Axis Axis => direct == Direct.Horzontal ? Axis.Horizontal : Axis.Vertical;

    /// <summary><see cref="tavikScroll"/> as templates and copies refer to it.</summary>
    [Saved]
    private Component? TavikScroll
    {
        get => tavikScroll as Component;
        set => tavikScroll = value as ITavikScroll ?? value?.GetComponent<ITavikScroll>();
    }

    /// <summary>Moves the row along its axis, between closed and open. It never reports a hit.</summary>
    public bool MoveDistance(Vector2 step)
    {
        float moved = Math.Clamp((Position + step).Along(Axis), MathF.Min(finishValue, 0), MathF.Max(finishValue, 0));
        Position = Position.With(Axis, moved);
        return false;
    }

    public void OnPointerDown() => OnPointerDown(null);

    public void OnPointerDown(PointerEvent? eventData)
    {
        StopSnap();
        mailSliderGroup?.Notify();
        tavikScroll?.OnPointerDown(eventData);
        _pointerDown = true;
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (_pointerDown)
        {
            _pointerDown = false;
            ToOrigin();

            // The press stopped the list, perhaps beyond an edge, and only the release sends it back.
            (tavikScroll as IPointerUpHandler)?.OnPointerUp(eventData);
        }
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (tavikScroll is not null)
        {
            (_dragPosition, isInitDirect, _pointerDown) = (eventData.Position, false, false);
            tavikScroll.OnBeginDrag(eventData);
        }
    }

    /// <summary>The first step of a drag decides whether all of it is the row's or the list's.</summary>
    public void OnDrag(PointerEvent eventData)
    {
        if (tavikScroll is null)
        {
            return;
        }

        _moveDistance = eventData.Position - _dragPosition;
        _dragPosition = eventData.Position;
        if (!isInitDirect)
        {
            _sameDirect = MathF.Abs(_moveDistance.Along(Axis)) > MathF.Abs(_moveDistance.Along(Axis.Across()));
            isInitDirect = _moveDistance != Vector2.Zero;
        }

        if (_sameDirect)
        {
            StopSnap();
            MoveDistance(_moveDistance);
        }
        else
        {
            tavikScroll.OnDrag(eventData);
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (tavikScroll is null)
        {
            return;
        }

        if (_sameDirect)
        {
            TweenEndDrag();
        }

        tavikScroll.OnEndDrag(eventData);
        (isInitDirect, _pointerDown) = (false, false);
    }

    /// <summary>A horizontal row opens if its last step went that way, however short the drag, and otherwise closes.</summary>
    public void TweenEndDrag()
    {
        if (direct == Direct.Horzontal)
        {
            Snap(open: _moveDistance.X * finishValue > 0);
        }
    }

    public void ToTarget() => Snap(open: true);

    public void ToOrigin() => Snap(open: false);

    /// <summary>Closes the row at once, for one that is about to show other data.</summary>
    public void OnReset()
    {
        StopSnap();
        (Position, IsOpen) = (Vector2.Zero, false);
    }

    public void Register(MailSliderGroup group)
    {
        mailSliderGroup = group;
        group.Register(this);
    }

    public void Unregister()
    {
        mailSliderGroup?.Unregister(this);
        mailSliderGroup = null;
    }

    /// <summary>Closes every row of the group, and tells whether one was open.</summary>
    public bool CheckOpen() => mailSliderGroup?.CheckOpen() ?? false;

    /// <summary>Does nothing; <see cref="OnReset"/> is what stops a row.</summary>
    public void Clean()
    {
    }

    protected override void OnFirstFrame() => mailSliderGroup?.Register(this);

    protected override void OnDestroyed()
    {
        Unregister();
        base.OnDestroyed();
    }

    private void Snap(bool open)
    {
        StopSnap();
        IsOpen = open;
        float x = open ? finishValue : 0;
        if (MathF.Abs(Position.X - x) > SnapTolerance)
        {
            _snap = Tweens.MoveAnchoredX(RectTransform, x, MoveTime).SetEase(ListMotion.Ease);
        }
    }

    private void StopSnap()
    {
        _snap?.Cancel();
        _snap = null;
    }
}
