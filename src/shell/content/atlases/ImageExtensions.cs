namespace Orvin.Content;

/// <summary>Shows sprites on images, by name or directly.</summary>
public static class ImageExtensions
{
    /// <summary>Loads the sprite's atlas if need be. A name that no atlas holds leaves the image as it is.</summary>
    public static void SetSpriteName(this VXImage image, string spriteName) => image.SetSpriteInfo(Find(spriteName));

    /// <summary>Null when there is no such sprite, and when its atlas is still on its way from an asynchronous request.</summary>
    public static SpriteInfo? GetSpriteInfo(string atlas, string spriteName)
    {
        SpriteInfo? info = null;
        LoadManager.Instance.LoadSprite(atlas, spriteName, data => info = data as SpriteInfo, async: false, needMaterial: true);
        return info;
    }

    public static void SetSpriteInfo(this VXImage image, SpriteInfo? info) => info?.SetToImage(image);

    /// <summary>Shows a sprite as it is: with no atlas material and no padding.</summary>
    public static void SetSprite(this VXImage image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Material = null;
        image.SpriteName = "";
    }

    /// <summary>Shows a downloaded picture, unless the image was destroyed while it came.</summary>
    public static void SetUrlSprite(this VXImage? image, Sprite? sprite)
    {
        image?.m_IsUrl = true;
        if (image.IsAlive())
        {
            image.SetSprite(sprite);
        }
    }

    /// <summary>Sets the sprite alone, with no material and no count on its atlas.</summary>
    public static void SetEffectSpriteName(this VXEffectSprite effectSprite, string spriteName) =>
        effectSprite.Sprite = Find(spriteName)?.sprite ?? effectSprite.Sprite;

    private static SpriteInfo? Find(string spriteName) =>
        GetSpriteInfo(SpriteAssetManager.Instance.GetAtlasName(spriteName), spriteName);
}
