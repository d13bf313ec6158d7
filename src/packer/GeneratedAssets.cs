/*
 * Derives assets from the finished archives and adds them as further entries. AddTables changes
 * the given dictionary in place and has to run once the atlases are built, since the padding table
 * is read from their sprites. Settings takes a digest of the archives, so it comes after the
 * tables, and Manifest comes last, when the dependencies between archives are known.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Orvin.Packer;

/// <summary>The tables that the shell loads by name and that follow from the rest of the content.</summary>
internal static class GeneratedAssets
{
    /// <summary>Adds the padding table, the shader warm-up list and, unless the content has its own, the effect table.</summary>
    public static void AddTables(IDictionary<string, List<ArchiveEntry>> archives)
    {
        // A copy taken before any table is added, so the tables below are made from the content
        // and the atlases only.
        List<ArchiveEntry> all = [.. archives.Values.SelectMany(entries => entries)];
        string padding = $"{Config.UI_PATH}/{SpriteAssetManager.PADDING_TABLE}";
        AddUnlessGiven(padding, JsonText.Asset<PaddingData>(padding, nameof(PaddingData.atlas), Paddings(all)));

        JsonArray shaders = JsonText.List(all.Where(entry => entry.Extension == ".shader").Select(entry => (JsonNode)entry.File));
        AddUnlessGiven(
            LoadManager.SHADER_VARIANT_BUNDLE,
            JsonText.Asset<ShaderVariantCollection>(
                LoadManager.SHADER_VARIANT_ASSET, nameof(ShaderVariantCollection.Shaders), shaders));
        // Without any shader in the content the archive still exists, only empty.
        archives.TryAdd(LoadManager.GetBundleKey(LoadManager.SHADER_BUNDLE), []);

        if (archives.TryGetValue(LoadManager.GetBundleKey(ArchiveLayout.SoundTable), out List<ArchiveEntry>? sounds))
        {
            // Each sound becomes a pair of its name and its file; other files in the archive are
            // left out.
            JsonArray clips = JsonText.List(
                sounds.Where(entry => entry.Extension is ".mp3" or ".ogg").Select(clip => JsonText.List(clip.Name, clip.File)));
            AddUnlessGiven(
                ArchiveLayout.SoundTable,
                JsonText.Template<SoundConfig>(ArchiveLayout.SoundTable, nameof(SoundConfig.soundClips), clips));
        }

        void AddUnlessGiven(string archive, ArchiveEntry table)
        {
            string key = LoadManager.GetBundleKey(archive);
            archives.TryAdd(key, []);
            // A file of the same path in the content wins, and the generated table is then
            // dropped.
            if (!archives[key].Exists(entry => entry.File == table.File))
            {
                archives[key].Add(table);
            }
        }
    }

    public static ArchiveEntry Manifest(IDictionary<string, SortedSet<string>> dependencies) => JsonText.Asset<ArchiveManifest>(
        LoadManager.MANIFEST_ASSET,
        "archives",
        new JsonObject(dependencies.Select(archive =>
            KeyValuePair.Create(archive.Key, (JsonNode?)JsonText.List(archive.Value.Select(key => (JsonNode)key))))));

    /// <summary>The settings record as the asset "settings", and its package code: the file's own, or else the digest.</summary>
    public static (ArchiveEntry Asset, string PackageCode) Settings(ArchiveEntry file, string digest)
    {
        DataNode json = DataNode.Parse(file.File, file.Bytes);
        var record = new ConfigData();
        string code;
        try
        {
            // A missing or empty code falls back to the digest.
            code = json.Fill(record).PackageCode is { Length: > 0 } given ? given : digest;
        }
        finally
        {
            EngineObject.DestroyNow(record);
        }

        // The file's own code is left out whatever its casing, so the one added below is the only
        // one.
        string text = JsonText.Object(
            json.Items.Where(item => !item.Key.Equals(nameof(ConfigData.PackageCode), StringComparison.OrdinalIgnoreCase)),
            ("type", typeof(ConfigData).FullName!),
            (nameof(ConfigData.PackageCode), code));
        return (new ArchiveEntry("settings.asset", Encoding.UTF8.GetBytes(text)), code);
    }

    /// <summary>
    /// Takes only sprites exactly one folder below the atlas root. Folder names that differ only in
    /// case share one row, shaped as [atlas, [[sprite, trim], ...]].
    /// </summary>
    private static JsonArray Paddings(IEnumerable<ArchiveEntry> entries) => JsonText.List(entries
        .Where(entry => entry.Extension == ".sprite" && entry.File.Split('/') is [Config.UI_PATH, LoadManager.ATLAS_NAME, _, _])
        .GroupBy(sprite => sprite.File.Split('/')[2].ToLowerInvariant())
        .Select(atlas =>
            JsonText.List(atlas.Key, JsonText.List(atlas.Select(sprite => JsonText.List(sprite.Name, TrimOf(sprite)))))));

    /// <summary>
    /// A sprite without a trim gets the number 0 in place of an array.
    /// </summary>
    private static JsonNode? TrimOf(ArchiveEntry sprite) =>
        DataNode.Parse(sprite.File, sprite.Bytes)["trim"] is { } trim ? JsonNode.Parse(trim.Json) : 0;
}
