using Orvin.Engine.Tweening;

namespace Orvin.World;

/// <summary>The base of the map's scripted renderers: one small life cycle, and a fade that reports its end.</summary>
public class RenderObject : ScriptedBehaviour
{
    /// <summary>The ids of the tweens to cancel when the object is destroyed.</summary>
    private protected readonly List<int> m_tweens = [];

    private FadeCompleteHandler? m_onFadeComplete;

    /// <summary>Hears which visibility a fade ended in.</summary>
    public delegate void FadeCompleteHandler(bool visible);

    public virtual void Dispose() => Destroy(SceneObject);

    /// <param name="onComplete">Replaces the callback of an earlier fade, even when it is null.</param>
    public void Fade(bool visible, FadeCompleteHandler? onComplete = null)
    {
        m_onFadeComplete = onComplete;
        DoFade(visible);
    }

    /// <summary>Stops a fade-out that is under way and takes back what any has done to the object's looks.</summary>
    internal void UndoFade()
    {
        CancelTweens();
        MakeOpaque();
    }

    protected virtual void DoInit()
    {
    }

    protected virtual void DoShut()
    {
    }

    protected virtual void DoFade(bool visible)
    {
        if (SceneObject.IsAlive())
        {
            SceneObject.Active = visible;
        }

        DoFadeComplete(visible);
    }

    protected void DoFadeComplete(bool visible) => m_onFadeComplete?.Invoke(visible);

    private protected virtual void MakeOpaque()
    {
    }

    protected sealed override void OnCreated() => DoInit();

    protected sealed override void OnDestroyed()
    {
        DoShut();
        CancelTweens();
    }

    private protected void CancelTweens()
    {
        foreach (int id in m_tweens)
        {
            Tweens.Cancel(id);
        }

        m_tweens.Clear();
    }
}
