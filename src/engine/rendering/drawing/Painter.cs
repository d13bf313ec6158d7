using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Turns a filled queue into draw calls: one upload of everything that merges, then a call for each batch.</summary>
internal sealed class Painter(IGraphicsDevice device)
{
    public const int EveryPass = -1;

    private readonly Batcher _batcher = new();
    private readonly ShaderConstants _constants = new();
    private readonly Geometry _shared = new();
    private readonly List<IDeviceTexture> _textures = [];
    private readonly List<int> _indexScratch = [];
    private readonly StockAssets _stock = PerRun<StockAssets>.Value;
    private Placed[] _placed = [];
    private bool _isOverlay;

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
        Stream(queue.Items, batches);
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
        foreach (ref var batch in batches)
        {
            ref readonly var first = ref items[batch.First];
            batch.IsStreamed = first.Geometry.Residence == Residence.Streamed || (first.CanMerge && batch.First != batch.Last);
        }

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
