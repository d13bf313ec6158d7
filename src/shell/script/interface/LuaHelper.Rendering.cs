namespace Orvin.Script;

public static partial class LuaHelper
{
    private const string TintName = "_TintColor";

    /// <summary>Gives each material of the archive the shader that now bears its shader's name.</summary>
    public static void RefreshShader(Archive archive) => Loads.RefreshShader(archive);

    public static void RefreshShader(DataRead read)
    {
        if (read.Archive is { } archive)
        {
            RefreshShader(archive);
        }
    }

    /// <summary>Colours the object's own copies of its materials, so that others who share them stay as they are.</summary>
    public static void SetMaterialColor(SceneObject? go, float r, float g, float b, float a)
    {
        foreach (Material material in OwnMaterials(go))
        {
            string property = material.HasProperty(Material.ColourName) ? Material.ColourName : TintName;
            if (material.HasProperty(property))
            {
                material.SetColour(property, new Colour(r, g, b, a));
            }
        }
    }

    public static void SetMaterialAlpha(SceneObject? go, float alpha)
    {
        foreach (Material material in OwnMaterials(go))
        {
            material.Colour = material.Colour with { A = alpha };
        }
    }

    public static bool IsCameraCullMask(Camera? camera, int layer) =>
        IsLayer(layer) && camera.IsAlive() && camera.CullingMask.Contains(layer);

    public static bool IsCameraCullMask(Camera? camera, string layerName) =>
        IsCameraCullMask(camera, LayerMask.LayerOf(layerName));

    /// <summary>Sets the layer of everything that draws, on the object and below it. Other nodes keep theirs.</summary>
    public static void SetLayer(SceneObject? go, int layer)
    {
        if (IsLayer(layer) && go.IsAlive())
        {
            SetLayer(go.GetComponentsInChildren<Renderer>(), layer);
            SetLayer(go.GetComponentsInChildren<CanvasRenderer>(), layer);
            SetLayer(go.GetComponentsInChildren<Graphic>(), layer);
            SetLayer(go.GetComponentsInChildren<Canvas>(), layer);
        }
    }

    public static void SetLayer(SceneObject? go, string layerName) => SetLayer(go, LayerMask.LayerOf(layerName));

    [NotForScripts]
    public static void SetLayer(IEnumerable<Component> components, int layer)
    {
        foreach (Component component in components)
        {
            component.SceneObject.Layer = layer;
        }
    }

    /// <summary>Seconds for which the object's particle systems show; -1 when none of them emits.</summary>
    public static float GetEffectDuration(SceneObject go) => go.GetComponentsInChildren<ParticleSystem>()
        .Where(system => system.EmissionEnabled)
        .Select(system => system.StartDelay
            + (system.EmissionRate > 0 ? Math.Max(system.Duration, system.StartLifetime) : system.StartLifetime))
        .Append(-1)
        .Max();

    private static bool IsLayer(int layer) => layer is >= 0 and < LayerMask.LayerCount;

    private static IEnumerable<Material> OwnMaterials(SceneObject? go) =>
        go.IsAlive() ? go.GetComponents<Renderer>().SelectMany(renderer => renderer.Materials).OfType<Material>() : [];
}
