namespace Orvin.UI;

/// <summary>An effect that hides under a covering panel, and comes back only if it was showing before.</summary>
public class FxExportItem : ScriptedBehaviour
{
    private bool m_needRestore;

    public void HideCover()
    {
        SetNeedStore();
        SetActive(false);
    }

    public void SetActive(bool active) => SceneObject.Active = active;

    public void Restore()
    {
        if (m_needRestore)
        {
            SetActive(true);
        }
    }

    /// <summary>Notes whether the effect is showing, without hiding it.</summary>
    public void SetNeedStore() => m_needRestore = SceneObject.IsActiveInScene;
}
