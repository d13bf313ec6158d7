namespace Orvin.Content;

// Sprites by atlas and name, loading the atlas when it is not there.
public sealed partial class LoadManager
{
    /// <summary>
    /// Answers with a <see cref="SpriteInfo"/> when <paramref name="needMaterial"/> is set, else with the bare sprite, which pins
    /// its atlas for good.
    /// </summary>
    public void LoadSprite(
        string atlas, string name, LoadedCallback? onLoaded, bool async = true, bool useAtlas = true, bool needMaterial = false)
    {
        atlas = atlas.ToLowerInvariant();
        if (!FindSprite(atlas, name, needMaterial, onLoaded, alwaysCallback: false) && Config.Instance.UseAssetBundle)
        {
            LoadAtlasBundle(atlas, _ => FindSprite(atlas, name, needMaterial, onLoaded, alwaysCallback: true), async, useAtlas);
        }
    }

    /// <summary>Looks in the registry alone and returns whether the sprite was there.</summary>
    public bool FindSprite(string atlas, string name, bool needMaterial, LoadedCallback? onLoaded, bool alwaysCallback)
    {
        AtlasData? data = FindAtlas(atlas);
        object? found = needMaterial ? data?.GetSpriteInfo(name) : data?.GetSprite(name);
        if (found is Sprite)
        {
            data!.ReferenceCount++;
        }

        if (found is not null || alwaysCallback)
        {
            onLoaded?.Invoke(found);
        }

        return found is not null;
    }

    /// <summary>Loads an atlas archive and holds it until no image uses the atlas. Answers with null either way.</summary>
    public void LoadAtlasBundle(
        string atlas, LoadedCallback? onLoaded, bool async = true, bool useAtlas = true, bool persistent = false)
    {
        string path = $"{Config.UI_PATH}/{(useAtlas ? ATLAS_NAME : "atlas")}/{atlas}";
        LoadBundle(path, OnLoaded, async, persistent);

        void OnLoaded(object? data)
        {
            // The register stands for one reference, however many requests missed the atlas.
            if (data is not null && m_spriteBundles.Contains(GetBundleKey(path)))
            {
                UnloadBundle(path);
            }

            AddSpriteBundleName(path);
            onLoaded?.Invoke(null);
        }
    }

    public void AddSpriteBundleName(string path) => m_spriteBundles.Add(GetBundleKey(path));

    /// <summary>Loads the emoji atlas for good and answers with its emoji names.</summary>
    public void LoadEmoji(LoadedCallback? onLoaded, bool async = true, bool useAtlas = true) =>
        LoadAtlasBundle(ATLAS_EMOJI, _ => FindEmojiNames(ATLAS_EMOJI, onLoaded), async, useAtlas, persistent: true);

    /// <summary>Answers with an array of the atlas's sprite names that have no underscore.</summary>
    public void FindEmojiNames(string atlas, LoadedCallback? onLoaded) =>
        onLoaded?.Invoke(Array.FindAll(m_atlas.GetValueOrDefault(atlas)?.SpriteNames ?? [], name => !name.Contains('_')));

    public SpriteInfo? GetEmoji(string name) => m_atlas.GetValueOrDefault(ATLAS_EMOJI)?.GetSpriteInfo(name);
}
