/*
 * Passes its renderer's quad to the Quad helpers, which paint it or show a sprite on it; nothing
 * runs per frame.
 */
namespace Orvin.World;

/// <summary>A flat flag: a quad that shows a sprite.</summary>
[Requires(typeof(MeshRenderer))]
public class RenderFlagStatic : ScriptedBehaviour
{
    public Material? material
    {
        get => Renderer.Material;
        set => Renderer.Material = value;
    }

    public Colour color
    {
        private get;
        // The assignment inside the call stores the colour and paints it in one step.
        set => Quad.Of(Renderer).Paint(field = value);
    }

    private MeshRenderer Renderer => GetComponent<MeshRenderer>()!;

    public void SetMaterial(Material? material) => this.material = material;

    public void SetSprite(Sprite sprite) => Quad.Show(Quad.Of(Renderer), Quad.CornerOf(sprite));
}
