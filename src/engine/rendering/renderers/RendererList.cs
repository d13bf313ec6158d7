namespace Orvin.Engine;

/// <summary>The running renderers, in the order they started, which settles ties when they are sorted.</summary>
internal sealed class RendererList
{
    // Beside each renderer, the bit of its layer, so that a camera passes over those it does not show without visiting them:
    // in a large scene each visit is a wait on memory.
    private Renderer[] _renderers = new Renderer[256];
    private int[] _layerBits = new int[256];
    private int _count;

    // The layers of the listed renderers; a layer may stay in it until the end of the frame after its last renderer left.
    private int _layersPresent;

    // The few kinds that move on by themselves each frame, such as trails and particles, in the order they started.
    private readonly List<Renderer> _advancing = [];
    private readonly List<Renderer> _changed = [];
    private readonly List<IVisibilityListener> _listeners = [];

    public void Add(Renderer renderer)
    {
        // One that was stopped in this frame has not lost its place yet.
        if (renderer.IsListed)
        {
            return;
        }

        if (_count == _renderers.Length)
        {
            Array.Resize(ref _renderers, _count * 2);
            Array.Resize(ref _layerBits, _count * 2);
        }

        (renderer.IsListed, renderer.ListPosition) = (true, _count);
        _renderers[_count++] = renderer;
        Relayer(renderer);
        if (renderer.Advances)
        {
            _advancing.Add(renderer);
        }
    }

    /// <summary>Takes note of a listed renderer's new layer.</summary>
    public void Relayer(Renderer renderer)
    {
        var bit = 1 << renderer.Layer;
        _layerBits[renderer.ListPosition] = bit;
        _layersPresent |= bit;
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
        var seen = queue.SeenLayers;
        if ((seen & _layersPresent) == 0)
        {
            return;
        }

        var layerBits = _layerBits.AsSpan(0, _count);
        for (var i = 0; i < layerBits.Length; i++)
        {
            if ((layerBits[i] & seen) != 0)
            {
                _renderers[i].SubmitIfSeen(queue);
            }
        }
    }

    /// <summary>Ends the frame: drops the renderers that have stopped, and tells those whose visibility has changed.</summary>
    public void AnnounceVisibility()
    {
        var (kept, present) = (0, 0);
        for (var i = 0; i < _count; i++)
        {
            var renderer = _renderers[i];
            if (renderer.UpdateVisibility())
            {
                _changed.Add(renderer);
            }

            renderer.IsListed = renderer.IsRunning;
            if (!renderer.IsListed)
            {
                continue;
            }

            var bit = _layerBits[i];
            present |= bit;
            if (kept != i)
            {
                (_renderers[kept], _layerBits[kept], renderer.ListPosition) = (renderer, bit, kept);
            }

            kept++;
        }

        _renderers.AsSpan(kept, _count - kept).Clear();
        (_count, _layersPresent) = (kept, present);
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
