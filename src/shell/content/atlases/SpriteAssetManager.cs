namespace Orvin.Content;

/// <summary>The module that knows which atlas holds a sprite name, and the sprite's padding.</summary>
public sealed class SpriteAssetManager : ModuleBase<SpriteAssetManager>
{
    /// <summary>The name of the padding table, an asset of the UI folder.</summary>
    public const string PADDING_TABLE = "atlas_tp_padding";

    private readonly Dictionary<string, Vector4> m_spritePaddingMap = [];
    private readonly Dictionary<string, string> m_spriteAtlasMap = [];

    public override void Init()
    {
        if (Config.Instance.UseTexturePacker)
        {
            LoadManager.Instance.LoadAsset(
                Config.UI_PATH,
                PADDING_TABLE,
                "asset",
                typeof(PaddingData),
                data => InitDataFromPaddingData(data as PaddingData),
                async: false);
        }
    }

    /// <summary>The empty text for a sprite that no atlas holds.</summary>
    public string GetAtlasName(string spriteName) => m_spriteAtlasMap.GetValueOrDefault(spriteName, "");

    public bool HasSprite(string spriteName) => m_spriteAtlasMap.ContainsKey(spriteName);

    public void AddSpriteAtlasInfo(string spriteName, string atlasName) => m_spriteAtlasMap[spriteName] = atlasName;

    public void AddPaddingInfo(string spriteName, Vector4 padding) => m_spritePaddingMap[spriteName] = padding;

    /// <summary>A sprite listed twice keeps its last atlas and padding.</summary>
    public void InitDataFromPaddingData(PaddingData? data)
    {
        if (data is null)
        {
            return;
        }

        foreach (PaddingData.AtlasInfo atlas in data.atlas)
        {
            foreach (PaddingData.SpriteInfo sprite in atlas.sprites)
            {
                AddSpriteAtlasInfo(sprite.name, atlas.name);
                AddPaddingInfo(sprite.name, sprite.padding);
            }
        }

        VXImage.SetPaddingConfig(m_spritePaddingMap);
    }
}
