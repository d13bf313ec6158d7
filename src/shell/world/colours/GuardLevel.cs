namespace Orvin.World;

/// <summary>Dresses a guard in the materials of its level.</summary>
public class GuardLevel : ScriptedBehaviour
{
    public List<Item> items = [];

    /// <summary>An item with no material for the level stays as it is.</summary>
    public void SetLevel(int level)
    {
        foreach (Item item in items)
        {
            if (level >= 0 && level < item.materials.Count)
            {
                item.renderer?.SharedMaterial = item.materials[level];
            }
        }
    }

    /// <summary>A renderer and its material at each level.</summary>
    public class Item
    {
        public Renderer? renderer;
        public List<Material> materials = [];
    }
}
