using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Collects what one camera, or the overlay, has to draw, and gives each piece its place in the order.</summary>
public sealed class DrawQueue : IPartedWork
{
    /// <summary>Above this, moving the vertices every frame costs more than the draw call it saves.</summary>
    private const int MostVerticesToMerge = 600;

    // A sort key, from the top: stage, sorting layer, order in the layer, then surface (opaque) or nearness (blended).
    private const int StageShift = 56;
    private const int LayerShift = 48;
    private const int OrderShift = 32;

    private readonly List<Surface> _surfaces = [];
    private readonly Dictionary<Surface, int> _surfaceNumbers = [];
    private DrawItem[] _items = new DrawItem[256];
    private ulong[] _keys = new ulong[256];

    // Beside each item, its surface's number and whether it merges, as (number << 1) | merges: all that the batcher needs
    // to know of most items, read in sorted order from a small array rather than from the items themselves.
    private int[] _sharing = new int[256];
    private int _count;
    private ViewVolume _volume;
    private ulong _place;
    private uint _nearness;
    private Selection _last;

    // The surfaces selected in this frame, each in a slot chosen by its material and texture, so that a few surfaces in
    // alternation do not look themselves up in the dictionary again for every item.
    private readonly Selection[] _recent = new Selection[16];

    // How many items, from the start, have been filled since the end of the last frame, and at its end.
    private int _filled;
    private int _filledBefore;
    private Ribbon? _ribbon;

    // What strips build in the world for this frame: one submesh a piece, its vertices beside those of the piece before,
    // and its bounds. Kept from frame to frame, so that building allocates nothing once it has grown.
    private readonly Geometry _built = new() { Residence = Residence.Streamed, SubmeshCount = 0, BoundsBySubmesh = true };

    // Queues that workers fill with parts of this one, each from a run of renderers, and, while a part is appended, the
    // number here of each of its surfaces, or -1 before it has one.
    private readonly List<DrawQueue> _parts = [];
    private int[] _numbersInWhole = [];

    // Where a part queue's items go in the whole when the parts are appended together.
    private int _firstInWhole;

    internal DrawQueue()
    {
    }

    /// <summary>The camera being drawn; null for the overlay.</summary>
    public Camera? Camera { get; private set; }

    internal Span<DrawItem> Items => _items.AsSpan(0, _count);

    internal ReadOnlySpan<ulong> Keys => _keys.AsSpan(0, _count);

    /// <summary>For each item, (its surface's number &lt;&lt; 1) | 1 when it may merge: equal for items that may share a batch.</summary>
    internal ReadOnlySpan<int> Sharing => _sharing.AsSpan(0, _count);

    /// <summary>The array of the keys, which may be longer than their count, for workers that cannot be given a span.</summary>
    internal ulong[] KeyArray => _keys;

    internal ReadOnlySpan<Surface> Surfaces => CollectionsMarshal.AsSpan(_surfaces);

    /// <summary>Turns strips to the queue's camera, which must be set; worked out once a frame.</summary>
    internal Ribbon Ribbon => _ribbon ??= new Ribbon(Camera!);

    /// <summary>Starts one object. What is then added keeps its order within each stage.</summary>
    /// <returns>False when the camera does not see the object, which should then add nothing.</returns>
    public bool Begin(int layer, in Bounds worldBounds, int sortingLayer, int sortingOrder)
    {
        if (!Sees(layer) || !Sees(layer, worldBounds))
        {
            return false;
        }

        Place(worldBounds.Centre, sortingLayer, sortingOrder);
        return true;
    }

    /// <summary>Adds a submesh, which must stay as it is until the frame has been drawn.</summary>
    public void Add(Mesh mesh, int submesh, in Matrix4x4 localToWorld, in Surface surface) =>
        Add(mesh.Geometry, submesh, localToWorld, surface, Colour32.White);

    internal static bool IsBlended(ulong key) => (DrawStage)(key >> StageShift) > DrawStage.Opaque;

    internal bool Sees(int layer) => Camera is null || _volume.Shows(layer);

    /// <summary>The bits of the layers it shows: all of them for the overlay.</summary>
    internal int SeenLayers => Camera is null ? -1 : _volume.Mask;

    internal bool Sees(int layer, in Bounds worldBounds) => Camera is null || _volume.Touches(layer, worldBounds);

    internal void Place(Vector3 position, int sortingLayer, int sortingOrder)
    {
        _place = ((ulong)(byte)sortingLayer << LayerShift)
            | ((ulong)(uint)(Math.Clamp(sortingOrder, short.MinValue, short.MaxValue) - short.MinValue) << OrderShift);

        // A float's bits order like the float once the negative half is turned round; inverted, far comes first.
        var bits = Camera is null ? 0 : BitConverter.SingleToInt32Bits(_volume.DepthOf(position));
        _nearness = ~(uint)(bits ^ ((bits >> 31) | int.MinValue));
    }

