namespace Orvin.Content;

/// <summary>Replaces the current scene by the one named, and completes with whether there was such a scene.</summary>
public sealed class SceneLoader() : Loader(LoaderType.SCENE)
{
    private LoadRequest<bool>? m_request;

    public override void Load()
    {
        base.Load();
        if (m_async)
        {
            m_request = Scenes.LoadAsync(m_path);
        }
        else
        {
            OnLoadCompleted(Scenes.Load(m_path));
        }
    }

    public override void Update(float dt) => Follow(m_request, withoutRequest: false);

    public override void Reset()
    {
        base.Reset();
        m_request = null;
    }

    protected override void OnLoadProgress(float rate)
    {
        base.OnLoadProgress(rate);
        LuaHelper.CallLuaFunction(LuaEventDefine.SCENE_PROGRESS, rate);
    }
}
