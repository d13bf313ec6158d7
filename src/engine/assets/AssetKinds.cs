namespace Orvin.Engine;

/// <summary>Which files become which assets. The packer takes exactly the files that have a line here.</summary>
internal static class AssetKinds
{
    // A reader throws InvalidDataException or FormatException at bad bytes. Of two lines for one extension, the first serves
    // a request that names no type.
    private static readonly AssetKind[] All =
    [
        Kind(TemplateReader.Read, ".template", Scenes.Extension),
        Kind(file => file.ReadTyped(), ".asset"),
        Kind(file => new TextAsset(file.Bytes), ".lua", ".txt", ".json", ".bytes") with { StandsAlone = true },
        Kind(PictureSettings.ReadTexture, ".png", ".jpg", ".jpeg") with { StandsAlone = true },
        Kind(PictureSettings.ReadSprite, ".png", ".jpg", ".jpeg") with { StandsAlone = true },
        Kind(PictureSettings.ReadSheet, ".png", ".jpg", ".jpeg") with { StandsAlone = true },
        Kind(file => file.Fill(new Sprite()).WithQuad(), ".sprite"),
        Kind(file => file.Fill(new Material()), ".material"),
        Kind(ReadMesh, ".mesh"),
        Kind(file => Shader.Parse(file.Text), ".shader"),
        Kind(file => AudioClip.Decode(file.Name, file.Bytes), ".mp3", ".ogg") with { StandsAlone = true },
        Kind(file => Font.Decode(file.Bytes), ".ttf") with { StandsAlone = true },
    ];

    public static IEnumerable<AssetKind> Of(string extension) =>
        All.Where(kind => kind.Extensions.Contains(extension, StringComparer.OrdinalIgnoreCase));

    public static AssetKind? Find(string extension, Type wanted) => Of(extension).FirstOrDefault(kind => kind.MayGive(wanted));

    /// <summary>The engine's own asset that a reference may name in place of a path.</summary>
    public static EngineObject? FindStock(string name, Type wanted) => name switch
    {
        _ when wanted == typeof(Shader) => Shader.Find(name),
        _ when wanted == typeof(Material) && Shader.Find(name) is not null => PerRun<StockAssets>.Value.MaterialOf(name),
        _ when wanted == typeof(Mesh) && Enum.TryParse(name, ignoreCase: true, out PrimitiveShape shape)
            && Enum.IsDefined(shape) =>
            Primitives.MeshOf(shape),
        "white" when wanted == typeof(Texture) => Texture.White,
        "default" or "Arial.ttf" when wanted.IsAssignableFrom(typeof(Font)) => Font.Default,
        _ => null,
    };

    /// <summary>Indices and vertices come in any order, so only the whole file tells whether they agree.</summary>
    private static Mesh ReadMesh(AssetFile file)
    {
        Mesh mesh = file.Fill(new Mesh());
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            if (mesh.GetTriangles(submesh).ContainsAnyInRange(mesh.VertexCount, int.MaxValue))
            {
                throw new InvalidDataException($"submesh {submesh} names a vertex beyond the {mesh.VertexCount} there are");
            }
        }

        return mesh;
    }

    private static AssetKind Kind<T>(Func<AssetFile, T> read, params string[] extensions) where T : EngineObject =>
        new(typeof(T), read, extensions);
}
