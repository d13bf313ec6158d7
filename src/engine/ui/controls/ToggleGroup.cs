namespace Orvin.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : UIBehaviour
{
    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    [Saved]
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle => Members.Find(static toggle => toggle.IsOn);

    /// <summary>The running toggles of the group.</summary>
    internal List<Toggle> Members { get; } = [];

    public void SwitchAllOff() => SwitchOffAllBut(null);

    internal void SwitchOffAllBut(Toggle? kept)
    {
        // A copy, because listeners may switch toggles in and out of the group.
        foreach (Toggle toggle in Members.ToArray())
        {
            if (toggle != kept)
            {
                toggle.Switch(false);
            }
        }
    }
}
