/*
 * Stores the values a material gives its shader in one dictionary per kind of value, and answers
 * for an unset float, colour or vector with the default the shader declares. Setters take a name
 * without asking the shader, so values can be set before a shader that declares them is assigned.
 * WithStencil hands out views that point at the same dictionaries, so a value set through either
 * material shows in both, and ValueOf turns one declared property into the vector that a shader
 * constant holds. Destroying a material destroys its views.
 */
namespace Orvin.Engine;

/// <summary>A shader with values for its properties. Values are kept by name, so they survive a change of shader.</summary>
public sealed class Material : EngineObject
{
    public const string MainTextureName = "_MainTex";
    public const string AlphaTextureName = "_AlphaTex";
    public const string ColourName = "_Color";

    private static readonly Vector4 PlainTiling = new(1, 1, 0, 0);

    /// <summary>
    /// Stencil views hold these same five dictionaries, so they must be edited in place: a new
    /// dictionary in one of these fields would cut existing views off from later values.
    /// </summary>
    [Saved]
    private Dictionary<string, float> _floats = [];

    [Saved]
    private Dictionary<string, Colour> _colours = [];

    [Saved]
    private Dictionary<string, Vector4> _vectors = [];

    [Saved]
    private Dictionary<string, Texture?> _textures = [];

    /// <summary>Scale x, scale y, offset x, offset y.</summary>
    [Saved]
    private Dictionary<string, Vector4> _tilings = [];

    private Dictionary<Stencil, Material>? _stencilViews;

    public Material()
    {
    }

    public Material(Shader? shader)
    {
        Shader = shader;
        Name = shader?.Name ?? "";
    }

    /// <summary>Makes an independent copy.</summary>
    public Material(Material original)
    {
        (Name, Shader) = (original.Name, original.Shader);
        // Each dictionary is copied so that later changes to one material do not reach the other,
        // though the textures in them stay the same objects. Stencil and Viewed are left unset, so
        // a copy of a view is a plain material.
        _floats = new(original._floats);
        _colours = new(original._colours);
        _vectors = new(original._vectors);
        _textures = new(original._textures);
        _tilings = new(original._tilings);
    }

    public static Material DefaultUI => PerRun<StockAssets>.Value.MaterialOf("UI/Default");

    public static Material DefaultUISplitAlpha => PerRun<StockAssets>.Value.MaterialOf("UI/DefaultETC1");

    public static Material DefaultSprite => PerRun<StockAssets>.Value.Sprite;

    public static Material DefaultLit => PerRun<StockAssets>.Value.MaterialOf("Lit");

    /// <summary>Without a shader the material draws magenta.</summary>
    [Saved]
    public Shader? Shader { get; set; }

    public Colour Colour
    {
        get => GetColour(ColourName);
        set => SetColour(ColourName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    /// <summary>The rule of a material made by <see cref="WithStencil"/>.</summary>
    public Stencil Stencil { get; private init; }

    /// <summary>The material that this one is a stencil view of.</summary>
    internal Material? Viewed { get; private init; }

    public bool HasProperty(string name) => Shader?.HasProperty(name) ?? false;

    /// <summary>
    /// A declared default of 0.5 is kept as (0.5, 0, 0, 0), hence X. Without a shader or a
    /// declaration the result is 0.
    /// </summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : DefaultOf(name).X;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>
    /// Falls back to white when the shader is missing or does not declare the name, where GetVector
    /// gives zero.
    /// </summary>
    public Colour GetColour(string name) =>
        _colours.TryGetValue(name, out var value) ? value : (Colour)(Shader?.FindProperty(name)?.Default ?? Vector4.One);

    public void SetColour(string name, Colour value) => _colours[name] = value;

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var value) ? value : DefaultOf(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value) => _textures[name] = value;

    public Vector2 GetTextureScale(string name) => GetTiling(name).AsVector2();

    /// <summary>
    /// Scale sits in X and Y and offset in Z and W, so each setter replaces only its half. On an
    /// unset name a scale of (2, 3) stores (2, 3, 0, 0), and an offset of (0.5, 0) then makes it
    /// (2, 3, 0.5, 0).
    /// </summary>
    public void SetTextureScale(string name, Vector2 scale) => _tilings[name] = GetTiling(name) with { X = scale.X, Y = scale.Y };

    public Vector2 GetTextureOffset(string name) => new(GetTiling(name).Z, GetTiling(name).W);

    public void SetTextureOffset(string name, Vector2 offset) =>
        _tilings[name] = GetTiling(name) with { Z = offset.X, W = offset.Y };

    /// <summary>This material under a stencil rule. The view shares its values and lives as long as it does.</summary>
    public Material WithStencil(Stencil stencil)
    {
        // Views never nest: a view passes the request to its base, so asking it for the default
        // rule gives back the base itself.
        if (Viewed is not null)
        {
            return Viewed.WithStencil(stencil);
        }

        if (stencil == default)
        {
            return this;
        }

        _stencilViews ??= [];
        // A view can be destroyed while its entry stays here, so a dead one is replaced.
        if (!_stencilViews.TryGetValue(stencil, out var view) || !view.IsAlive())
        {
            _stencilViews[stencil] = view = new Material { Name = Name, Viewed = this, Stencil = stencil };
            (view._floats, view._colours, view._vectors) = (_floats, _colours, _vectors);
            (view._textures, view._tilings) = (_textures, _tilings);
        }

        // Unlike the dictionaries, the shader is not shared, so a change of shader on the base
        // reaches a view only through this call.
        view.Shader = Shader;
        return view;
    }

    internal Vector4 GetTiling(string name) => _tilings.GetValueOrDefault(name, PlainTiling);

    /// <summary>
    /// A float fills all four components, of which the GLSL reads x. A float or colour property
    /// with no value of its own kind falls through to the vectors, then to the declared default.
    /// </summary>
    internal Vector4 ValueOf(in ShaderProperty property) => property.Kind switch
    {
        ShaderPropertyKind.Float when _floats.TryGetValue(property.Name, out var value) => new Vector4(value),
        ShaderPropertyKind.Colour when _colours.TryGetValue(property.Name, out var value) => value,
        _ => _vectors.GetValueOrDefault(property.Name, property.Default),
    };

    protected override void OnDestroyed()
    {
        // A view has no views of its own, so for it this loop is empty.
        foreach (var view in _stencilViews?.Values ?? Enumerable.Empty<Material>())
        {
            DestroyNow(view);
        }
    }

    private Vector4 DefaultOf(string name) => Shader?.FindProperty(name)?.Default ?? default;
}
