namespace Orvin.Engine.UI;

/// <summary>A control whose handle shows which share of something is in view, and moves that view from 0 to 1.</summary>
public class Scrollbar : Selectable, IPotentialDragHandler, IDragHandler
{
    private const float KeyStep = 0.1f;

    /// <summary>From the pointer to the handle's start, as a share of the track.</summary>
    private float _grip;

    [Saved]
    public RectTransform? HandleRect { get; set => SetAndShow(ref field, value); }

    [Saved]
    public SlideDirection Direction { get; set => SetAndShow(ref field, value); }

    /// <summary>The share of the track that the handle covers.</summary>
    [Saved]
    public float Size { get; set => SetAndShow(ref field, MathFunctions.Clamp01(value)); } = 0.2f;

    [Saved]
    public float Value
    {
        get;
        set
        {
            if (SetAndShow(ref field, MathFunctions.Clamp01(value)))
            {
                OnValueChanged.Invoke(field);
            }
        }
    }

    public ScrollbarEvent OnValueChanged { get; set; } = new();

    private float HandleStart => Value * (1 - Size);

    /// <summary>A press on the handle takes hold of it; one beside it brings the handle's middle there.</summary>
    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        if (Direction.ShareAt(HandleRect, eventData) is { } share)
        {
            bool onHandle = share >= HandleStart && share <= HandleStart + Size;
            _grip = onHandle ? HandleStart - share : -Size / 2;
            if (!onHandle)
            {
                OnDrag(eventData);
            }
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEvent eventData) => eventData.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (Accepts(eventData) && Size < 1 && Direction.ShareAt(HandleRect, eventData) is { } share)
        {
            Value = (share + _grip) / (1 - Size);
        }
    }

    public override void OnMove(AxisEvent eventData)
    {
        if (Direction.StepOf(eventData) is not 0 and var step && IsInteractable())
        {
            Value += step * KeyStep;
        }
        else
        {
            base.OnMove(eventData);
        }
    }

    protected override void OnCreated() => Show();

    private bool SetAndShow<T>(ref T setting, T value)
    {
        bool changed = Change(ref setting, value);
        Show();
        return changed;
    }

    private void Show()
    {
        if (IsCreated && HandleRect.IsAlive())
        {
            Direction.Span(HandleRect, HandleStart, HandleStart + Size);
        }
    }

    /// <summary>The event of a scrollbar's value changing.</summary>
    public class ScrollbarEvent : EngineEvent<float>;
}
