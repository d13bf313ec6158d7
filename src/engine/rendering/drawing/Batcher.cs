using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Items of one surface that are drawn together, chained through <see cref="Batcher.NextOf"/>.</summary>
internal struct Batch
{
    public int First;
    public int Last;

    /// <summary>Where its triangles lie in the shared buffer; the count is 0 when they are not there.</summary>
    public int FirstIndex;
    public int IndexCount;

    /// <summary>Whether its triangles go in the shared buffer.</summary>
    public bool IsStreamed;
}

/// <summary>
/// Sorts a queue and groups it into as few batches as leave the picture unchanged. Neighbours with one surface always
/// merge. Blended items that alternate between surfaces also move forward to an earlier batch of their own, as far as
/// they can without passing anything that they overlap on the screen.
/// </summary>
internal sealed class Batcher : IPartedWork
{
    /// <summary>Below this many items, one thread finds their blocks about as soon as several, and on a busy machine sooner.</summary>
    private const int LeastToShare = 8192, ItemsAPart = 1024, MostParts = 64;

    /// <summary>Below this many avoidable draw calls, looking for overlaps costs more than it saves.</summary>
    private const int LeastSaving = 8;

    private readonly KeySorter _sorter = new();
    private readonly CoverageGrid _grid = new();
    private readonly List<Batch> _batches = [];
    private readonly List<int> _latestBySurface = [];
    private Cover[] _covers = [];
    private Cover[] _sortedCovers = [];
    private int[] _batchOf = [];
    private int[] _next = [];

    // The batch of each blended item in sorted order, as the regrouping chose it, and the first item of each batch while
    // the chains are written from the end.
    private int[] _sortedBatch = [];
    private int[] _heads = [];

    // The regrouping's merging batches, a set of bits for each surface: bit b of word w of surface s, at w * surfaces + s,
    // is set when batch 64w + b, counted from the first of the regrouping, is of s and merges. Its words are cleared as
    // the batches reach them, so a frame clears only as many as it uses.
    private ulong[] _alike = [];

    // While the blocks are found in parts: the queue, where its blended items start in the sorted order, whether the parts
    // find blocks or gather them into that order, its camera's matrix and the size of a part.
    private DrawQueue? _covering;
    private int _firstBlended;
    private bool _isGathering;
    private Matrix4x4 _worldToClip;
    private int _partSize;

    /// <summary>How many of the frame's workers may help; 0 keeps everything on the main thread.</summary>
    public int Helpers
    {
        get;
        set => field = _sorter.Helpers = value;
    } = FrameWorkers.DefaultHelpers;

    /// <summary>The batch of each item of the queue last grouped.</summary>
    public ReadOnlySpan<int> BatchOf => _batchOf;

    /// <summary>The next item of each item's batch, or -1.</summary>
    public ReadOnlySpan<int> NextOf => _next;

    public Span<Batch> Group(DrawQueue queue, in Matrix4x4 worldToClip)
    {
        var items = queue.Items;
        if (_batchOf.Length < items.Length)
        {
            (_batchOf, _next) = (new int[items.Length * 2], new int[items.Length * 2]);
        }

        var order = _sorter.Sort(queue.KeyArray, items.Length);
        var blended = 0;
        while (blended < order.Length && !DrawQueue.IsBlended(queue.Keys[order[blended]]))
        {
            blended++;
        }

        _batches.Clear();
        CollectionsMarshal.SetCount(_latestBySurface, queue.Surfaces.Length);
        var regroups = CountAvoidableBatches(queue.Sharing, order[blended..]) >= LeastSaving;
        GroupNeighbours(items, queue.Sharing, regroups ? order[..blended] : order);
        if (regroups)
        {
            GroupByOverlap(queue, blended, worldToClip);
        }

        return CollectionsMarshal.AsSpan(_batches);
    }

