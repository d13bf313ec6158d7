namespace Orvin.Engine;

/// <summary>How triangles are drawn. Triangles with equal surfaces can share a draw call.</summary>
/// <param name="Material">Gives the shader and its values.</param>
/// <param name="Texture">Stands in for the material's main texture.</param>
/// <param name="AlphaTexture">Stands in for the material's alpha texture.</param>
public record struct Surface(Material Material, Texture? Texture = null, Texture? AlphaTexture = null)
{
    public Stencil Stencil { get; set; }

    /// <summary>A rectangle in the mesh's own x and y outside which nothing is drawn.</summary>
    public Rectangle? Clip { get; set; }

    /// <summary>The same surface with a stencil view replaced by the material and the rule it stands for.</summary>
    internal readonly Surface Resolved =>
        Material.Viewed is { } viewed ? this with { Material = viewed, Stencil = Material.Stencil } : this;

    /// <summary>The living texture that a texture property gets, if any.</summary>
    internal readonly Texture? TextureFor(string property)
    {
        var texture = property switch
        {
            Material.MainTextureName => Texture,
            Material.AlphaTextureName => AlphaTexture,
            _ => null,
        } ?? Material.GetTexture(property);
        return texture.IsAlive() ? texture : null;
    }

    public readonly bool Equals(Surface other) =>
        Material == other.Material && Texture == other.Texture && AlphaTexture == other.AlphaTexture
        && Stencil == other.Stencil && Nullable.Equals(Clip, other.Clip);

    public override readonly int GetHashCode() =>
        HashCode.Combine(Material.InstanceId, Texture?.InstanceId ?? 0, Stencil.Reference);
}
