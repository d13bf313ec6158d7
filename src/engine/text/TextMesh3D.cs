using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Shows a text in the scene, outside any canvas, through the mesh renderer of its object. Lines do not wrap.</summary>
[Requires(typeof(MeshRenderer))]
public sealed class TextMesh3D : Behaviour
{
    private readonly TextGenerator _generator = new();
    private readonly List<int> _triangles = [];
    private (string Text, TextSettings Settings, float CharacterSize, int AtlasVersion)? _built;
    private Mesh? _mesh;
    private Material? _material;

    [Saved]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>Null stands for <see cref="Font.Default"/>.</summary>
    [Saved]
    public Font? Font { get; set; }

    /// <summary>The size in pixels that glyphs are rasterised at, and that size tags are relative to.</summary>
    [Saved]
    public int FontSize { get; set; } = 32;

    /// <summary>The font size in the object's own units.</summary>
    [Saved]
    public float CharacterSize { get; set; } = 1;

    [Saved]
    public FontStyle FontStyle { get; set; }

    /// <summary>The point of the text that lies at the object's origin; it also aligns the lines.</summary>
    [Saved]
    public TextAnchor Anchor { get; set; }

    [Saved]
    public Colour Colour { get; set; } = Colour.White;

    [Saved]
    public float LineSpacing { get; set; } = 1;

    [Saved]
    public bool RichText { get; set; } = true;

    protected override void OnAfterFrame()
    {
        var settings = new TextSettings(Font.IsAlive() ? Font : Font.Default, FontSize)
        {
            FontStyle = FontStyle,
            Colour = Colour,
            LineSpacing = LineSpacing,
            RichText = RichText,
            Alignment = Anchor,
            VerticalOverflow = VerticalOverflow.Overflow,
        };
        if (_built != (Text, settings, CharacterSize, settings.Font.Atlas.Version))
        {
            Build(settings);
            _built = (Text, settings, CharacterSize, settings.Font.Atlas.Version);
        }
    }

    protected override void OnDisabled()
    {
        _mesh?.Clear();
        _built = null;
    }

    protected override void OnDestroyed()
    {
        DestroyNow(_mesh);
        DestroyNow(_material);
    }

    private void Build(in TextSettings settings)
    {
        _generator.Generate(Text, settings);
        _mesh ??= new Mesh { Name = "Text" };
        _mesh.Clear();
        _mesh.SetVertices(_generator.Vertices);
        foreach (ref var vertex in _mesh.EditVertices())
        {
            vertex.Position *= CharacterSize / Math.Max(FontSize, 1);
        }

        _triangles.Clear();
        for (var first = 0; first < _mesh.VertexCount; first += TextGenerator.VerticesPerUnit)
        {
            _triangles.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        }

        _mesh.SetTriangles(CollectionsMarshal.AsSpan(_triangles));
        _material ??= new Material(Material.DefaultSprite);
        _material.MainTexture = settings.Font.Texture;
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.SharedMesh = _mesh;
        renderer.SharedMaterial = _material;
    }
}
