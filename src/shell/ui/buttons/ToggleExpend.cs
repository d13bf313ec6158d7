namespace Orvin.UI;

/// <summary>Shows one group of objects while the object's toggle is on, and another while it is off.</summary>
public class ToggleExpend : ScriptedBehaviour
{
    /// <summary>The state that the toggle starts in.</summary>
    public bool isOn = true;

    /// <summary>Hidden while the toggle is on.</summary>
    public List<SceneObject> Hides = [];

    /// <summary>Shown while the toggle is on.</summary>
    public List<SceneObject> Shows = [];

    protected override void OnFirstFrame() => InitUI();

    private static void SetActive(List<SceneObject> group, bool active)
    {
        foreach (SceneObject go in group.Where(go => go.IsAlive()))
        {
            go.SetActive(active);
        }
    }

    private void InitUI()
    {
        if (GetComponent<Toggle>() is { } toggle)
        {
            toggle.OnValueChanged.RemoveListener(OnValueChanged);
            OnValueChanged(isOn);
            toggle.IsOn = isOn;
            toggle.OnValueChanged.AddListener(OnValueChanged);
        }
    }

    private void OnValueChanged(bool on)
    {
        SetActive(Hides, !on);
        SetActive(Shows, on);
    }
}
