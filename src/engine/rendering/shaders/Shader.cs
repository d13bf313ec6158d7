namespace Orvin.Engine;

/// <summary>A way of drawing. Its passes are compiled when first needed, or ahead of time by a warm-up.</summary>
public sealed class Shader : EngineObject
{
    private const int VariantCount = (int)ShaderVariant.All + 1;

    private readonly IDeviceProgram?[] _programs;
    private readonly LoadedShaders _loaded = PerRun<LoadedShaders>.Value;
    private readonly ShaderVariant _usefulVariants;
    private bool _hasFailed;

    public Shader(ShaderSource source)
    {
        Source = source;
        Name = source.Name;
        _programs = new IDeviceProgram?[source.Passes.Count * VariantCount];
        _usefulVariants = HasProperty(Material.AlphaTextureName) ? ShaderVariant.All : ~ShaderVariant.NoAlphaTexture;
        _loaded.Add(this);
    }

    public ShaderSource Source { get; }

    public int PassCount => Source.Passes.Count;

    /// <summary>Whether the device compiles it. A failure is logged once, and such a shader draws magenta.</summary>
    public bool IsSupported => Enumerable.Range(0, PassCount).All(pass => GetProgram(pass, ShaderVariant.Plain) is not null);

    /// <inheritdoc cref="ShaderSource.Parse"/>
    public static Shader Parse(string text) => new(ShaderSource.Parse(text));

    /// <summary>The most recently loaded shader of that name, else the built-in one, else null.</summary>
    public static Shader? Find(string name) =>
        PerRun<LoadedShaders>.Value.Find(name) ?? StockAssets.LoadShader(name);

    public bool HasProperty(string name) => FindProperty(name) is not null;

    /// <summary>Compiles every pass in every variant now, so that none is compiled in the middle of play.</summary>
    public void WarmUp()
    {
        for (var i = 0; i < _programs.Length; i++)
        {
            GetProgram(i / VariantCount, (ShaderVariant)(i % VariantCount));
        }
    }

    internal ShaderProperty? FindProperty(string name)
    {
        for (var i = 0; i < Source.Properties.Count; i++)
        {
            if (Source.Properties[i].Name == name)
            {
                return Source.Properties[i];
            }
        }

        return null;
    }

    internal IDeviceProgram? GetProgram(int pass, ShaderVariant variant)
    {
        variant &= _usefulVariants;
        return _hasFailed ? null : _programs[(pass * VariantCount) + (int)variant] ??= Compile(pass, variant);
    }

    protected override void OnDestroyed()
    {
        _loaded.Remove(this);
        _hasFailed = true;
        Array.ForEach(_programs, program => program?.Dispose());
    }

    private IDeviceProgram? Compile(int pass, ShaderVariant variant)
    {
        var (vertex, fragment) = GlslWriter.Write(Source, Source.Passes[pass], variant);
        var samplers = Source.Properties.Where(property => property.Kind == ShaderPropertyKind.Texture);
        var program = Graphics.Device.Compile(vertex, fragment, [.. samplers.Select(sampler => sampler.Name)], out var error);
        if (program is null)
        {
            _hasFailed = true;
            Log.Error($"Pass {pass} of the shader '{Name}' does not compile: {error}");
        }

        return program;
    }

    private sealed class LoadedShaders
    {
        /// <summary>Held weakly, so that a shader which a namesake has replaced goes with the other unused assets.</summary>
        private readonly List<WeakReference<Shader>> _all = [];

        private readonly Dictionary<string, Shader> _newest = [];

        public Shader? Find(string name) => _newest.GetValueOrDefault(name);

        public void Add(Shader shader)
        {
            _all.Add(new WeakReference<Shader>(shader));
            _newest[shader.Source.Name] = shader;
        }

        public void Remove(Shader removed)
        {
            _all.RemoveAll(known => !known.TryGetTarget(out var shader) || shader == removed);
            _newest.Remove(removed.Source.Name);
            foreach (var known in _all)
            {
                if (known.TryGetTarget(out var shader) && shader.Source.Name == removed.Source.Name)
                {
                    _newest[shader.Source.Name] = shader;
                }
            }
        }
    }
}
