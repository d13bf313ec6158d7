namespace Orvin.Engine.UI;

/// <summary>A control that picks a number in a range. It anchors its fill and its handle within their parents.</summary>
public class Slider : Selectable, IPotentialDragHandler, IDragHandler
{
    private const float KeySteps = 10;

    private float _value;

    /// <summary>
    /// From the pointer to the handle's place, as a share of the track, so that a grabbed handle does not jump.
    /// </summary>
    private float _grip;

    [Saved]
    public RectTransform? FillRect { get; set => SetAndRefresh(ref field, value); }

    [Saved]
    public RectTransform? HandleRect { get; set => SetAndRefresh(ref field, value); }

    [Saved]
    public SlideDirection Direction { get; set => SetAndRefresh(ref field, value); }

    [Saved]
    public float MinValue { get; set => SetAndRefresh(ref field, value); }

    [Saved]
    public float MaxValue { get; set => SetAndRefresh(ref field, value); } = 1;

    [Saved]
    public bool WholeNumbers { get; set => SetAndRefresh(ref field, value); }

    [Saved]
    public float Value
    {
        get => _value;
        set
        {
            // A template may give the value before the range, so it is only confined once the slider exists.
            if (Change(ref _value, IsCreated ? Confined(value) : value))
            {
                Show();
                OnValueChanged.Invoke(_value);
            }
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float NormalisedValue
    {
        get => MathFunctions.InverseLerp(MinValue, MaxValue, _value);
        set => Value = MathFunctions.Lerp(MinValue, MaxValue, value);
    }

    public SliderEvent OnValueChanged { get; set; } = new();

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        bool onHandle = HandleRect.IsAlive()
            && RectTransformUtilities.ContainsScreenPoint(HandleRect, eventData.Position, eventData.PressCamera);
        _grip = onHandle ? NormalisedValue - ShareAt(eventData) ?? 0 : 0;
        if (!onHandle)
        {
            OnDrag(eventData);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEvent eventData) => eventData.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (Accepts(eventData) && ShareAt(eventData) is { } share)
        {
            NormalisedValue = share + _grip;
        }
    }

    public override void OnMove(AxisEvent eventData)
    {
        if (Direction.StepOf(eventData) is not 0 and var step && IsInteractable())
        {
            Value += step * (WholeNumbers ? 1 : (MaxValue - MinValue) / KeySteps);
        }
        else
        {
            base.OnMove(eventData);
        }
    }

    protected override void OnCreated()
    {
        _value = Confined(_value);
        Show();
    }

    private float? ShareAt(PointerEvent eventData) => Direction.ShareAt(HandleRect.IsAlive() ? HandleRect : FillRect, eventData);

    private float Confined(float value) =>
        float.IsNaN(value) ? MinValue : MathFunctions.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);

    private void SetAndRefresh<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            Value = _value;
            Show();
        }
    }

    private void Show()
    {
        if (!IsCreated)
        {
            return;
        }

        float share = NormalisedValue;
        if (FillRect.IsAlive())
        {
            // A filled image shows the share by itself, without being squeezed.
            Image? filled = FillRect.GetComponent<Image>() is { Mode: ImageMode.Filled } image ? image : null;
            filled?.FillAmount = share;
            Direction.Span(FillRect, 0, filled is null ? share : 1);
        }

        if (HandleRect.IsAlive())
        {
            Direction.Span(HandleRect, share, share);
        }
    }

    /// <summary>The event of a slider's value changing.</summary>
    public class SliderEvent : EngineEvent<float>;
}