    /// <summary>Whether an item may join the batch of the one before it: one surface, and both merge or they continue.</summary>
    private static bool CanShare(ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> sharing, int earlier, int item) =>
        sharing[earlier] == sharing[item] && ((sharing[item] & 1) != 0 || Continues(items[earlier], items[item]));

    /// <summary>Whether two items are neighbouring runs of one buffer, as the parts of a static batch are.</summary>
    private static bool Continues(in DrawItem earlier, in DrawItem item) =>
        earlier.Geometry == item.Geometry && earlier.Submesh + 1 == item.Submesh && earlier.Matrix == item.Matrix;

    private int CountAvoidableBatches(ReadOnlySpan<int> sharing, ReadOnlySpan<int> order)
    {
        var isSeen = CollectionsMarshal.AsSpan(_latestBySurface);
        isSeen.Clear();
        var (avoidable, previous) = (0, -1);
        foreach (var index in order)
        {
            var (surface, canMerge) = (sharing[index] >> 1, (sharing[index] & 1) != 0);
            if (canMerge && surface != previous)
            {
                avoidable += isSeen[surface];
                isSeen[surface] = 1;
            }

            previous = surface;
        }

        return avoidable;
    }

    private void GroupNeighbours(ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> sharing, ReadOnlySpan<int> order)
    {
        var previous = -1;
        foreach (var index in order)
        {
            if (previous >= 0 && CanShare(items, sharing, previous, index))
            {
                Join(_batches.Count - 1, index);
            }
            else
            {
                Open(index);
            }

            previous = index;
        }
    }

    /// <summary>
    /// Moves each blended item into the earliest batch of its surface that nothing it overlaps has been put in since. The
    /// loop cannot be shared out, each item's choice hanging on all before it, so it reads and writes in sorted order only,
    /// and finds that batch in its surface's set of bits in place of going back through the batches one by one: the items'
    /// batches and chains, written at the items' own places, are filled afterwards.
    /// </summary>
    private void GroupByOverlap(DrawQueue queue, int firstBlended, in Matrix4x4 worldToClip)
    {
        var count = queue.Items.Length - firstBlended;
        var order = _sorter.OrderArray.AsSpan(firstBlended, count);
        var covers = CoverBlended(queue, firstBlended, worldToClip);
        if (_sortedBatch.Length < count)
        {
            _sortedBatch = new int[queue.Items.Length * 2];
        }

        var sortedBatch = _sortedBatch.AsSpan(0, count);
        var latest = CollectionsMarshal.AsSpan(_latestBySurface);
        latest.Fill(-1);
        var (firstBatch, surfaces, words) = (_batches.Count, latest.Length, 0);
        _grid.Reset(firstBatch);
        for (var k = 0; k < order.Length; k++)
        {
            ref readonly var cover = ref covers[k];
            var floor = _grid.LastBatchIn(cover.Block);
            if (cover.CanMerge && latest[cover.Surface] >= floor)
            {
                // The surface's latest batch is at or above the floor, so the search ends at a set bit by then.
                var from = Math.Max(floor - firstBatch, 0);
                var word = from >> 6;
                var bits = _alike[(word * surfaces) + cover.Surface] & (ulong.MaxValue << (from & 63));
                while (bits == 0)
                {
                    bits = _alike[(++word * surfaces) + cover.Surface];
                }

                var batch = firstBatch + (word << 6) + BitOperations.TrailingZeroCount(bits);
                CollectionsMarshal.AsSpan(_batches)[batch].Last = order[k];
                sortedBatch[k] = batch;
                _grid.Mark(cover.Block, batch);
                continue;
            }

            var opened = _batches.Count;
            _batches.Add(new Batch { First = order[k], Last = order[k] });
            if (cover.CanMerge)
            {
                // Batches that cannot merge take numbers too, so the word of this one may lie past several not yet cleared.
                var bit = opened - firstBatch;
                if (bit >> 6 >= words)
                {
                    var needed = ((bit >> 6) + 1) * surfaces;
                    if (_alike.Length < needed)
                    {
                        Array.Resize(ref _alike, needed * 2);
                    }

                    _alike.AsSpan(words * surfaces, needed - (words * surfaces)).Clear();
                    words = (bit >> 6) + 1;
                }

                _alike[((bit >> 6) * surfaces) + cover.Surface] |= 1UL << (bit & 63);
                latest[cover.Surface] = opened;
            }

            sortedBatch[k] = opened;
            _grid.Mark(cover.Block, opened);
        }

        Chain(order, firstBatch);
    }

