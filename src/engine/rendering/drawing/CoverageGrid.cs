namespace Orvin.Engine;

/// <summary>Remembers, for each coarse cell of the screen, the last batch that draws there.</summary>
internal sealed class CoverageGrid
{
    private const int Side = 96;

    private readonly int[] _cells = new int[Side * Side];

    /// <summary>A block of cells, both ends included; small, since the batcher keeps one for each item.</summary>
    public readonly record struct Block(byte Left, byte Bottom, byte Right, byte Top);

    /// <summary>The cells that a box can touch on the screen.</summary>
    public static Block Cover(in Bounds box, in Matrix4x4 toClip)
    {
        var centre = Vector4.Transform(box.Centre, toClip);
        var reach = box.Extents;
        var (x, y, z) = (toClip.X * reach.X, toClip.Y * reach.Y, toClip.Z * reach.Z);
        var (low, high) = (new Vector4(float.MaxValue), new Vector4(float.MinValue));
        for (var i = reach.Z > 0 ? 7 : 3; i >= 0; i--)
        {
            var corner = centre + ((i & 1) == 0 ? x : -x) + ((i & 2) == 0 ? y : -y) + ((i & 4) == 0 ? z : -z);
            if (!(corner.W > 0))
            {
                return new Block(0, 0, Side - 1, Side - 1);
            }

            corner /= corner.W;
            (low, high) = (Vector4.MinNative(low, corner), Vector4.MaxNative(high, corner));
        }

        return new Block(Cell(low.X), Cell(low.Y), Cell(high.X), Cell(high.Y));
    }

    public void Reset(int batch) => Array.Fill(_cells, batch);

    public int LastBatchIn(Block block)
    {
        if (IsSmall(block))
        {
            var (low, high, across) = (Start(block, block.Bottom), Start(block, block.Top), block.Right - block.Left);
            return Math.Max(Math.Max(_cells[low], _cells[low + across]), Math.Max(_cells[high], _cells[high + across]));
        }

        var last = 0;
        for (var y = block.Bottom; y <= block.Top; y++)
        {
            foreach (var batch in Row(block, y))
            {
                last = Math.Max(last, batch);
            }
        }

        return last;
    }

    public void Mark(Block block, int batch)
    {
        if (IsSmall(block))
        {
            var (low, high, across) = (Start(block, block.Bottom), Start(block, block.Top), block.Right - block.Left);
            (_cells[low], _cells[low + across], _cells[high], _cells[high + across]) = (batch, batch, batch, batch);
            return;
        }

        for (var y = block.Bottom; y <= block.Top; y++)
        {
            Row(block, y).Fill(batch);
        }
    }

    /// <summary>Whether a block is of one to four cells, which are then its corners: most items cover one or two.</summary>
    private static bool IsSmall(Block block) => (uint)(block.Right - block.Left) <= 1 && (uint)(block.Top - block.Bottom) <= 1;

    private static int Start(Block block, int y) => (y * Side) + block.Left;

    private static byte Cell(float clip) => (byte)Math.Clamp((int)((clip + 1) * (Side / 2f)), 0, Side - 1);

    private Span<int> Row(Block block, int y) =>
        _cells.AsSpan((y * Side) + block.Left, Math.Max(block.Right - block.Left + 1, 0));
}
