namespace Orvin.World;

/// <summary>Switches each of a list of renderers between two materials.</summary>
public class PrefabColorSetter : ScriptedBehaviour
{
    public List<ColorInfo>? datas;

    /// <param name="reset">Chooses the first material instead of the second.</param>
    public void SetColor(bool reset)
    {
        foreach (ColorInfo info in datas ?? [])
        {
            if (info.renderer.IsAlive() && (reset ? info.mat1 : info.mat2) is { } chosen)
            {
                info.renderer.SharedMaterial = chosen;
            }
        }
    }

    /// <summary>A renderer and its two materials.</summary>
    public class ColorInfo
    {
        public Renderer? renderer;
        public Material? mat1;
        public Material? mat2;
    }
}
