using System.Runtime.InteropServices;

namespace Orvin.Engine.UI;

/// <summary>
/// The hierarchy below one self-sorting canvas, flattened in drawing order. Walking it finds what has moved or changed, and
/// only that is placed again. Places are kept relative to the canvas, so moving a whole canvas changes nothing in it.
/// </summary>
internal sealed class CanvasContents(Canvas canvas) : IPartedWork
{
    private const int None = -1;

    /// <summary>Below this many nodes, one thread follows them about as soon as several, and on a busy machine sooner.</summary>
    private const int LeastToShare = 2048, NodesAPart = 256, MostParts = 64;

    // What a node followed on a worker leaves for this thread to do.
    private const byte Placed = 1, CullChanged = 2, MustSnap = 4;

    private readonly List<Node> _nodes = [];
    private readonly List<Draw> _draws = [];
    private readonly List<MaskableGraphic> _cullChanges = [];
    private bool _stale = true;
    private bool _batchesStale;
    private bool _snapsToPixels;

    // While the nodes are followed in parts: the size of a part, the count of nodes for which those crossing into a later
    // part were found, those crossing nodes, the last node below each node, and what each leaves to do afterwards.
    private int _partSize;
    private int _crossingOf = -1;
    private readonly List<int> _crossing = [];
    private bool[] _isCrossing = [];
    private int[] _lastBelow = [];
    private byte[] _after = [];
    private bool _everything;
    private bool _outOfOrder;

    // While the draws' surfaces are found in parts: that they are, the size of a part, and what each draw adds, if anything.
    private bool _isAdding;
    private int _drawsAPart;
    private CanvasBatcher.Item[] _surfaces = [];

    /// <summary>The canvas's lower left corner, from which the pixels that text snaps to are counted.</summary>
    private Vector2 _corner;

    private enum DrawKind : byte
    {
        Plain,
        PushMask,
        PushHiddenMask,
        PopMask,
    }

    public CanvasBatcher Batcher { get; } = new();

    public void Invalidate() => _stale = true;

    public void InvalidateBatches() => _batchesStale = true;

    public void Release() => EngineObject.DestroyNow(Batcher.Mesh);

    public void Update()
    {
        Refresh();
        if (_batchesStale)
        {
            _batchesStale = false;
            Batch();
        }

        foreach (MaskableGraphic graphic in _cullChanges)
        {
            graphic.ReportCulled();
        }

        _cullChanges.Clear();
    }

    /// <summary>The foremost graphic that takes the pointer at a screen point.</summary>
    public Graphic? Raycast(Vector2 screenPoint, Camera? camera)
    {
        Refresh();
        bool inPlane = RectTransformUtilities.ScreenPointToLocalPoint(
            (RectTransform)canvas.Transform, screenPoint, camera, out Vector2 point);
        ReadOnlySpan<Node> nodes = CollectionsMarshal.AsSpan(_nodes);
        for (int index = nodes.Length - 1; index >= 0; index--)
        {
            ref readonly Node node = ref nodes[index];
            if (node.Graphic is not { RaycastTarget: true } graphic)
            {
                continue;
            }

            // What lies in the canvas's plane is ruled out cheaply; the exact test is for the few that are left.
            bool missed = inPlane && node.ToCanvas is { M13: 0, M23: 0, M43: 0 }
                && !RectTransformUtilities.Enclose(graphic.RectTransform.Rect, node.ToCanvas).Contains(point);
            if (!missed && GraphicRaycaster.Hits(graphic, canvas, screenPoint, camera))
            {
                return graphic;
            }
        }

        return null;
    }

    private void Refresh()
    {
        (Vector2 before, _corner) = (_corner, ((RectTransform)canvas.Transform).Rect.Min);
        if (!_stale && Follow(everything: _corner != before))
        {
            return;
        }

        _stale = false;
        _crossingOf = -1;
        _nodes.Clear();
        _draws.Clear();
        Collect(canvas.Transform, None, maskDepth: 0);
        Follow(everything: true);
        _batchesStale = true;
    }

