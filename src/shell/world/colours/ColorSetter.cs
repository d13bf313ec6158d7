namespace Orvin.World;

/// <summary>
/// Tints or flashes its renderers through private copies of their materials, so that the shared ones stay as they are.
/// </summary>
public class ColorSetter : ScriptedBehaviour
{
    /// <summary>Left empty, it stands for the renderers of the object and its active descendants.</summary>
    public List<Renderer>? renderers;

    private readonly List<MaterialInfo> m_materials = [];
    private bool m_IsUpdate;
    private bool m_StartPingpongColor;
    private Colour m_StartColor = Colour.White;

    [Saved]
    private float m_PingpongSpeed = 4;

    public void SetColor(Colour color)
    {
        foreach (MaterialInfo info in m_materials)
        {
            info.Tint(color);
        }
    }

    /// <summary>Flashes between the colour and each material's own, until <see cref="ResetToOriginalMat"/>.</summary>
    public void SetColorByMat(Colour color)
    {
        m_StartColor = color;
        m_StartPingpongColor = true;
    }

    /// <summary>Gives the copies their own colours back.</summary>
    public void Reset() => m_materials.ForEach(static info => info.mat.Colour = info.color);

    public void ResetToOriginalMat()
    {
        m_StartPingpongColor = false;
        m_materials.ForEach(static info => info.DrawWith(info.shareMat));
    }

    /// <summary>Takes up materials that the renderers were given since creation. Works once in the component's life.</summary>
    public void UpdateMaterials()
    {
        for (int i = 0; i < m_materials.Count && !m_IsUpdate; i++)
        {
            MaterialInfo info = m_materials[i];
            if (info.renderer.IsAlive() && info.renderer.SharedMaterial is { } shared && shared != info.mat)
            {
                DestroyNow(info.mat);
                m_materials[i] = new MaterialInfo(info.renderer, shared);
            }
        }

        m_IsUpdate = true;
    }

    protected override void OnCreated()
    {
        foreach (Renderer? renderer in renderers is null or [] ? [.. GetComponentsInChildren<Renderer>()] : renderers)
        {
            if (renderer?.SharedMaterial is { } shared)
            {
                m_materials.Add(new MaterialInfo(renderer, shared));
            }
        }
    }

    protected override void OnFrame()
    {
        if (!m_StartPingpongColor)
        {
            return;
        }

        if (!m_IsUpdate)
        {
            UpdateMaterials();
            return;
        }

        float blend = MathFunctions.PingPong(m_PingpongSpeed * Time.GameTime, 1);
        foreach (MaterialInfo info in m_materials)
        {
            info.Tint(Colour.Lerp(m_StartColor, info.color, blend));
        }
    }

    protected override void OnDestroyed()
    {
        foreach (MaterialInfo info in m_materials)
        {
            if (info.renderer.SharedMaterial == info.mat)
            {
                info.DrawWith(info.shareMat);
            }

            DestroyNow(info.mat);
        }

        m_materials.Clear();
    }

    /// <summary>A renderer's shared material, the copy of it that is tinted, and the colour that they had.</summary>
    private readonly struct MaterialInfo(Renderer renderer, Material shareMat)
    {
        public readonly Renderer renderer = renderer;
        public readonly Material shareMat = shareMat;
        public readonly Material mat = new(shareMat);
        public readonly Colour color = shareMat.Colour;

        public void Tint(Colour tint)
        {
            mat.Colour = tint;
            DrawWith(mat);
        }

        public void DrawWith(Material material)
        {
            if (renderer.IsAlive())
            {
                renderer.SharedMaterial = material;
            }
        }
    }
}
