using System.Runtime.InteropServices;

namespace Orvin.Engine.UI;

/// <summary>
/// The hierarchy below one self-sorting canvas, flattened in drawing order. Walking it finds what has moved or changed, and
/// only that is placed again. Places are kept relative to the canvas, so moving a whole canvas changes nothing in it.
/// </summary>
internal sealed class CanvasContents(Canvas canvas)
{
    private const int None = -1;

    private readonly List<Node> _nodes = [];
    private readonly List<Draw> _draws = [];
    private readonly List<MaskableGraphic> _cullChanges = [];
    private bool _stale = true;
    private bool _batchesStale;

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
        bool snapsToPixels = canvas.RootCanvas.PixelPerfect;
        foreach (ref Node node in nodes)
        {
            if (node.ChildrenVersion != node.Transform.ChildrenVersion)
            {
                return false;
            }

            bool moved = node.Parent == None ? FollowCanvas(ref node) : FollowParent(ref node, nodes[node.Parent], everything);
            node.Changed |= everything;
            if (node.Renderer is not { } renderer || !(node.Changed || renderer.IsDirty))
            {
                continue;
            }

            _batchesStale = true;
            renderer.Place(renderer.SnapsToPixels ? OnPixel(node.ToCanvas) : node.ToCanvas, node.Alpha);
            if (node.Graphic is MaskableGraphic maskable && renderer.Cull(ClipOf(node)))
            {
                _cullChanges.Add(maskable);
            }

            if (moved && snapsToPixels)
            {
                node.Graphic!.SetVerticesDirty();
            }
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
        ReadOnlySpan<Node> nodes = CollectionsMarshal.AsSpan(_nodes);
        foreach ((int index, DrawKind kind, int depth) in _draws)
        {
            CanvasRenderer renderer = nodes[index].Renderer!;
            if (renderer.Indices.IsEmpty || renderer.IsCulled || renderer.IsTransparent || renderer.Surface.Material is null)
            {
                continue;
            }

            Stencil stencil = kind switch
            {
                DrawKind.Plain => Stencil.Inside(renderer.TestsStencil ? depth : 0),
                DrawKind.PopMask => Stencil.Pop(depth),
                _ => Stencil.Push(depth, kind == DrawKind.PushMask),
            };
            Batcher.Add(renderer, renderer.Surface with { Stencil = stencil, Clip = ClipOf(nodes[index]) });
        }

        Batcher.Build();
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
