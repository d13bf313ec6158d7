namespace Orvin.Content;

/// <summary>The packer's table of every atlas's sprites and the margins it trimmed from them.</summary>
public sealed class PaddingData : DataAsset
{
    public List<AtlasInfo> atlas = [];

    /// <summary>Replaces the sprites of the atlas of that name, or appends the atlas.</summary>
    public void AddAtlas(string name, List<SpriteInfo> sprites)
    {
        AtlasInfo? info = atlas.Find(known => known.name == name);
        if (info is null)
        {
            atlas.Add(info = new AtlasInfo { name = name });
        }

        info.sprites = sprites;
    }

    public sealed class AtlasInfo
    {
        public string name = "";
        public List<SpriteInfo> sprites = [];
    }

    public sealed class SpriteInfo(string name, Vector4 padding)
    {
        public string name = name;

        /// <summary>In pixels: left, bottom, right, top.</summary>
        public Vector4 padding = padding;

        public SpriteInfo()
            : this("", Vector4.Zero)
        {
        }
    }
}
