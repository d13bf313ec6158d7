namespace Orvin.Content;

/// <summary>The result of a sprite look-up.</summary>
public sealed class SpriteInfo
{
    public Sprite? sprite;
    public bool trim;

    /// <summary>The transparent margins that packing cut away, in pixels: left, bottom, right, top.</summary>
    public Vector4 padding;

    /// <summary>The atlas that holds the sprite.</summary>
    public AtlasData? ad;

    public void SetToImage(VXImage image) => AtlasData.SetImage(image, ad, sprite, trim);
}
