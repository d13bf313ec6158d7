namespace Orvin.Engine;

/// <summary>The running renderers, in the order they started, which settles ties when they are sorted.</summary>
internal sealed class RendererList
{
    private readonly List<Renderer> _renderers = [];

    // The few kinds that move on by themselves each frame, such as trails and particles, in the order they started.
    private readonly List<Renderer> _advancing = [];
    private readonly List<Renderer> _changed = [];
    private readonly List<IVisibilityListener> _listeners = [];

    public void Add(Renderer renderer)
    {
        // One that was stopped in this frame has not lost its place yet.
        if (!renderer.IsListed)
        {
            renderer.IsListed = true;
            _renderers.Add(renderer);
            if (renderer.Advances)
            {
                _advancing.Add(renderer);
            }
        }
    }

    public void Advance()
    {
        foreach (var renderer in _advancing)
        {
            if (renderer.IsRunning)
            {
                renderer.Advance();
            }
        }
    }

    public void Submit(DrawQueue queue)
    {
        foreach (var renderer in _renderers)
        {
            renderer.SubmitIfSeen(queue);
        }
    }

    /// <summary>Ends the frame: drops the renderers that have stopped, and tells those whose visibility has changed.</summary>
    public void AnnounceVisibility()
    {
        var kept = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer.UpdateVisibility())
            {
                _changed.Add(renderer);
            }

            renderer.IsListed = renderer.IsRunning;
            if (renderer.IsListed && kept++ != i)
            {
                _renderers[kept - 1] = renderer;
            }
        }

        _renderers.RemoveRange(kept, _renderers.Count - kept);
        _advancing.RemoveAll(static renderer => !renderer.IsListed);
        foreach (var renderer in _changed)
        {
            Announce(renderer);
        }

        _changed.Clear();
    }

    private void Announce(Renderer renderer)
    {
        if (!renderer.IsAlive())
        {
            return;
        }

        renderer.SceneObject.GetComponents(_listeners);
        foreach (var listener in _listeners)
        {
            try
            {
                listener.OnVisibilityChanged(renderer.IsVisible);
            }
            catch (Exception failure) when (Log.CanGoOnAfter(failure))
            {
                Log.Exception(failure);
            }
        }
    }
}
