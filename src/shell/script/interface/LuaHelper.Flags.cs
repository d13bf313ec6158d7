/*
 * Gives flag materials a shader, a main texture and an alpha texture, from a sprite or from the
 * name of one. The Init methods choose the shader, and one of the two Dress overloads then changes
 * the given material in place. The shader properties store nothing, so each use asks LoadManager
 * again.
 */
namespace Orvin.Script;

// The materials of the map's flags. Each function returns the material that it was given.
public static partial class LuaHelper
{
    private static Shader? SplitAlphaFlagShader => Loads.GetShader("custom/flag/flagetc1.shader", "Custom/FlagETC1");

    private static Shader? AllianceFlagShader => Loads.GetShader("custom/flag/alliance_flag.shader", "Custom/Alliance_Flag");

    public static Material InitFlagMaterial(Material material, Sprite sprite) => Dress(material, SplitAlphaFlagShader, sprite);

    public static Material InitFlagMaterial(Material material, string spriteName) =>
        Dress(material, SplitAlphaFlagShader, spriteName);

    /// <summary>
    /// A sprite with a separate alpha texture needs the shader that InitFlagMaterial uses; one
    /// without gets the alliance shader.
    /// </summary>
    public static Material? InitAllianceFlagMaterial(Material? material, Sprite? sprite) => material.IsAlive() && sprite.IsAlive()
        ? Dress(material, sprite.AlphaTexture is null ? AllianceFlagShader : SplitAlphaFlagShader, sprite)
        : material;

    public static Material InitAllianceFlagMaterial(Material material, string spriteName) =>
        Dress(material, AllianceFlagShader, spriteName);

    private static Material Dress(Material material, Shader? shader, Sprite sprite)
    {
        material.Shader = shader;
        material.MainTexture = sprite.Texture;
        // Without an alpha texture the material keeps the one it had, unlike in the overload by
        // name, which sets it even to null.
        if (sprite.AlphaTexture is { } alpha)
        {
            material.SetTexture(Material.AlphaTextureName, alpha);
        }

        return material;
    }

    private static Material Dress(Material material, Shader? shader, string spriteName)
    {
        // A name without sprite info leaves the material as it was, shader included.
        if (ImageExtensions.GetSpriteInfo(SpriteAssetManager.Instance.GetAtlasName(spriteName), spriteName) is { } found)
        {
            Material? atlas = found.ad?.material;
            material.Shader = shader;
            // The sprite's own texture serves only when the atlas has no material, or that
            // material no main texture.
            material.MainTexture = atlas?.MainTexture ?? found.sprite?.Texture;
            material.SetTexture(Material.AlphaTextureName, atlas?.GetTexture(Material.AlphaTextureName));
        }

        return material;
    }
}