    private void Collect(Transform transform, int parent, int maskDepth)
    {
        var node = new Node { Transform = transform, Parent = parent, ChildrenVersion = transform.ChildrenVersion };
        Mask? mask = null;
        foreach (Component component in transform.SceneObject.Components)
        {
            switch (component)
            {
                case Canvas nested when parent != None && (nested.OverrideSorting || !nested.IsRunning): return;
                case Graphic { IsRunning: true } graphic: node.Graphic ??= graphic; break;
                case CanvasGroup { IsRunning: true } group: node.Group ??= group; break;
                case Mask { IsRunning: true } running when maskDepth < Mask.MaxDepth: mask = running; break;
                case RectMask { IsRunning: true }: node.Clips = true; break;
            }
        }

        (int index, int drawsBefore) = (_nodes.Count, _draws.Count);
        node.Renderer = node.Graphic?.CanvasRenderer;
        _nodes.Add(node);
        bool masks = mask is not null && node.Graphic is not null;
        if (node.Graphic is not null)
        {
            DrawKind kind = !masks ? DrawKind.Plain : mask!.ShowGraphic ? DrawKind.PushMask : DrawKind.PushHiddenMask;
            _draws.Add(new Draw(index, kind, maskDepth));
        }

        foreach (Transform child in transform.Children)
        {
            if (child.SceneObject.Active)
            {
                Collect(child, index, masks ? maskDepth + 1 : maskDepth);
            }
        }

        if (masks)
        {
            _draws.Add(new Draw(index, DrawKind.PopMask, maskDepth));
        }
        else if (_draws.Count == drawsBefore)
        {
            _nodes.RemoveAt(index);
        }
    }

    /// <summary>Passes changes of place, alpha and clipping down the nodes. False when their order no longer holds.</summary>
    private bool Follow(bool everything)
    {
        Span<Node> nodes = CollectionsMarshal.AsSpan(_nodes);
        _snapsToPixels = canvas.RootCanvas.PixelPerfect;
        if (Graphics.HelperThreads == 0 || nodes.Length < LeastToShare)
        {
            for (int index = 0; index < nodes.Length; index++)
            {
                if (!FollowNode(nodes, index, everything, defers: false))
                {
                    return false;
                }
            }

            return true;
        }

        return FollowInParts(nodes, everything);
    }

    /// <summary>
    /// The same in parts on the frame's workers. A part takes a run of the nodes; those whose children run on past their
    /// part's end go first, on this thread, so that every node finds its parent placed. What may not be done off this
    /// thread, telling a graphic that its culling changed or that its vertices must snap again, is noted for each node and
    /// done afterwards in the nodes' order.
    /// </summary>
    private bool FollowInParts(Span<Node> nodes, bool everything)
    {
        int parts = Math.Clamp(nodes.Length / NodesAPart, 2, MostParts);
        int partSize = (nodes.Length + parts - 1) / parts;
        if (_partSize != partSize || _crossingOf != nodes.Length)
        {
            FindCrossing(nodes, partSize);
        }

        // The canvas's own matrix too is brought up to date here, before the parts read it through their nodes' parents.
        _ = canvas.Transform.Version;
        foreach (int index in CollectionsMarshal.AsSpan(_crossing))
        {
            if (!FollowNode(nodes, index, everything, defers: true))
            {
                Array.Clear(_after);
                return false;
            }
        }

        (_everything, _outOfOrder) = (everything, false);
        FrameWorkers.Shared.Run(this, parts, Graphics.HelperThreads);
        if (_outOfOrder)
        {
            Array.Clear(_after);
            return false;
        }

        Span<byte> after = _after.AsSpan(0, nodes.Length);
        for (int index = 0; index < after.Length; index++)
        {
            if (after[index] != 0)
            {
                _batchesStale = true;
                if ((after[index] & CullChanged) != 0)
                {
                    _cullChanges.Add((MaskableGraphic)nodes[index].Graphic!);
                }

                if ((after[index] & MustSnap) != 0)
                {
                    nodes[index].Graphic!.SetVerticesDirty();
                }

                after[index] = 0;
            }
        }

        return true;
    }

    void IPartedWork.RunPart(int part)
    {
        if (_isAdding)
        {
            AddPart(part);
            return;
        }

        Span<Node> nodes = CollectionsMarshal.AsSpan(_nodes);
        (int start, int end) = (part * _partSize, Math.Min((part + 1) * _partSize, nodes.Length));
        for (int index = start; index < end; index++)
        {
            if (!_isCrossing[index] && !FollowNode(nodes, index, _everything, defers: true))
            {
                _outOfOrder = true;
                return;
            }
        }
    }

