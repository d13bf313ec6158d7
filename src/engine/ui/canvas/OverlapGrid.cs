/*
 * Files rectangles in a grid of cells laid over an extent, so that a query tests only those in the
 * cells its own area touches. Each cell heads a chain of entries, linked by index through one
 * shared list. Reset must run first, because fresh heads hold 0, which reads as an entry, not as
 * the end of a chain.
 */
using System.Runtime.InteropServices;

namespace Orvin.Engine.UI;

/// <summary>Finds the latest batch under a rectangle without comparing it with every rectangle drawn before.</summary>
internal sealed class OverlapGrid
{
    private const int Side = 24;
    private const int End = -1;

    private readonly int[] _heads = new int[Side * Side];
    private readonly List<Entry> _entries = [];
    private Vector2 _origin;
    private Vector2 _cellsPerUnit;

    public void Reset(Rectangle extent)
    {
        Array.Fill(_heads, End);
        _entries.Clear();
        _origin = extent.Min;
        // Counting each side as at least one unit keeps an empty extent from dividing by zero; 240
        // units give 0.1 cells per unit.
        _cellsPerUnit = new Vector2(Side) / Vector2.Max(extent.Size, Vector2.One);
    }

    public void Add(Rectangle area, int batch)
    {
        ((int left, int bottom), (int right, int top)) = (CellOf(area.Min), CellOf(area.Max));
        for (int row = bottom; row <= top; row++)
        {
            for (int column = left; column <= right; column++)
            {
                ref int head = ref _heads[row * Side + column];
                // The old head becomes Next, so a chain runs from newest to oldest.
                _entries.Add(new Entry(area, batch, head));
                head = _entries.Count - 1;
            }
        }
    }

    /// <summary>The highest batch that overlaps the area, but at least <paramref name="highest"/>.</summary>
    public int HighestUnder(Rectangle area, int highest)
    {
        ReadOnlySpan<Entry> entries = CollectionsMarshal.AsSpan(_entries);
        ((int left, int bottom), (int right, int top)) = (CellOf(area.Min), CellOf(area.Max));
        for (int row = bottom; row <= top; row++)
        {
            for (int column = left; column <= right; column++)
            {
                for (int index = _heads[row * Side + column]; index != End; index = entries[index].Next)
                {
                    ref readonly Entry entry = ref entries[index];
                    // Meeting a rectangle again in another cell changes nothing, as only a higher
                    // batch counts.
                    highest = entry.Batch > highest && entry.Area.Overlaps(area) ? entry.Batch : highest;
                }
            }
        }

        return highest;
    }

    /// <summary>
    /// Points beyond the extent land in border cells, so rectangles overlapping out there still
    /// share a cell.
    /// </summary>
    private (int Column, int Row) CellOf(Vector2 point)
    {
        Vector2 cell = (point - _origin) * _cellsPerUnit;
        return (Math.Clamp((int)cell.X, 0, Side - 1), Math.Clamp((int)cell.Y, 0, Side - 1));
    }

    private readonly record struct Entry(Rectangle Area, int Batch, int Next);
}
