using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>
/// Turns a filled queue into draw calls: one upload of everything that merges, then a call for each batch. A large queue
/// is streamed on the frame's workers, each into its own range of the shared buffer, worked out first, so the buffer holds
/// what one thread would have put there.
/// </summary>
internal sealed class Painter(IGraphicsDevice device) : IPartedWork
{
    public const int EveryPass = -1;

    /// <summary>Below this many items, one thread streams them about as soon as several, and on a busy machine sooner.</summary>
    private const int LeastToShare = 8192;

    private const int ItemsAPart = 1024, MostParts = 64;

    private readonly Batcher _batcher = new();
    private readonly ShaderConstants _constants = new();
    private readonly Geometry _shared = new();
    private readonly List<IDeviceTexture> _textures = [];
    private readonly List<int> _indexScratch = [];
    private readonly StockAssets _stock = PerRun<StockAssets>.Value;
    private Placed[] _placed = [];
    private bool[] _streamedBatches = [];
    private bool _isOverlay;

    // While streaming in parts: the queue's items, the stage, the size of a part, the first vertex of each part's items in
    // the shared buffer, and the items of the streamed batches in the order of their triangles, with where each one's
    // triangles start.
    private DrawQueue? _streaming;
    private Stage _stage;
    private int _partSize;
    private int[] _partVertices = [];
    private int[] _drawOrder = [];
    private int[] _firstIndexOf = [];

    // The count of each streamed item's triangle indices, noted as it is counted, so that laying out the triangles in the
    // batches' order reads a small array instead of visiting each item's submesh.
    private int[] _indexCounts = [];
    private int _drawn;

    private enum Stage
    {
        Counting,
        Copying,
        Triangles,
    }

    /// <summary>How many of the frame's workers may help; 0 keeps everything on the main thread.</summary>
    public int Helpers
    {
        get;
        set => field = _batcher.Helpers = value;
    } = FrameWorkers.DefaultHelpers;

    /// <summary>The totals since they were last reset.</summary>
    public DrawStatistics Statistics { get; set; }

    /// <summary>Sorts and groups a queue and streams what merges. Nothing reaches the device until the batches are drawn.</summary>
    public Span<Batch> Prepare(DrawQueue queue, in View view)
    {
        if (queue.Items.IsEmpty)
        {
            return [];
        }

        _isOverlay = queue.Camera is null;
        _constants.SetView(view.WorldToClip, view.Eye, view.Width, view.Height);
        var batches = _batcher.Group(queue, view.WorldToClip);
        if (Helpers > 0 && queue.Items.Length >= LeastToShare)
        {
            StreamInParts(queue, batches);
        }
        else
        {
            Stream(queue.Items, batches);
        }

        return batches;
    }

    /// <summary>Draws the batches that <see cref="Prepare"/> made of the queue into the target that is bound.</summary>
    public void DrawBatches(DrawQueue queue, ReadOnlySpan<Batch> batches, int pass = EveryPass)
    {
        foreach (ref readonly var batch in batches)
        {
            ref readonly var first = ref queue.Items[batch.First];
            var run = batch.IndexCount > 0
                ? new Run(_shared.Prepare(device, _indexScratch), batch.FirstIndex, batch.IndexCount)
                : OwnRun(first, queue.Items[batch.Last]);
            var isMerged = batch.IndexCount > 0 && first.CanMerge;
            Draw(run, queue.Surfaces[first.Surface], isMerged ? Matrix4x4.Identity : first.Matrix, pass);
        }
    }

    private static ShaderVariant VariantFor(in Surface surface) =>
        (surface.Clip is null ? 0 : ShaderVariant.Clipped)
        | (surface.Stencil.WriteMask == 0 ? 0 : ShaderVariant.Mask)
        | (surface.TextureFor(Material.AlphaTextureName) is null ? ShaderVariant.NoAlphaTexture : 0);

    /// <summary>
    /// Fills the shared buffer. Vertices go in the order the items were added, which reads the queue from start to end;
    /// only the triangles follow the order of the batches.
    /// </summary>
    private void Stream(ReadOnlySpan<DrawItem> items, Span<Batch> batches)
    {
        var batchOf = _batcher.BatchOf;
        var next = _batcher.NextOf;
        _shared.Clear();
        MarkStreamed(items, batches);

        if (_placed.Length < items.Length)
        {
            _placed = new Placed[items.Length * 2];
        }

        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            if (batches[batchOf[index]].IsStreamed)
            {
                var part = item.Geometry[item.Submesh];
                if (item.IsInWorld)
                {
                    _placed[index] = new Placed(part, _shared.AppendVertices(item.Geometry, part), IsMirrored: false);
                    continue;
                }

                var matrix = item.CanMerge ? item.Matrix : Matrix4x4.Identity;
                var offset = _shared.AppendVertices(item.Geometry, part, matrix, item.Tint);
                _placed[index] = new Placed(part, offset, VertexTransforms.Mirrors(matrix));
            }
        }

