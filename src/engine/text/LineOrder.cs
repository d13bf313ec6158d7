namespace Orvin.Engine;

/// <summary>The order in which the units of a line are drawn, from the embedding level of each.</summary>
public static class LineOrder
{
    /// <summary>
    /// The indices of the units from left to right: from the highest level down to the lowest odd one, every run at that
    /// level or above turns round. Even levels read left to right, odd ones right to left.
    /// </summary>
    public static int[] Visual(ReadOnlySpan<byte> levels)
    {
        var order = new int[levels.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        var (highest, lowestOdd) = (0, int.MaxValue);
        foreach (var level in levels)
        {
            highest = Math.Max(highest, level);
            lowestOdd = level % 2 == 1 ? Math.Min(lowestOdd, level) : lowestOdd;
        }

        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var start = 0; start < order.Length; start++)
            {
                if (levels[order[start]] < level)
                {
                    continue;
                }

                var end = start;
                while (end + 1 < order.Length && levels[order[end + 1]] >= level)
                {
                    end++;
                }

                order.AsSpan(start, end - start + 1).Reverse();
                start = end;
            }
        }

        return order;
    }
}
