namespace Orvin.Engine;

/// <summary>
/// The running renderers, in the order they started, which settles ties when they are sorted. A large list is offered to
/// a camera in parts on the frame's workers, each part into a queue of its own, and the parts are then appended in order,
/// so the camera's queue ends as it would on one thread. Kinds that cannot be offered off the main thread are offered
/// there, in their places, as the parts are appended. Of the kinds that keep their state here (sprites), what drawing reads
/// lies in an array in the list's order, taken again only when the renderer or its transform has changed, so that offering
/// them visits neither.
/// </summary>
internal sealed class RendererList : IPartedWork
{
    /// <summary>
    /// Below this many renderers, or advancing ones, one thread offers or advances them about as soon as several, and on a
    /// busy machine, where a helper may wait for a core, sooner.
    /// </summary>
    private const int LeastToShare = 8192, LeastAdvancingToShare = 4096;

    /// <summary>Parts are many more than the workers, so that one held up by the machine holds up little.</summary>
    private const int RenderersAPart = 512, MostParts = 64;

    // Beside each renderer, the bit of its layer, so that a camera passes over those it does not show without visiting them:
    // in a large scene each visit is a wait on memory. And whether it may be offered or advanced off the main thread.
    private Renderer[] _renderers = new Renderer[256];
    private int[] _layerBits = new int[256];
    private bool[] _isShareable = new bool[256];
    private int _count;

    // Of the kinds that keep their state here: that state, whether it has to be taken again from the renderer, and whether
    // the renderer is running, each set on the main thread as the renderer changes. And the transform each watches, if it
    // is the first to watch it, with the marks those transforms set when they move: a renderer whose transform has not
    // moved, nor its parent's version moved on, is offered without a visit to either.
    private DrawnState[] _states = new DrawnState[256];
    private bool[] _keepsState = new bool[256];
    private bool[] _restate = new bool[256];
    private bool[] _running = new bool[256];
    private Transform?[] _watched = new Transform?[256];
    private readonly MoveMarks _moves = new() { Marks = new bool[256] };

    // And, so that the end of a frame visits only the renderers whose visibility changed or that may have stopped: whether
    // a camera saw each in this frame, whether it was visible before, and whether it has stopped since it was listed.
    private bool[] _seen = new bool[256];
    private bool[] _wasVisible = new bool[256];
    private bool[] _mayHaveStopped = new bool[256];
    private bool _anyStopped;

    // The camera's queue while it is offered in parts, the layers it shows, and for each part the renderers left for the
    // main thread, with the count of the part's items before each.
    private DrawQueue? _whole;
    private int _shownLayers;
    private int _partSize;
    private readonly List<List<(int Renderer, int At)>> _leftOver = [];
    private readonly AdvancingParts _advancingParts;

    public RendererList() => _advancingParts = new AdvancingParts(this);

