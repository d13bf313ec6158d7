namespace Orvin.Content;

/// <summary>An atlas: its material, its sprites by name, and a count of their uses, which keeps its archive loaded.</summary>
public sealed class AtlasData
{
    public Material? material;
    public List<SpriteData> sprites = [];

    private OrderedDictionary<string, SpriteData>? spriteMap;

    /// <summary>Set only for an atlas that the registry made of loose sprites.</summary>
    public string? Name { get; set; }

    public int ReferenceCount { get; set; }

    public int SpriteCount => Map.Count;

    public string[] SpriteNames => [.. Map.Keys];

    private OrderedDictionary<string, SpriteData> Map
    {
        get
        {
            InitMap();
            return spriteMap;
        }
    }

    /// <summary>Builds the name index unless it exists.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(spriteMap))]
    public void InitMap()
    {
        if (spriteMap is null)
        {
            spriteMap = [];
            foreach (SpriteData data in sprites)
            {
                spriteMap[data.name] = data;
            }
        }
    }

    public void AddSprites(Sprite[] added) => Array.ForEach(added, AddSprite);

    /// <summary>
    /// Puts a sprite without padding into the index, in place of any of its name. The saved list stays as it is.
    /// </summary>
    public void AddSprite(Sprite sprite) => Map[sprite.Name] = new SpriteData(sprite, Vector4.Zero, trim: false);

    public void RemoveSprites(Sprite[] removed) => Array.ForEach(removed, sprite => Map.Remove(sprite.Name));

    /// <summary>Does nothing: images take their padding from the padding table.</summary>
    public void AddPadding(SpriteData data)
    {
    }

    public SpriteData? GetSpriteData(string name) => Map.GetValueOrDefault(name);

    public Sprite? GetSprite(string name) => GetSpriteData(name)?.sprite;

    public SpriteInfo? GetSpriteInfo(string name) =>
        GetSpriteData(name) is { } data
            ? new SpriteInfo { sprite = data.sprite, padding = data.padding, trim = data.trim, ad = this }
            : null;

    /// <summary>Shows the named sprite on an image; an unknown name clears the image.</summary>
    public void SetToImage(VXImage image, string name)
    {
        if (GetSprite(name) is { } sprite)
        {
            SetImage(image, this, sprite, trim: false);
        }
        else
        {
            (image.Sprite, image.Material) = (null, null);
        }
    }

    /// <summary>
    /// Shows a sprite with its atlas's material, and has the image's <see cref="AtlasReference"/> count the use.
    /// </summary>
    /// <param name="trim">Not used: the image finds its padding by the sprite's name.</param>
    public static void SetImage(VXImage image, AtlasData? atlas, Sprite? sprite, bool trim)
    {
        image.Sprite = sprite;
        image.SpriteName = sprite?.Name ?? "";
        image.Material = atlas?.material;
        if (atlas is not null)
        {
            image.GetAtlasReference()?.AddRef(image, atlas);
        }
    }

    /// <summary>Drops the name index; it is built again when next needed.</summary>
    public void Dispose() => spriteMap = null;

    /// <summary>One sprite of an atlas.</summary>
    public sealed class SpriteData
    {
        public Sprite? sprite;

        /// <summary>The transparent margins that packing cut away, in pixels: left, bottom, right, top.</summary>
        public Vector4 padding;
        public bool trim;

        public SpriteData()
        {
        }

        public SpriteData(Sprite? sprite, Vector4 padding, bool trim) => SetSprite(sprite, padding, trim);

        public string name => sprite?.Name ?? "";

        public void SetSprite(Sprite? sprite, Vector4 padding, bool trim)
        {
            this.sprite = sprite;
            this.padding = padding;
            this.trim = trim;
        }
    }
}
