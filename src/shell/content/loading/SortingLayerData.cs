namespace Orvin.Content;

/// <summary>The sorting number of each material, which keeps the renderers of one material together in the draw order.</summary>
public sealed class SortingLayerData : DataAsset
{
    public Item[] datas = [];

    private Dictionary<string, int>? m_dict;

    /// <summary>A name that the table lacks gets its entry count plus one, and keeps that for the run.</summary>
    public int GetLayer(string name)
    {
        if (m_dict is null)
        {
            m_dict = [];
            foreach (Item item in datas)
            {
                m_dict[item.name] = item.layer;
            }
        }

        m_dict.TryAdd(name, m_dict.Count + 1);
        return m_dict[name];
    }

    /// <summary>Does nothing: numbers given at run time are never written back.</summary>
    public void Save()
    {
    }

    public struct Item
    {
        public string name;
        public int layer;
    }
}
