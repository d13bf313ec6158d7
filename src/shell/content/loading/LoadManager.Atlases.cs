namespace Orvin.Content;

// The registry of the atlases whose archives are loaded.
public sealed partial class LoadManager
{
    private readonly Dictionary<string, AtlasData> m_atlas = [];

    /// <summary>The name an atlas is registered under: its archive's prefix is left out.</summary>
    public string GetRealAtlasName(string atlas) => atlas.Replace("ui_atlas_tp_", "").Replace("ui_atlas_", "");

    public int GetAtlasRefCount(string? atlas) => string.IsNullOrEmpty(atlas) ? 0 : FindAtlas(atlas)?.ReferenceCount ?? 0;

    /// <summary>Registers the atlas that a template carries, in place of any of that name.</summary>
    public void AddSprites(string atlas, SceneObject? template)
    {
        if (template.IsAlive() && template.GetComponent<AtlasHierarchy>()?.atlas is { } data)
        {
            data.InitMap();
            m_atlas[GetRealAtlasName(atlas)] = data;
        }
    }

    public void AddSprites(string atlas, Sprite[]? sprites)
    {
        if (sprites is not null)
        {
            string name = GetRealAtlasName(atlas);
            m_atlas.TryAdd(name, new AtlasData { Name = name });
            m_atlas[name].AddSprites(sprites);
        }
    }

    public void AddSprite(string atlas, Sprite? sprite) => AddSprites(atlas, sprite is null ? null : [sprite]);

    public void RemoveSprites(string atlas, SceneObject? template)
    {
        if (template is not null)
        {
            RemoveAtlas(atlas);
        }
    }

    /// <summary>Takes sprites out of an atlas, and the atlas out of the registry when they were its last.</summary>
    public void RemoveSprites(string atlas, Sprite[]? sprites)
    {
        if (sprites is not null && FindAtlas(atlas) is { } data)
        {
            data.RemoveSprites(sprites);
            if (data.SpriteCount == 0)
            {
                RemoveAtlas(atlas);
            }
        }
    }

    public void RemoveAtlas(string atlas)
    {
        m_atlas.Remove(GetRealAtlasName(atlas), out AtlasData? data);
        data?.Dispose();
    }

    private AtlasData? FindAtlas(string atlas) => m_atlas.GetValueOrDefault(GetRealAtlasName(atlas));
}
