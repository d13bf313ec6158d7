namespace Orvin.World;

/// <summary>Switches marked renderers between day materials and their "_night" twins, loaded by name from one archive.</summary>
public class DNSwitch : ScriptedBehaviour
{
    public string rootPath = "";
    public List<string> allMaterials = [];
    public List<DNMark> dnMarks = [];

    /// <summary>A material that could not be loaded is kept as null, and not asked for again.</summary>
    private readonly Dictionary<string, Material?> m_MaterialMap = [];

    private enDayNight m_EnDayNight;

    private enum enDayNight
    {
        None,
        Day,
        Night,
    }

    public void ToDay() => Switch(enDayNight.Day, suffix: null);

    public void ToNight() => Switch(enDayNight.Night, "_night");

    private void Switch(enDayNight state, string? suffix)
    {
        if (m_EnDayNight == state)
        {
            return;
        }

        foreach (DNMark mark in dnMarks)
        {
            mark.render?.SharedMaterials = [.. mark.materialNames.Select(name => GetMaterial(name + suffix))];
        }

        m_EnDayNight = state;
    }

    private Material? GetMaterial(string name)
    {
        if (!m_MaterialMap.ContainsKey(name))
        {
            Load(name, loaded => m_MaterialMap.TryAdd(name, loaded as Material));
        }

        return m_MaterialMap.GetValueOrDefault(name);
    }

    private void Load(string name, LoadManager.LoadedCallback keep)
    {
        if (Config.Instance.UseAssetBundle)
        {
            LoadManager.Instance.LoadAssetFromBundle(rootPath, name, typeof(Material), keep, false, false, false);
        }
        else
        {
            LoadManager.Instance.LoadAssetFile($"{rootPath}/{name}.mat", keep, typeof(Material), false, false);
        }
    }
}
