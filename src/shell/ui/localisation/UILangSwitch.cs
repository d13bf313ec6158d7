namespace Orvin.UI;

/// <summary>
/// Shows, of several alternatives, those made for the current language; failing that the English, or else the last.
/// </summary>
public class UILangSwitch : ScriptedBehaviour
{
    public LangItem[]? items;

    protected override void OnCreated()
    {
        if (items is not { Length: > 0 })
        {
            return;
        }

        var language = Config.Instance.Language;
        foreach (var entry in items)
        {
            entry.item?.SceneObject.SetActive(entry.lang == language);
        }

        if (!Array.Exists(items, entry => entry.lang == language))
        {
            (Array.Find(items, entry => entry.lang == "en") ?? items[^1]).item?.SceneObject.SetActive(true);
        }
    }

    /// <summary>The alternative for one language code.</summary>
    public class LangItem
    {
        public string lang = "";
        public Transform? item;
    }
}
