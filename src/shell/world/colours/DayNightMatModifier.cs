using System.Text;

namespace Orvin.World;

/// <summary>Swaps its renderers' materials between parallel sets: day and night, each plain or grey.</summary>
public class DayNightMatModifier : ScriptedBehaviour
{
    private const int NoIndex = -1;

    public List<DayNightMats?> daynightMats = [];

    /// <summary>Left empty, it is worked out on creation from the names of the materials in use.</summary>
    public List<RendererInfo?>? rendererInfos;

    private DayNight m_InstanceCurDayNight;
    private bool m_isGrey;

    public enum DayNight : byte
    {
        Day,
        Night,
    }

    /// <summary>A modifier follows it before its first frame and at each <see cref="ReplaceMats"/>.</summary>
    public static DayNight CurDayNight
    {
        get => PerRun<Sky>.Value.m_CurDayNight;
        set => PerRun<Sky>.Value.m_CurDayNight = value;
    }

    public bool IsGrey
    {
        private get => m_isGrey;
        set
        {
            bool changed = value != m_isGrey;
            m_isGrey = value;
            ReplaceMats(force: changed);
        }
    }

    /// <summary>A slot for which the set has no material keeps the one it has.</summary>
    public void ReplaceMats(bool force)
    {
        if (m_InstanceCurDayNight == CurDayNight && !force)
        {
            return;
        }

        m_InstanceCurDayNight = CurDayNight;
        List<Material?> set = FindDayNightMat(CurDayNight);
        foreach (RendererInfo? info in rendererInfos ?? [])
        {
            if (info?.renderer is { IsDestroyed: false } renderer)
            {
                Material?[] present = [.. renderer.SharedMaterials];
                renderer.SharedMaterials =
                    [.. info.matIndexs.Select((index, slot) =>
                        set.ElementAtOrDefault(index) ?? present.ElementAtOrDefault(slot))];
            }
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder("DayNightMatModifier:\n\tRendererInfos:\n");
        foreach ((int i, RendererInfo? info) in (rendererInfos ?? []).Index())
        {
            text.Append("\t\t").Append(
                info is null ? $"render {i} is null\n" : !info.renderer.IsAlive() ? $"render {i} render is null\n" : $"{info}");
        }

        text.Append("\tDayNightMats:\n");
        foreach ((int i, DayNightMats? set) in daynightMats.Index())
        {
            text.Append("\t\t").Append(set?.ToString() ?? $"material {i} is null\n");
        }

        return text.ToString();
    }

    protected override void OnCreated()
    {
        if (rendererInfos is null or [])
        {
            rendererInfos = [.. GetComponentsInChildren<Renderer>(includeInactive: true).Select(Describe)];
        }
    }

    protected override void OnFirstFrame() => ReplaceMats(force: false);

    private static int IndexOfMat(Material? material, List<Material?>? list) =>
        material is null || list is null ? NoIndex : list.FindIndex(other => other?.Name == material.Name);

    private RendererInfo? Describe(Renderer renderer)
    {
        List<int> indices = [];
        foreach (Material? material in renderer.SharedMaterials)
        {
            indices.Add(
                daynightMats.Select(set => IndexOfMat(material, set?.materials)).FirstOrDefault(i => i != NoIndex, NoIndex));
        }

        return indices.Exists(index => index != NoIndex) ? new RendererInfo { renderer = renderer, matIndexs = indices } : null;
    }

    private List<Material?> FindDayNightMat(DayNight state) =>
        daynightMats.Find(set => set?.daynight == state && set.isGrey == m_isGrey)?.materials ?? [];

    /// <summary>One set. The same position in every set holds the same material in that set's form.</summary>
    public class DayNightMats
    {
        public DayNight daynight;
        public List<Material?> materials = [];
        public bool isGrey;

        public override string ToString() =>
            $"daynigh:{daynight} isGrey:{isGrey} materials: "
            + $"{string.Concat(materials.Select(each => $"{each?.ToString() ?? "null"} "))}\n";
    }

    /// <summary>For each material slot of a renderer, its position in the sets, or -1.</summary>
    public class RendererInfo
    {
        public Renderer? renderer;
        public List<int> matIndexs = [];

        public override string ToString() =>
            $"renderer name:{renderer?.Name} matIndexs: {string.Concat(matIndexs.Select(index => $"{index} "))}\n";
    }

    private sealed class Sky
    {
        public DayNight m_CurDayNight;
    }
}