        foreach (ref var batch in batches)
        {
            if (!batch.IsStreamed)
            {
                continue;
            }

            batch.FirstIndex = _shared[0].Indices.Length;
            for (var index = batch.First; index >= 0; index = next[index])
            {
                ref readonly var placed = ref _placed[index];
                _shared.AppendTriangles(0, placed.Part, placed.Offset, placed.IsMirrored);
            }

            batch.IndexCount = _shared[0].Indices.Length - batch.FirstIndex;
        }
    }

    void IPartedWork.RunPart(int part)
    {
        var items = _streaming!.Items;
        var (start, end) = (part * _partSize, Math.Min((part + 1) * _partSize, _stage == Stage.Triangles ? _drawn : items.Length));
        switch (_stage)
        {
            case Stage.Counting:
                _partVertices[part] = CountPart(items, start, end);
                break;
            case Stage.Copying:
                CopyPart(items, start, end, _partVertices[part]);
                break;
            default:
                var indices = _shared[0].Indices;
                var filled = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(indices), indices.Length);
                for (var k = start; k < end; k++)
                {
                    ref readonly var placed = ref _placed[_drawOrder[k]];
                    Submesh.Offset(placed.Part.Indices, filled[_firstIndexOf[k]..], placed.Offset, placed.IsMirrored);
                }

                break;
        }
    }

    /// <summary>The batches' streaming of <see cref="Stream"/>, in three parted stages: count, copy, triangles.</summary>
    private void StreamInParts(DrawQueue queue, Span<Batch> batches)
    {
        var items = queue.Items;
        _shared.Clear();
        MarkStreamed(items, batches);
        if (_drawOrder.Length < items.Length)
        {
            var size = items.Length * 2;
            (_drawOrder, _firstIndexOf, _indexCounts) = (new int[size], new int[size], new int[size]);
        }

        if (_placed.Length < items.Length)
        {
            _placed = new Placed[items.Length * 2];
        }

        var parts = Math.Clamp(items.Length / ItemsAPart, 2, MostParts);
        if (_partVertices.Length < parts)
        {
            _partVertices = new int[MostParts];
        }

        (_streaming, _partSize) = (queue, (items.Length + parts - 1) / parts);
        try
        {
            _stage = Stage.Counting;
            FrameWorkers.Shared.Run(this, parts, Helpers);
            var vertices = 0;
            for (var part = 0; part < parts; part++)
            {
                (_partVertices[part], vertices) = (vertices, vertices + _partVertices[part]);
            }

            _shared.AppendUnfilled(vertices, out _);
            _stage = Stage.Copying;
            FrameWorkers.Shared.Run(this, parts, Helpers);

            // The triangles follow the batches' order, which only their chains give: laid out here, filled in parts.
            (_drawn, var indexCount) = (0, 0);
            foreach (ref var batch in batches)
            {
                if (!batch.IsStreamed)
                {
                    continue;
                }

                batch.FirstIndex = indexCount;
                for (var index = batch.First; index >= 0; index = _batcher.NextOf[index])
                {
                    (_drawOrder[_drawn], _firstIndexOf[_drawn++]) = (index, indexCount);
                    indexCount += _indexCounts[index];
                }

                batch.IndexCount = indexCount - batch.FirstIndex;
            }

            _shared.AppendUnfilledTriangles(0, indexCount, firstVertex: 0, vertexEnd: vertices);
            _partSize = (_drawn + parts - 1) / parts;
            _stage = Stage.Triangles;
            FrameWorkers.Shared.Run(this, parts, Helpers);
        }
        finally
        {
            _streaming = null;
        }
    }

    /// <summary>Where a part's streamed items go, counted from the part's start; returns the part's count of vertices.</summary>
    private int CountPart(ReadOnlySpan<DrawItem> items, int start, int end)
    {
        var batchOf = _batcher.BatchOf;
        var (batches, vertices) = (_streamedBatches, 0);
        for (var index = start; index < end; index++)
        {
            ref readonly var item = ref items[index];
            if (batches[batchOf[index]])
            {
                var part = item.Geometry[item.Submesh];
                var matrix = item.CanMerge && !item.IsInWorld ? item.Matrix : Matrix4x4.Identity;
                _placed[index] = new Placed(part, vertices, !item.IsInWorld && VertexTransforms.Mirrors(matrix));
                _indexCounts[index] = part.Indices.Length;
                vertices += part.VertexEnd - part.FirstVertex;
            }
        }

        return vertices;
    }

    /// <summary>Copies a part's streamed items to where they were counted to go, from the part's first vertex on.</summary>
    private void CopyPart(ReadOnlySpan<DrawItem> items, int start, int end, int firstVertex)
    {
        var batchOf = _batcher.BatchOf;
        var batches = _streamedBatches;
        var vertices = _shared.Vertices;
        var filled = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(vertices), vertices.Length);
        for (var index = start; index < end; index++)
        {
            ref readonly var item = ref items[index];
            if (!batches[batchOf[index]])
            {
                continue;
            }

            ref var placed = ref _placed[index];
            var part = placed.Part;
            var from = item.Geometry.Vertices[part.FirstVertex..part.VertexEnd];
            var at = firstVertex + placed.Offset;
            if (item.IsInWorld)
            {
                from.CopyTo(filled[at..]);
            }
            else
            {
                VertexTransforms.Copy(from, filled.Slice(at, from.Length), item.CanMerge ? item.Matrix : Matrix4x4.Identity, item.Tint);
            }

            placed = placed with { Offset = at - part.FirstVertex };
        }
    }

    private void MarkStreamed(ReadOnlySpan<DrawItem> items, Span<Batch> batches)
    {
        if (_streamedBatches.Length < batches.Length)
        {
            _streamedBatches = new bool[batches.Length * 2];
        }

        for (var number = 0; number < batches.Length; number++)
        {
            ref var batch = ref batches[number];
            ref readonly var first = ref items[batch.First];
            batch.IsStreamed = first.Geometry.Residence == Residence.Streamed || (first.CanMerge && batch.First != batch.Last);
            _streamedBatches[number] = batch.IsStreamed;
        }
    }

    private Run OwnRun(in DrawItem first, in DrawItem last)
    {
        var storage = first.Geometry.Prepare(device, _indexScratch);
        var (start, end) = (first.Geometry[first.Submesh], last.Geometry[last.Submesh]);
        return new Run(storage, start.FirstUploadedIndex, end.FirstUploadedIndex + end.Indices.Length - start.FirstUploadedIndex);
    }

    private void Draw(in Run run, in Surface surface, in Matrix4x4 matrix, int onlyPass)
    {
        var variant = VariantFor(surface);
        var shader = surface.Material.Shader;
        if (shader?.GetProgram(0, variant) is null)
        {
            (shader, onlyPass) = (_stock.MaterialOf("Engine/Missing").Shader!, EveryPass);
        }

        _constants.SetObject(matrix, surface.Clip.GetValueOrDefault());
        GatherProperties(shader.Source, surface);
        for (var pass = 0; pass < shader.PassCount; pass++)
        {
            if ((onlyPass == EveryPass || onlyPass == pass) && shader.GetProgram(pass, variant) is { } program)
            {
                device.Draw(new DrawCall
                {
                    Program = program,
                    State = StateFor(shader.Source.Passes[pass].State, surface, matrix),
                    Constants = _constants.Values,
                    Textures = CollectionsMarshal.AsSpan(_textures),
                    Geometry = run.Storage,
                    FirstIndex = run.FirstIndex,
                    IndexCount = run.IndexCount,
                });
                Statistics = new DrawStatistics(Statistics.DrawCalls + 1, Statistics.Triangles + (run.IndexCount / 3));
            }
        }
    }

    private RenderState StateFor(RenderState state, in Surface surface, in Matrix4x4 matrix)
    {
        state = state with { Stencil = surface.Stencil, Clipped = surface.Clip is not null };
        if (_isOverlay)
        {
            return state with { DepthTest = Comparison.Always, DepthWrite = false, Cull = CulledFace.Off };
        }

        return state.Cull != CulledFace.Off && VertexTransforms.Mirrors(matrix)
            ? state with { Cull = state.Cull == CulledFace.Back ? CulledFace.Front : CulledFace.Back }
            : state;
    }

    private void GatherProperties(ShaderSource source, in Surface surface)
    {
        _textures.Clear();
        for (var i = 0; i < source.Properties.Count; i++)
        {
            var property = source.Properties[i];
            if (property.Kind != ShaderPropertyKind.Texture)
            {
                _constants.Add(surface.Material.ValueOf(property));
                continue;
            }

            var texture = surface.TextureFor(property.Name) ?? _stock.White;
            _textures.Add(texture.Prepare(device));
            _constants.Add(surface.Material.GetTiling(property.Name));
            _constants.Add(new Vector4(1f / texture.Width, 1f / texture.Height, 0, 0));
        }
    }

    /// <summary>Where an item's vertices went in the shared buffer.</summary>
    private readonly record struct Placed(Submesh Part, int Offset, bool IsMirrored);

    private readonly record struct Run(IDeviceGeometry Storage, int FirstIndex, int IndexCount);
}
