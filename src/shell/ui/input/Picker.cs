namespace Orvin.UI;

/// <summary>Holds the callback to run when its object is picked.</summary>
public class Picker : ScriptedBehaviour
{
    private PickHandler? m_onPick;

    public delegate void PickHandler(SceneObject go);

    public void SetPickCallback(PickHandler? onPick) => m_onPick = onPick;

    public void OnPick() => m_onPick?.Invoke(SceneObject);
}
