namespace Orvin.UI;

/// <summary>The swipe rows of one list, which close together.</summary>
public class MailSliderGroup : ScriptedBehaviour
{
    private readonly List<MailSlider> m_Sliders = [];

    public void Register(MailSlider row)
    {
        if (!m_Sliders.Contains(row))
        {
            m_Sliders.Add(row);
        }
    }

    public void Unregister(MailSlider row) => m_Sliders.Remove(row);

    /// <summary>Closes every row.</summary>
    public void Notify() => m_Sliders.ForEach(static row => row.ToOrigin());

    /// <summary>Closes every row, and tells whether one was open.</summary>
    public bool CheckOpen()
    {
        bool wasOpen = m_Sliders.Exists(static row => row.IsOpen);
        Notify();
        return wasOpen;
    }
}