    /// <summary>Adds a submesh; the tint applies to streamed geometry only.</summary>
    internal void Add(Geometry geometry, int submesh, in Matrix4x4 localToWorld, in Surface surface, Colour32 tint) =>
        Add(geometry, submesh, localToWorld, surface, tint, isInWorld: false);

    /// <summary>Adds a submesh whose vertices were built in the world, as strips and particles are.</summary>
    internal void AddInWorld(Geometry geometry, int submesh, in Surface surface) =>
        Add(geometry, submesh, Matrix4x4.Identity, surface, Colour32.White, isInWorld: true);

    /// <summary>Opens a piece of this frame's built geometry, with vertices for the caller to fill.</summary>
    internal BuiltPiece Build(int vertexCount)
    {
        var submesh = _built.SubmeshCount++;
        return new BuiltPiece(_built.AppendUnfilled(vertexCount, out var first), first, submesh);
    }

    /// <summary>Adds triangles over a piece's vertices, which the indices count from the piece's first.</summary>
    internal void AddTriangles(in BuiltPiece piece, ReadOnlySpan<int> indices, int offset) =>
        _built.AddTriangles(piece.Submesh, indices, piece.FirstVertex + offset);

    /// <summary>Adds a finished piece, which lies within the bounds.</summary>
    internal void AddBuilt(in BuiltPiece piece, in Bounds bounds, in Surface surface)
    {
        _built[piece.Submesh].Bounds = bounds;
        Add(_built, piece.Submesh, Matrix4x4.Identity, surface, Colour32.White, isInWorld: true);
    }

    private void Add(
        Geometry geometry, int submesh, in Matrix4x4 localToWorld, in Surface surface, Colour32 tint, bool isInWorld)
    {
        if (!geometry.CanDraw(submesh))
        {
            return;
        }

        if (!surface.Equals(_last.Surface))
        {
            Select(surface);
        }

        if (_count == _items.Length)
        {
            Grow(_count * 2);
        }

        var part = geometry[submesh];
        ref var item = ref _items[_count];
        item.Matrix = localToWorld;
        item.Geometry = geometry;
        item.Submesh = submesh;
        item.Tint = tint;
        item.IsInWorld = isInWorld;
        item.Surface = _last.Number;
        item.CanMerge = _last.CanMerge && geometry.Residence switch
        {
            Residence.Streamed => true,
            Residence.Own => false,
            _ => part.VertexEnd - part.FirstVertex <= MostVerticesToMerge,
        };
        var rank = _last.Stage > DrawStage.Opaque ? _nearness : (uint)_last.Number;
        _sharing[_count] = SharingOf(_last.Number, item.CanMerge);
        _keys[_count++] = ((ulong)_last.Stage << StageShift) | _place | rank;
    }

    private static int SharingOf(int surface, bool canMerge) => (surface << 1) | (canMerge ? 1 : 0);

    private void Grow(int size)
    {
        Array.Resize(ref _items, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _sharing, size);
    }

    internal void Reset(Camera? camera) => Reset(camera, camera is null ? default : new ViewVolume(camera), ribbon: null);

    /// <summary>A queue for a part of this one, which starts as this one did when it is reset; made on first use.</summary>
    internal DrawQueue Part(int part)
    {
        while (_parts.Count <= part)
        {
            _parts.Add(new DrawQueue());
        }

        return _parts[part];
    }

    /// <summary>
    /// Empties a part queue for this one's camera, on any thread: everything it needs of the camera is copied from this
    /// queue, whose strips' turn is worked out first.
    /// </summary>
    internal void StartPart(DrawQueue part) => part.Reset(Camera, _volume, Camera is null ? null : Ribbon);

    /// <summary>
    /// Adds items of a part queue as if they had been added here: each surface takes the number it would have had, so the
    /// order of opaque items, which their surfaces' numbers settle, is that of adding everything here.
    /// </summary>
    internal void Append(DrawQueue part, int from, int to)
    {
        if (from == to)
        {
            return;
        }

        if (_count + (to - from) > _items.Length)
        {
            Grow(Math.Max(_items.Length * 2, _count + (to - from)));
        }

        var numbers = part._numbersInWhole;
        for (var i = from; i < to; i++)
        {
            ref readonly var item = ref part._items[i];
            ref var number = ref numbers[item.Surface];
            if (number < 0)
            {
                number = NumberOf(part._surfaces[item.Surface]);
            }

            var key = part._keys[i];
            _keys[_count] = IsBlended(key) ? key : (key & ~(ulong)uint.MaxValue) | (uint)number;
            _sharing[_count] = SharingOf(number, item.CanMerge);
            ref var copy = ref _items[_count++];
            copy = item;
            copy.Surface = number;
        }
    }

