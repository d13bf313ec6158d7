namespace Orvin.Content;

/// <summary>Loads one asset of an open archive. Its parameter is an array of the archive and the asset's type.</summary>
public sealed class BundleAssetLoader() : Loader(LoaderType.BUNDLEASSET)
{
    private LoadRequest<EngineObject>? m_loadOpt;

    public override void Load()
    {
        base.Load();
        if (string.IsNullOrEmpty(m_path) || m_param is not object?[] { Length: >= 2 } source || source[0] is not Archive bundle)
        {
            OnLoadCompleted(null);
        }
        else if (m_async)
        {
            m_loadOpt = bundle.LoadAsync(m_path, source[1] as Type);
        }
        else
        {
            OnLoadCompleted(bundle.Load(m_path, source[1] as Type));
        }
    }

    public override void Update(float dt) => Follow(m_loadOpt);

    public override void Reset()
    {
        base.Reset();
        m_loadOpt = null;
    }

    public void OnLoaded(EngineObject? asset) => OnLoadCompleted(asset);
}
