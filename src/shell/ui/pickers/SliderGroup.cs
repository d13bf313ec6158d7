using System.Globalization;

namespace Orvin.UI;

/// <summary>A quantity picker: a slider, two buttons and a number field that all show and change one whole value.</summary>
public class SliderGroup : ScriptedBehaviour
{
    /// <summary>The range of a pinned slider with nothing to pick: enough for a full bar, too little to round to 1.</summary>
    private const float EmptyRange = 0.1f;

    public Slider? slider;
    public Button? btnAdd;
    public Button? btnReduce;
    public InputField? inputText;
    public TextGraphic? currentText;
    public TextGraphic? maxText;

    /// <summary>Whether the parts are listened to. Clear it after replacing one, and the next set-up binds again.</summary>
    [NotSaved]
    public bool _isBind;

    private long _currentValue;
    private long _minValue;
    private long _maxValue;

    /// <summary>Set while the picker writes its own parts, whose notifications are then not the user's.</summary>
    private bool _manualChange;
    private bool m_Interactable = true;
    private VXImage? m_SliderBg;
    private VXImage? m_SliderFill;
    private SliderGroupManage? _sliderGroupManage;

    public static Colour GRAY_COLOR { get => PerRun<Tints>.Value.Gray; set => PerRun<Tints>.Value.Gray = value; }

    public static Colour NORMAL_COLOR { get => PerRun<Tints>.Value.Normal; set => PerRun<Tints>.Value.Normal = value; }

    /// <summary>Raised with the value whenever the slider has moved, by the user's hand or the picker's.</summary>
    public SliderGroupEvent onValueChanged { get; set; } = new();

    public bool Interactable
    {
        get => m_Interactable;
        set
        {
            if (value == m_Interactable)
            {
                return;
            }

            m_Interactable = value;
            slider?.Interactable = value;
            m_SliderBg?.Colour = value ? NORMAL_COLOR : GRAY_COLOR;
            m_SliderFill?.Colour = value ? NORMAL_COLOR : GRAY_COLOR;
            btnReduce?.Interactable = value;
            btnAdd?.Interactable = value;
            inputText?.Interactable = value;
        }
    }

    /// <summary>Sets the bounds and the value, which is taken as it is even outside them.</summary>
    public void Init(long min, long max, long current)
    {
        Unpin();
        BindEvent();
        slider?.MinValue = min;
        slider?.MaxValue = max;
        (_minValue, _maxValue, _currentValue) = (min, max, current);
        OnRefresh();
        ShowMax();
    }

    /// <summary>As <see cref="Init"/>, but a maximum of 0 or 1 leaves no choice: the bar is full and springs back.</summary>
    public void InitValueLimit(long min, long max, long current)
    {
        if (max is not (0 or 1))
        {
            Init(min, max, current);
            return;
        }

        Unpin();
        if (slider is not null)
        {
            slider.MinValue = 0;
            slider.MaxValue = max == 1 ? 1 : EmptyRange;
            slider.Value = slider.MaxValue;
            PointerClickListener.AddPointerUp(slider, SliderPointerUp);
        }

        inputText?.Text = Digits(max);
        (_minValue, _maxValue) = (0, max);
        BindInput();
        ShowMax();
    }

    /// <summary>Takes the value as it is, even outside the bounds.</summary>
    public void SetCurrent(long current)
    {
        _currentValue = current;
        OnRefresh();
    }

    public long CurrentValue() => _currentValue;

    public void Register(SliderGroupManage group)
    {
        _sliderGroupManage = group;
        group.Register(this);
    }

    public void Unregister()
    {
        _sliderGroupManage?.Unregister(this);
        _sliderGroupManage = null;
    }

    /// <summary>What becomes of a typed number. Where the bounds contradict each other, the minimum wins.</summary>
    [NotForScripts]
    public long GetRationalVal(long number) => _maxValue == 1 ? 1 : Math.Max(Math.Min(number, _maxValue), _minValue);

    protected override void OnCreated()
    {
        m_SliderBg = slider?.Transform.Find("Background")?.GetComponent<VXImage>();
        m_SliderFill = slider?.FillRect?.GetComponent<VXImage>();
    }

    private static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    // Each listener is removed before it is added, so that binding again never makes one click count twice.
    private void BindEvent()
    {
        if (_isBind)
        {
            return;
        }

        slider?.OnValueChanged.RemoveListener(OnSliderChanged);
        slider?.OnValueChanged.AddListener(OnSliderChanged);
        BindInput();
        if (btnAdd is not null && btnReduce is not null)
        {
            btnAdd.OnClick.RemoveListener(OnAddAction);
            btnAdd.OnClick.AddListener(OnAddAction);
            btnReduce.OnClick.RemoveListener(OnReduceAction);
            btnReduce.OnClick.AddListener(OnReduceAction);
        }

        _isBind = true;
    }

    private void BindInput()
    {
        inputText?.ContentType = ContentType.IntegerNumber;
        inputText?.OnEndEdit.RemoveListener(OnEndEdit);
        inputText?.OnEndEdit.AddListener(OnEndEdit);
    }

    private void Unpin() => slider?.GetComponent<PointerClickListener>()?.onPointerUp -= SliderPointerUp;

    private void ShowMax() => maxText?.Text = "/" + Digits(_maxValue);

    private void OnRefresh(bool leaveSlider = false)
    {
        _manualChange = true;
        try
        {
            if (!leaveSlider)
            {
                slider?.Value = _currentValue;
            }

            string digits = Digits(_currentValue);
            inputText?.Text = digits;
            currentText?.Text = digits;
        }
        finally
        {
            _manualChange = false;
        }
    }

    private void OnSliderChanged(float value)
    {
        if (_manualChange)
        {
            onValueChanged.Invoke(_currentValue);
            return;
        }

        _currentValue = MathFunctions.FloorToInt(value);
        onValueChanged.Invoke(_currentValue);
        OnRefresh(leaveSlider: true);
    }

    private void OnAddAction()
    {
        if (_currentValue < _maxValue)
        {
            SetCurrent(_currentValue + 1);
        }
    }

    private void OnReduceAction()
    {
        if (_currentValue > _minValue)
        {
            SetCurrent(_currentValue - 1);
        }
    }

    private void OnEndEdit(string text)
    {
        if (!_manualChange)
        {
            bool isNumber = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number);
            SetCurrent(isNumber ? GetRationalVal(number) : _currentValue);
        }
    }

    private void SliderPointerUp(SceneObject go, PointerEvent? eventData) => slider?.Value = slider.MaxValue;

    /// <summary>The event of a picker's value changing.</summary>
    public class SliderGroupEvent : EngineEvent<float>;

    private sealed class Tints
    {
        public Colour Gray = Colour.Black;
        public Colour Normal = Colour.White;
    }
}
