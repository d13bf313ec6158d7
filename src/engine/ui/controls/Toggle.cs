namespace Orvin.Engine.UI;

/// <summary>A control that a click turns on and off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;

    [Saved]
    public bool IsOn
    {
        get => _isOn;
        set => Set(value);
    }

    /// <summary>The mark that is seen while the toggle is on.</summary>
    [Saved]
    public Graphic? Graphic
    {
        get;
        set
        {
            field = value;
            ShowMark(0);
        }
    }

    /// <summary>The group in which only one toggle is on at a time.</summary>
    [Saved]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            Join();
        }
    }

    public ToggleEvent OnValueChanged { get; set; } = new();

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (Accepts(eventData))
        {
            IsOn = !IsOn;
        }
    }

    public virtual void OnSubmit(UIEvent? eventData)
    {
        if (IsActive() && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    /// <summary>Switches the toggle whatever its group allows.</summary>
    internal void Switch(bool on)
    {
        if (!Change(ref _isOn, on))
        {
            return;
        }

        SwitchOthersOff();
        ShowMark(FadeDuration);
        OnValueChanged.Invoke(on);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Join();
        ShowMark(0);
    }

    protected override void OnDisabled()
    {
        Group?.Members.Remove(this);
        base.OnDisabled();
    }

    private void Set(bool on)
    {
        if (on || !IsRunning || !Group.IsAlive() || !Group.IsRunning || Group.AllowSwitchOff)
        {
            Switch(on);
        }
    }

    private void Join()
    {
        if (IsRunning && Group.IsAlive())
        {
            Group.Members.Add(this);
            SwitchOthersOff();
        }
    }

    private void SwitchOthersOff()
    {
        if (_isOn && IsRunning && Group.IsAlive() && Group.Enabled)
        {
            Group.SwitchOffAllBut(this);
        }
    }

    private void ShowMark(float seconds)
    {
        if (IsCreated && Graphic.IsAlive())
        {
            Graphic.CanvasRenderer.FadeTo(Colour.White with { A = _isOn ? 1 : 0 }, seconds);
        }
    }

    /// <summary>The event of a toggle being switched; its argument is the new state.</summary>
    public class ToggleEvent : EngineEvent<bool>;
}