    /// <summary>Marks the nodes that have a descendant in a later part than their own; parents come before children.</summary>
    private void FindCrossing(ReadOnlySpan<Node> nodes, int partSize)
    {
        (_partSize, _crossingOf) = (partSize, nodes.Length);
        if (_isCrossing.Length < nodes.Length)
        {
            (_isCrossing, _after, _lastBelow) = (new bool[nodes.Length * 2], new byte[nodes.Length * 2], new int[nodes.Length * 2]);
        }

        Span<int> lastBelow = _lastBelow.AsSpan(0, nodes.Length);
        for (int index = 0; index < nodes.Length; index++)
        {
            lastBelow[index] = index;
        }

        for (int index = nodes.Length - 1; index > 0; index--)
        {
            ref int parent = ref lastBelow[nodes[index].Parent];
            parent = Math.Max(parent, lastBelow[index]);
        }

        _crossing.Clear();
        for (int index = 0; index < nodes.Length; index++)
        {
            _isCrossing[index] = lastBelow[index] / partSize != index / partSize;
            if (_isCrossing[index])
            {
                _crossing.Add(index);
            }
        }
    }

    /// <summary>Follows one node, whose parent has been followed. False when the order of the nodes no longer holds.</summary>
    private bool FollowNode(Span<Node> nodes, int index, bool everything, bool defers)
    {
        ref Node node = ref nodes[index];
        if (node.ChildrenVersion != node.Transform.ChildrenVersion)
        {
            return false;
        }

        bool moved = node.Parent == None ? FollowCanvas(ref node) : FollowParent(ref node, nodes[node.Parent], everything);
        node.Changed |= everything;
        if (node.Renderer is not { } renderer || !(node.Changed || renderer.IsDirty))
        {
            return true;
        }

        renderer.Place(renderer.SnapsToPixels ? OnPixel(node.ToCanvas) : node.ToCanvas, node.Alpha);
        bool cullChanged = node.Graphic is MaskableGraphic && renderer.Cull(ClipOf(node));
        bool mustSnap = moved && _snapsToPixels;
        if (defers)
        {
            // Written here only, one byte a node, so that the workers share no field that they write.
            _after[index] = (byte)(Placed | (cullChanged ? CullChanged : 0) | (mustSnap ? MustSnap : 0));
            return true;
        }

        _batchesStale = true;
        if (cullChanged)
        {
            _cullChanges.Add((MaskableGraphic)node.Graphic!);
        }

        if (mustSnap)
        {
            node.Graphic!.SetVerticesDirty();
        }

        return true;
    }

    private Matrix4x4 OnPixel(Matrix4x4 toCanvas)
    {
        if (canvas.RootCanvas.Mode != CanvasMode.World)
        {
            float scale = canvas.ScaleFactor;
            Vector2 snapped = Vector2.Round((toCanvas.Translation.XY - _corner) * scale) / scale + _corner;
            toCanvas.Translation = snapped.WithZ(toCanvas.M43);
        }

        return toCanvas;
    }

    private static bool FollowCanvas(ref Node node)
    {
        node.ToCanvas = Matrix4x4.Identity;
        Inherit(ref node, CanvasGroup.Over(node.Transform).Alpha, null, moved: false);
        return false;
    }

    private static bool FollowParent(ref Node node, in Node parent, bool everything)
    {
        bool moved = false;
        int version = node.Transform.Version;
        if (everything || version != node.Version)
        {
            Matrix4x4 toCanvas = RectTransformUtilities.LocalMatrix(node.Transform) * parent.ToCanvas;
            moved = toCanvas != node.ToCanvas;
            (node.Version, node.ToCanvas) = (version, toCanvas);
        }

        node.Changed = false;
        if (moved || parent.Changed || node.Clips || node.Group is not null)
        {
            float alpha = node.Group is { } group ? group.Alpha * (group.IgnoreParentGroups ? 1 : parent.Alpha) : parent.Alpha;
            Inherit(ref node, alpha, parent.Clip, moved);
        }

        return moved;
    }

    private static void Inherit(ref Node node, float alpha, Rectangle? clip, bool moved)
    {
        if (node.Clips)
        {
            Rectangle own = RectTransformUtilities.Enclose(((RectTransform)node.Transform).Rect, node.ToCanvas);
            clip = clip?.Intersect(own) ?? own;
        }

        node.Changed = moved || alpha != node.Alpha || clip != node.Clip;
        (node.Alpha, node.Clip) = (alpha, clip);
    }

