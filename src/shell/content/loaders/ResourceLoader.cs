/*
 * A synchronous load completes inside Load, while an asynchronous one leaves a request that Update
 * follows until Reset drops it.
 */
namespace Orvin.Content;

/// <summary>Loads an asset of the built-in resources.</summary>
public sealed class ResourceLoader() : Loader(LoaderType.RESOURCE)
{
    /// <summary>
    /// Null until an asynchronous Load, and again after Reset.
    /// </summary>
    private LoadRequest<EngineObject>? m_request;

    public override void Load()
    {
        base.Load();
        if (m_async)
        {
            m_request = BuiltInResources.LoadAsync(m_path);
        }
        else
        {
            OnLoadCompleted(BuiltInResources.Load(m_path));
        }
    }

    public override void Update(float dt) => Follow(m_request);

    public override void Reset()
    {
        base.Reset();
        m_request = null;
    }
}
