namespace Orvin.Content;

/// <summary>The loader of assets outside archives. A package has none, so it always completes with null.</summary>
public sealed class AssetLoader() : Loader(LoaderType.ASSET)
{
    public override void Load()
    {
        base.Load();
        if (!m_async)
        {
            OnLoadCompleted(null);
        }
    }

    public override void Update(float dt) => Follow<object>(null);
}
