namespace Orvin.UI;

/// <summary>The index of a UI template: its widgets, effects and outside objects by name.</summary>
public class UIHierarchy : ScriptedBehaviour
{
    public List<ItemInfo>? widgets = [];
    public List<ItemInfo>? effects = [];
    public List<ItemInfo>? externals = [];

    /// <summary>Replaces the widgets; an empty or missing list changes nothing.</summary>
    public void SetWidgets(List<ItemInfo>? items) => Replace(ref widgets, items);

    /// <summary>Replaces the effects; an empty or missing list changes nothing.</summary>
    public void SetEffects(List<ItemInfo>? items) => Replace(ref effects, items);

    private static void Replace(ref List<ItemInfo>? list, List<ItemInfo>? items)
    {
        if (items is { Count: > 0 } && items != list)
        {
            list ??= [];
            list.Clear();
            list.AddRange(items);
        }
    }

    /// <summary>A component, scene object or asset under a name.</summary>
    public class ItemInfo
    {
        public string name = "";
        public EngineObject? item;

        public ItemInfo()
        {
        }

        public ItemInfo(string name, EngineObject? item) => (this.name, this.item) = (name, item);
    }
}