    private Rectangle? ClipOf(in Node node) =>
        node.Parent != None && node.Graphic is MaskableGraphic { Maskable: true } graphic
            ? graphic.OwnClip ?? CollectionsMarshal.AsSpan(_nodes)[node.Parent].Clip
            : null;

    private void Batch()
    {
        ReadOnlySpan<Draw> draws = CollectionsMarshal.AsSpan(_draws);
        if (Graphics.HelperThreads == 0 || draws.Length < LeastToShare)
        {
            ReadOnlySpan<Node> nodes = CollectionsMarshal.AsSpan(_nodes);
            foreach (ref readonly Draw draw in draws)
            {
                if (SurfaceOf(nodes, draw) is (CanvasRenderer renderer, Surface surface))
                {
                    Batcher.Add(renderer, surface);
                }
            }
        }
        else
        {
            AddInParts(draws.Length);
        }

        Batcher.Build();
    }

    /// <summary>
    /// Finds each draw's surface on the frame's workers, each part into its own run of an array, and adds them in order,
    /// so that the batcher is given what one thread would have given it.
    /// </summary>
    private void AddInParts(int count)
    {
        if (_surfaces.Length < count)
        {
            _surfaces = new CanvasBatcher.Item[count * 2];
        }

        int parts = Math.Clamp(count / NodesAPart, 2, MostParts);
        (_drawsAPart, _isAdding) = ((count + parts - 1) / parts, true);
        try
        {
            FrameWorkers.Shared.Run(this, parts, Graphics.HelperThreads);
        }
        finally
        {
            _isAdding = false;
        }

        Span<CanvasBatcher.Item> surfaces = _surfaces.AsSpan(0, count);
        foreach (ref readonly CanvasBatcher.Item each in surfaces)
        {
            if (each.Renderer is not null)
            {
                Batcher.Add(each);
            }
        }

        // What they refer to may be destroyed before the next batching.
        surfaces.Clear();
    }

    private void AddPart(int part)
    {
        ReadOnlySpan<Node> nodes = CollectionsMarshal.AsSpan(_nodes);
        ReadOnlySpan<Draw> draws = CollectionsMarshal.AsSpan(_draws);
        (int start, int end) = (part * _drawsAPart, Math.Min((part + 1) * _drawsAPart, draws.Length));
        for (int index = start; index < end; index++)
        {
            _surfaces[index] = SurfaceOf(nodes, draws[index]) is (CanvasRenderer renderer, Surface surface)
                ? new CanvasBatcher.Item(renderer, surface)
                : default;
        }
    }

    /// <summary>The graphic that a draw adds and how it is drawn; none when it draws nothing.</summary>
    private (CanvasRenderer, Surface)? SurfaceOf(ReadOnlySpan<Node> nodes, in Draw draw)
    {
        (int index, DrawKind kind, int depth) = draw;
        CanvasRenderer renderer = nodes[index].Renderer!;
        if (renderer.Indices.IsEmpty || renderer.IsCulled || renderer.IsTransparent || renderer.Surface.Material is null)
        {
            return null;
        }

        Stencil stencil = kind switch
        {
            DrawKind.Plain => Stencil.Inside(renderer.TestsStencil ? depth : 0),
            DrawKind.PopMask => Stencil.Pop(depth),
            _ => Stencil.Push(depth, kind == DrawKind.PushMask),
        };
        return (renderer, renderer.Surface with { Stencil = stencil, Clip = ClipOf(nodes[index]) });
    }

    private readonly record struct Draw(int Node, DrawKind Kind, int MaskDepth);

    /// <summary>An object that has a graphic on it or below it. Parents come before their children.</summary>
    private struct Node
    {
        public Transform Transform;
        public Graphic? Graphic;
        public CanvasRenderer? Renderer;
        public CanvasGroup? Group;
        public int Parent;
        public int Version;
        public int ChildrenVersion;
        public bool Clips;
        public bool Changed;
        public float Alpha;

        /// <summary>The rectangle that clips the children.</summary>
        public Rectangle? Clip;
        public Matrix4x4 ToCanvas;
    }
}
