namespace Orvin.Content;

// The shader archive, shader look-up, and the warm-up of the variant collection.
public sealed partial class LoadManager
{
    public const string SHADER_BUNDLE = "shaders";
    public const string SHADER_VARIANT_BUNDLE = "shaders_variants";
    public const string SHADER_VARIANT_ASSET = "QZShaderVariants";

    /// <summary>The preference that holds the package code of the build whose variants were last warmed up.</summary>
    private const string APP_SHADER_VARIANT_CODE = "__INNER_APP_SHADER_VARIANT_CODE__";

    private readonly Dictionary<string, Shader> m_shaders = [];
    private AssetBundleCache? m_abShaser;
    private bool m_HasCompileErrorShader;
    private bool m_inLoadShaderVariant;
    private ShaderVariantCollection? m_ShaderVariantCollection;

    public void LoadShader()
    {
        m_shaders.Clear();
        m_HasCompileErrorShader = false;
        m_inLoadShaderVariant = false;
        m_ShaderVariantCollection = null;
        LoadBundle(SHADER_BUNDLE, data => m_abShaser = data as AssetBundleCache, async: false, persistent: true);
    }

    /// <summary>The loaded shader of that name, else the one at that path in the shader archive.</summary>
    public Shader? GetShader(string? shaderPath, string? shaderName)
    {
        shaderName ??= "";
        if (shaderName.Length > 0 && Shader.Find(shaderName) is { } loaded)
        {
            return loaded;
        }

        if (string.IsNullOrEmpty(shaderPath) || m_abShaser is null)
        {
            return null;
        }

        Shader? shader = m_shaders.GetValueOrDefault(shaderName) ?? m_abShaser.LoadAsset<Shader>(PATH_SHADER + shaderPath);
        if (shader is not null && shaderName.Length > 0)
        {
            m_shaders[shaderName] = shader;
        }

        m_HasCompileErrorShader |=
            shader is { Name: "UI/Default(RGB+A)" or "UI/Default" or "UI/DefaultETC1", IsSupported: false };
        return shader;
    }

    public Shader? GetShader(string name) => m_shaders.GetValueOrDefault(name) ?? Shader.Find(name);

    /// <summary>Binds each material of an archive to the shader now loaded under its shader's name.</summary>
    public void RefreshShader(Archive archive)
    {
        foreach (Material material in archive.HasScenes ? [] : archive.LoadAll<Material>())
        {
            material.Shader = Shader.Find(material.Shader?.Name ?? "") ?? material.Shader;
        }
    }

    /// <summary>On coming back to the front, asks the host for a restart if a default UI shader would not compile.</summary>
    public void ReloadErrorShaders(bool focus)
    {
        if (focus && m_HasCompileErrorShader)
        {
            m_HasCompileErrorShader = false;
            NativeManager.Instance.CallNativeMethodName("RestartActivity");
        }
    }

    /// <summary>
    /// Compiles the variant collection's shaders and answers with the collection: through the queue on a build's first run, at
    /// once on later ones. A call made while that is under way, or after it, is not answered.
    /// </summary>
    public void WarmUpShaderVariants(LoadedCallback? onLoaded)
    {
        if (!Config.Instance.UseAssetBundle || m_inLoadShaderVariant)
        {
            return;
        }

        if (m_ShaderVariantCollection is not null)
        {
            m_ShaderVariantCollection.WarmUp();
            return;
        }

        string packageCode = Config.Instance.config.PackageCode;
        m_inLoadShaderVariant = true;
        LoadBundle(SHADER_VARIANT_BUNDLE, OnArchive, async: false, persistent: true);

        void OnArchive(object? data)
        {
            if (data is AssetBundleCache cache)
            {
                bool isNewBuild = PreferenceStore.GetString(APP_SHADER_VARIANT_CODE, "") != packageCode;
                LoadBundleAsset(cache.Bundle, SHADER_VARIANT_ASSET, typeof(ShaderVariantCollection), OnCollection, isNewBuild);
            }
            else
            {
                OnCollection(null);
            }
        }

        void OnCollection(object? data)
        {
            m_ShaderVariantCollection = data as ShaderVariantCollection;
            if (m_ShaderVariantCollection is not null)
            {
                m_ShaderVariantCollection.WarmUp();
                PreferenceStore.SetString(APP_SHADER_VARIANT_CODE, packageCode);
            }

            m_inLoadShaderVariant = false;
            onLoaded?.Invoke(m_ShaderVariantCollection);
        }
    }
}