    /// <summary>Writes each blended item's batch and the next item of its batch, going through them from the last.</summary>
    private void Chain(ReadOnlySpan<int> order, int firstBatch)
    {
        var batches = _batches.Count - firstBatch;
        if (_heads.Length < batches)
        {
            _heads = new int[batches * 2];
        }

        var heads = _heads.AsSpan(0, batches);
        heads.Fill(-1);
        for (var k = order.Length - 1; k >= 0; k--)
        {
            var (batch, index) = (_sortedBatch[k], order[k]);
            ref var head = ref heads[batch - firstBatch];
            (_batchOf[index], _next[index], head) = (batch, head, index);
        }
    }

    /// <summary>
    /// Finds the screen blocks of the blended items in their sorted order, so that the regrouping, which cannot be shared
    /// out, reads one small array from start to end. The items are read in the order they were added, and their blocks
    /// then gathered into the sorted order, so that neither stage reads the items out of order; a large queue in parts.
    /// </summary>
    private Span<Cover> CoverBlended(DrawQueue queue, int firstBlended, in Matrix4x4 worldToClip)
    {
        var items = queue.Items;
        if (_covers.Length < items.Length)
        {
            (_covers, _sortedCovers) = (new Cover[items.Length * 2], new Cover[items.Length * 2]);
        }

        var count = items.Length - firstBlended;
        _firstBlended = firstBlended;
        var parts = Helpers == 0 || count < LeastToShare ? 1 : Math.Clamp(items.Length / ItemsAPart, 2, MostParts);
        (_covering, _worldToClip, _partSize) = (queue, worldToClip, (items.Length + parts - 1) / parts);
        try
        {
            _isGathering = false;
            FrameWorkers.Shared.Run(this, parts, Helpers);
            _isGathering = true;
            FrameWorkers.Shared.Run(this, parts, Helpers);
        }
        finally
        {
            _covering = null;
        }

        return _sortedCovers;
    }

    void IPartedWork.RunPart(int part)
    {
        var items = _covering!.Items;
        var keys = _covering.Keys;
        var order = _sorter.OrderArray;
        var count = _isGathering ? items.Length - _firstBlended : items.Length;
        var (start, end) = (part * _partSize, Math.Min((part + 1) * _partSize, count));
        for (var k = start; k < end; k++)
        {
            if (_isGathering)
            {
                _sortedCovers[k] = _covers[order[_firstBlended + k]];
            }
            else if (DrawQueue.IsBlended(keys[k]))
            {
                _covers[k] = CoverOf(items[k], _worldToClip);
            }
        }
    }

    private static Cover CoverOf(in DrawItem item, in Matrix4x4 worldToClip)
    {
        var box = item.Geometry.BoundsBySubmesh ? item.Geometry[item.Submesh].Bounds : item.Geometry.Bounds;
        return new Cover(CoverageGrid.Cover(box, item.Matrix * worldToClip), item.Surface, item.CanMerge);
    }

    private void Open(int index)
    {
        _batches.Add(new Batch { First = index, Last = index });
        (_batchOf[index], _next[index]) = (_batches.Count - 1, -1);
    }

    private void Join(int number, int index)
    {
        ref var batch = ref CollectionsMarshal.AsSpan(_batches)[number];
        (_next[batch.Last], _next[index], _batchOf[index]) = (index, -1, number);
        batch.Last = index;
    }

    private readonly record struct Cover(CoverageGrid.Block Block, int Surface, bool CanMerge);
}
