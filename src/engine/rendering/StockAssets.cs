using System.Diagnostics.CodeAnalysis;

namespace Orvin.Engine;

/// <summary>The textures, shaders, materials and meshes that the engine brings along, each made on first use.</summary>
internal sealed class StockAssets
{
    private const string Prefix = "shaders/";

    private static readonly Dictionary<string, ShaderSource> Shaders = typeof(StockAssets).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(".shader", StringComparison.Ordinal))
        .Select(name => ShaderSource.Parse(ReadText(name[Prefix.Length..])))
        .ToDictionary(source => source.Name);

    private readonly Dictionary<string, Material> _materials = [];
    private readonly Dictionary<PrimitiveShape, Mesh> _meshes = [];

    public Texture White =>
        field.IsAlive() ? field : field = new Texture(new Picture(1, 1, [255, 255, 255, 255])) { Name = "White" };

    /// <summary>Asked for by every sprite in every frame, so kept out of the dictionary's way.</summary>
    public Material Sprite => IsUsable(field) ? field : field = MaterialOf("Sprite");

    public Material SplitAlphaSprite => IsUsable(field) ? field : field = MaterialOf("Sprite/SplitAlpha");

    /// <summary>Makes the sprites' materials now, on the main thread, before workers that offer sprites ask for them.</summary>
    public void MakeSpriteMaterials() => _ = (Sprite, SplitAlphaSprite);

    public static string ReadText(string file)
    {
        using var reader = new StreamReader(typeof(StockAssets).Assembly.GetManifestResourceStream(Prefix + file)!);
        return reader.ReadToEnd();
    }

    public static Shader? LoadShader(string name) => Shaders.TryGetValue(name, out var source) ? new Shader(source) : null;

    public Material MaterialOf(string shaderName) =>
        _materials.TryGetValue(shaderName, out var material) && IsUsable(material)
            ? material
            : _materials[shaderName] = new Material(Shader.Find(shaderName));

    public Mesh MeshOf(PrimitiveShape shape) =>
        _meshes.TryGetValue(shape, out var mesh) && mesh.IsAlive() ? mesh : _meshes[shape] = Primitives.Build(shape);

    private static bool IsUsable([NotNullWhen(true)] Material? material) => material.IsAlive() && material.Shader.IsAlive();
}