    /// <summary>
    /// Appends whole part queues at once, on the frame's workers, each into its own range. Their surfaces are numbered here
    /// first, part by part in the order each part met them, which is the order in which adding every item here meets them.
    /// </summary>
    internal void AppendAll(int parts, int helpers)
    {
        var total = _count;
        for (var part = 0; part < parts; part++)
        {
            var queue = _parts[part];
            queue.ReadyToAppend();
            for (var surface = 0; surface < queue._surfaces.Count; surface++)
            {
                queue._numbersInWhole[surface] = NumberOf(queue._surfaces[surface]);
            }

            (queue._firstInWhole, total) = (total, total + queue._count);
        }

        if (total > _items.Length)
        {
            Grow(Math.Max(_items.Length * 2, total));
        }

        FrameWorkers.Shared.Run(this, parts, helpers);
        _count = total;
    }

    /// <summary>Copies one part queue into its range, its surfaces already numbered here; runs on any thread.</summary>
    void IPartedWork.RunPart(int part)
    {
        var queue = _parts[part];
        var (numbers, at) = (queue._numbersInWhole, queue._firstInWhole);
        for (var i = 0; i < queue._count; i++)
        {
            ref readonly var item = ref queue._items[i];
            var (key, number) = (queue._keys[i], numbers[item.Surface]);
            _keys[at + i] = IsBlended(key) ? key : (key & ~(ulong)uint.MaxValue) | (uint)number;
            _sharing[at + i] = SharingOf(number, item.CanMerge);
            ref var copy = ref _items[at + i];
            copy = item;
            copy.Surface = number;
        }
    }

    /// <summary>Readies a part queue, once it is filled, for its items to be appended to the whole.</summary>
    internal void ReadyToAppend()
    {
        if (_numbersInWhole.Length < _surfaces.Count)
        {
            _numbersInWhole = new int[_surfaces.Count * 2];
        }

        _numbersInWhole.AsSpan().Fill(-1);
    }

    private void Reset(Camera? camera, in ViewVolume volume, Ribbon? ribbon)
    {
        (_filled, _count) = (Math.Max(_filled, _count), 0);
        _surfaces.Clear();
        _surfaceNumbers.Clear();
        _last = default;
        Array.Clear(_recent);
        _ribbon = ribbon;
        _built.SubmeshCount = 0;
        _built.Edit(0, movesPositions: true);
        Camera = camera;
        _volume = volume;
        Place(default, 0, 0);
    }

    private int NumberOf(in Surface resolved)
    {
        ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(_surfaceNumbers, resolved, out var isKnown);
        if (!isKnown)
        {
            number = _surfaces.Count;
            _surfaces.Add(resolved);
        }

        return number;
    }

    /// <summary>
    /// Ends a frame. Items are not cleared as each camera starts, since the next one writes over them; only those that no
    /// queue of this frame reached let go of what they hold.
    /// </summary>
    internal void EndFrame()
    {
        var filled = Math.Max(_filled, _count);
        _items.AsSpan(filled, Math.Max(_filledBefore - filled, 0)).Clear();
        (_filledBefore, _filled) = (filled, 0);
        foreach (var part in _parts)
        {
            part.EndFrame();
        }
    }

    private void Select(in Surface surface)
    {
        var slot = ((surface.Material.InstanceId * 7) + (surface.Texture?.InstanceId ?? 0)) & (_recent.Length - 1);
        ref var recent = ref _recent[slot];
        if (recent.Surface.Material is not null && recent.Surface.Equals(surface))
        {
            _last = recent;
            return;
        }

        var resolved = surface.Resolved;
        var number = NumberOf(resolved);
        var source = resolved.Material.Shader?.Source;
        var stage = Camera is null ? DrawStage.Transparent : source?.Stage ?? DrawStage.Opaque;
        var canMerge = source is { AllowsBatching: true, Passes.Count: 1 } && surface.Clip is null;
        recent = _last = new Selection(surface, number, stage, canMerge);
    }

    /// <summary>The vertices of a piece being built, where they start in the built geometry, and its submesh there.</summary>
    internal readonly ref struct BuiltPiece(Span<Vertex> vertices, int firstVertex, int submesh)
    {
        public Span<Vertex> Vertices { get; } = vertices;

        public int FirstVertex { get; } = firstVertex;

        public int Submesh { get; } = submesh;
    }

    /// <summary>A surface as it was last selected: its number in the queue, its stage and whether its items may merge.</summary>
    private readonly record struct Selection(Surface Surface, int Number, DrawStage Stage, bool CanMerge);
}