    /// <summary>How many of the frame's workers may help; 0 keeps everything on the main thread.</summary>
    public int Helpers { get; set; } = FrameWorkers.DefaultHelpers;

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
            (_running[renderer.ListPosition], _restate[renderer.ListPosition]) = (true, true);
            return;
        }

        if (_count == _renderers.Length)
        {
            Array.Resize(ref _renderers, _count * 2);
            Array.Resize(ref _layerBits, _count * 2);
            Array.Resize(ref _isShareable, _count * 2);
            Array.Resize(ref _seen, _count * 2);
            Array.Resize(ref _wasVisible, _count * 2);
            Array.Resize(ref _mayHaveStopped, _count * 2);
            Array.Resize(ref _states, _count * 2);
            Array.Resize(ref _keepsState, _count * 2);
            Array.Resize(ref _restate, _count * 2);
            Array.Resize(ref _running, _count * 2);
            Array.Resize(ref _watched, _count * 2);
            var marks = _moves.Marks;
            Array.Resize(ref marks, _count * 2);
            _moves.Marks = marks;
        }

        (renderer.IsListed, renderer.ListPosition, renderer.List) = (true, _count, this);
        (_isShareable[_count], _seen[_count], _wasVisible[_count]) = (renderer.IsShareable, false, renderer.IsVisible);
        (_keepsState[_count], _restate[_count], _running[_count]) = (renderer.KeepsState, true, true);
        _mayHaveStopped[_count] = false;
        _renderers[_count++] = renderer;
        Relayer(renderer);
        if (renderer.KeepsState)
        {
            Watch(renderer.ListPosition, renderer.Placement);
        }
        if (renderer.Advances)
        {
            _advancing.Add(renderer);
        }
    }

    /// <summary>Takes note that a listed renderer has stopped running, so that the end of the frame looks at it.</summary>
    public void NoteStopped(Renderer renderer)
    {
        (_mayHaveStopped[renderer.ListPosition], _anyStopped) = (true, true);
        _running[renderer.ListPosition] = false;
    }

    /// <summary>Takes note that what is kept of a listed renderer has to be taken again before it is next offered.</summary>
    public void Restate(Renderer renderer) => _restate[renderer.ListPosition] = true;

    /// <summary>Takes note of a listed renderer's new layer or transform.</summary>
    public void Refollow(Renderer renderer)
    {
        Relayer(renderer);
        var slot = renderer.ListPosition;
        if (_keepsState[slot])
        {
            _restate[slot] = true;
            Watch(slot, renderer.Placement);
        }
    }

    /// <summary>Has a slot watch its renderer's transform, unless another already does; the first offer reads it whole.</summary>
    private void Watch(int slot, Transform transform)
    {
        _moves.Marks[slot] = true;
        if (_watched[slot] == transform)
        {
            return;
        }

        Unwatch(slot);
        if (transform.Watch is null)
        {
            (transform.Watch, transform.WatchSlot, _watched[slot]) = (_moves, slot, transform);
        }
    }

    private void Unwatch(int slot)
    {
        if (_watched[slot] is { } transform)
        {
            if (transform.Watch == _moves && transform.WatchSlot == slot)
            {
                transform.Watch = null;
            }

            _watched[slot] = null;
        }
    }

    /// <summary>Takes note of a listed renderer's new layer.</summary>
    public void Relayer(Renderer renderer)
    {
        var bit = 1 << renderer.Layer;
        _layerBits[renderer.ListPosition] = bit;
        _layersPresent |= bit;
    }

    /// <summary>Advances those that move by themselves: those that can, on the workers, then the others in their order.</summary>
    public void Advance()
    {
        var shares = Helpers > 0 && _advancing.Count >= LeastAdvancingToShare;
        if (shares)
        {
            FrameWorkers.Shared.Run(_advancingParts, PartsOf(_advancing.Count), Helpers);
        }

        foreach (var renderer in _advancing)
        {
            if (renderer.IsRunning && !(shares && renderer.IsShareable))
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

        if (Helpers > 0 && _count >= LeastToShare)
        {
            SubmitInParts(queue, seen);
            return;
        }

        var layerBits = _layerBits.AsSpan(0, _count);
        for (var i = 0; i < layerBits.Length; i++)
        {
            if ((layerBits[i] & seen) != 0 && (_keepsState[i] ? OfferKept(queue, i) : _renderers[i].SubmitIfSeen(queue)))
            {
                _seen[i] = true;
            }
        }
    }

    /// <summary>Offers one part of the list to its own queue; runs on any thread.</summary>
    void IPartedWork.RunPart(int part)
    {
        var queue = _whole!.Part(part);
        var leftOver = _leftOver[part];
        _whole.StartPart(queue);
        leftOver.Clear();
        var (seen, end) = (_shownLayers, Math.Min((part + 1) * _partSize, _count));
        for (var i = part * _partSize; i < end; i++)
        {
            if ((_layerBits[i] & seen) == 0)
            {
                continue;
            }

            if (_keepsState[i])
            {
                _seen[i] |= OfferKept(queue, i);
            }
            else if (_isShareable[i])
            {
                _seen[i] |= _renderers[i].SubmitIfSeen(queue);
            }
            else
            {
                leftOver.Add((i, queue.Items.Length));
            }
        }
    }

    /// <summary>
    /// Offers a renderer that keeps its state here from that state, taking it again first from the renderer if that has
    /// changed and from the transform if its version has moved on; runs on any thread, each renderer on one at a time.
    /// </summary>
    /// <returns>Whether the camera sees it.</returns>
    private bool OfferKept(DrawQueue queue, int i)
    {
        if (!_running[i])
        {
            return false;
        }

        ref var state = ref _states[i];
        var restated = _restate[i];
        if (restated)
        {
            _renderers[i].TakeState(ref state);
            _restate[i] = false;
        }

        var placement = state.Placement!;
        if (_watched[i] is null)
        {
            var version = placement.Version;
            if (restated || version != state.Version)
            {
                Place(ref state, placement.LocalToWorld);
                state.Version = version;
            }
        }
        else if (_moves.Marks[i])
        {
            // Reading the matrix readies the transform to mark its next move.
            Place(ref state, placement.LocalToWorld);
            _moves.Marks[i] = false;
            state.Local = Matrix4x4.FromPlacement(placement.LocalPosition, placement.LocalRotation, placement.LocalScale);
            state.Parent = placement.Parent;
            state.ParentVersion = state.Parent?.Version ?? 0;
        }
        else if (state.Parent is { } parent)
        {
            // The product the transform itself would work out.
            var version = parent.Version;
            if (restated || version != state.ParentVersion)
            {
                Place(ref state, state.Local * parent.LocalToWorld);
                state.ParentVersion = version;
            }
        }
        else if (restated)
        {
            Place(ref state, state.Local);
        }

        if (!queue.Sees(state.Layer, state.Bounds))
        {
            return false;
        }

        queue.Place(state.SortsByPivot ? state.Matrix.Translation : state.Bounds.Centre, state.SortingLayer, state.SortingOrder);
        if (state.Geometry is { } geometry && state.Source.IsAlive())
        {
            queue.Add(geometry, 0, state.Matrix, state.Surface, state.Tint);
        }

        return true;
    }

    private static void Place(ref DrawnState state, in Matrix4x4 world)
    {
        state.Matrix = SpriteRenderer.Flipped(world, state.FlipX, state.FlipY);
        state.Bounds = state.LocalBounds.Transformed(state.Matrix);
    }

    private static int PartsOf(int count) => Math.Clamp(count / RenderersAPart, 2, MostParts);

    private void SubmitInParts(DrawQueue queue, int seen)
    {
        var parts = PartsOf(_count);
        (_whole, _shownLayers, _partSize) = (queue, seen, (_count + parts - 1) / parts);
        for (var part = 0; part < parts; part++)
        {
            queue.Part(part);
            if (_leftOver.Count == part)
            {
                _leftOver.Add([]);
            }
        }

        // The strips' turn towards the camera is worked out here, once, for every part to copy; and the materials of sprites
        // without one of their own are made here, as making an asset is for the main thread alone.
        _ = queue.Camera is null ? default : queue.Ribbon;
        PerRun<StockAssets>.Value.MakeSpriteMaterials();
        try
        {
            FrameWorkers.Shared.Run(this, parts, Helpers);
        }
        finally
        {
            _whole = null;
        }

        var leftOver = false;
        for (var part = 0; part < parts; part++)
        {
            leftOver |= _leftOver[part].Count > 0;
        }

        if (!leftOver)
        {
            queue.AppendAll(parts, Helpers);
            return;
        }

        for (var part = 0; part < parts; part++)
        {
            var filled = queue.Part(part);
            filled.ReadyToAppend();
            var from = 0;
            foreach (var (renderer, at) in _leftOver[part])
            {
                queue.Append(filled, from, at);
                from = at;
                _seen[renderer] |= _renderers[renderer].SubmitIfSeen(queue);
            }

            queue.Append(filled, from, filled.Items.Length);
        }
    }

    /// <summary>Ends the frame: drops the renderers that have stopped, and tells those whose visibility has changed.</summary>
    public void AnnounceVisibility()
    {
        for (var i = 0; i < _count; i++)
        {
            // Only a renderer that may have stopped, or whose visibility changed, is visited: the rest are running.
            if (_seen[i] != _wasVisible[i] || _mayHaveStopped[i])
            {
                var renderer = _renderers[i];
                if (renderer.UpdateVisibility(_seen[i]))
                {
                    _changed.Add(renderer);
                }

                _wasVisible[i] = renderer.IsVisible;
            }

            _seen[i] = false;
        }

        if (_anyStopped)
        {
            DropStopped();
        }

        foreach (var renderer in _changed)
        {
            Announce(renderer);
        }

        _changed.Clear();
    }

    private void DropStopped()
    {
        var (kept, present) = (0, 0);
        for (var i = 0; i < _count; i++)
        {
            var renderer = _renderers[i];
            if (_mayHaveStopped[i])
            {
                renderer.IsListed = renderer.IsRunning;
                if (!renderer.IsListed)
                {
                    renderer.List = null;
                    Unwatch(i);
                    continue;
                }
            }

            var bit = _layerBits[i];
            present |= bit;
            if (kept != i)
            {
                (_renderers[kept], _layerBits[kept], renderer.ListPosition) = (renderer, bit, kept);
                (_isShareable[kept], _wasVisible[kept]) = (_isShareable[i], _wasVisible[i]);
                (_states[kept], _keepsState[kept], _restate[kept], _running[kept]) = (_states[i], _keepsState[i], _restate[i], _running[i]);
                (_watched[kept], _moves.Marks[kept]) = (_watched[i], _moves.Marks[i]);
                if (_watched[i] is { } transform)
                {
                    transform.WatchSlot = kept;
                    _watched[i] = null;
                }
            }

            _mayHaveStopped[kept++] = false;
        }

        _renderers.AsSpan(kept, _count - kept).Clear();
        _states.AsSpan(kept, _count - kept).Clear();
        _watched.AsSpan(kept, _count - kept).Clear();
        (_count, _layersPresent, _anyStopped) = (kept, present, false);
        _advancing.RemoveAll(static renderer => !renderer.IsListed);
    }

    /// <summary>The shareable renderers that advance, offered in parts.</summary>
    private sealed class AdvancingParts(RendererList list) : IPartedWork
    {
        public void RunPart(int part)
        {
            var advancing = list._advancing;
            var size = (advancing.Count + PartsOf(advancing.Count) - 1) / PartsOf(advancing.Count);
            var end = Math.Min((part + 1) * size, advancing.Count);
            for (var i = part * size; i < end; i++)
            {
                var renderer = advancing[i];
                if (renderer.IsShareable && renderer.IsRunning)
                {
                    renderer.Advance();
                }
            }
        }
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
