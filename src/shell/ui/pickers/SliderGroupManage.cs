namespace Orvin.UI;

/// <summary>Ties pickers to one budget: the one that was changed is lowered until all of them fit it.</summary>
public class SliderGroupManage : ScriptedBehaviour
{
    private readonly Dictionary<SliderGroup, Action<float>> m_Sliders = [];

    [Saved]
    private long m_Max;

    /// <summary>Raised with the members' total after each change; twice for a change that had to be lowered.</summary>
    public SliderGroupManageEvent onValueChanged { get; set; } = new();

    public void Register(SliderGroup picker)
    {
        Action<float> listener = value => OnValueChanged(picker, value);
        if (m_Sliders.TryAdd(picker, listener))
        {
            picker.onValueChanged.AddListener(listener);
        }
    }

    public void Unregister(SliderGroup picker)
    {
        if (m_Sliders.Remove(picker, out Action<float>? listener))
        {
            picker.onValueChanged.RemoveListener(listener);
        }
    }

    public void SetMax(long max) => m_Max = max;

    /// <summary>Applies the budget to a picker. Its exact value counts, not the rounded one that came with its event.</summary>
    public void OnValueChanged(SliderGroup target, float value)
    {
        long others = 0;
        foreach (SliderGroup member in m_Sliders.Keys)
        {
            others += member == target ? 0 : member.CurrentValue();
        }

        if (others + target.CurrentValue() > m_Max)
        {
            target.SetCurrent(m_Max - others);
        }

        onValueChanged.Invoke(others + target.CurrentValue());
    }

    /// <summary>The event of the total changing.</summary>
    public class SliderGroupManageEvent : EngineEvent<long>;
}
