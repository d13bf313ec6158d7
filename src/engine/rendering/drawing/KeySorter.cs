namespace Orvin.Engine;

/// <summary>A radix sort: linear in the count, and stable, so that things at one depth never swap places.</summary>
internal sealed class KeySorter
{
    private int[] _order = [];
    private int[] _spare = [];

    /// <summary>The positions of the keys from lowest to highest; valid until the next call.</summary>
    public ReadOnlySpan<int> Sort(ReadOnlySpan<ulong> keys)
    {
        if (_order.Length < keys.Length)
        {
            _order = new int[keys.Length * 2];
            _spare = new int[keys.Length * 2];
        }

        ulong differing = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            _order[i] = i;
            differing |= keys[i] ^ keys[0];
        }

        for (var shift = 0; shift < 64; shift += 8)
        {
            if ((byte)(differing >> shift) != 0)
            {
                SortByByte(keys, shift);
            }
        }

        return _order.AsSpan(0, keys.Length);
    }

    private void SortByByte(ReadOnlySpan<ulong> keys, int shift)
    {
        Span<int> starts = stackalloc int[257];
        foreach (var key in keys)
        {
            starts[(byte)(key >> shift) + 1]++;
        }

        for (var digit = 1; digit < starts.Length; digit++)
        {
            starts[digit] += starts[digit - 1];
        }

        foreach (var position in _order.AsSpan(0, keys.Length))
        {
            _spare[starts[(byte)(keys[position] >> shift)]++] = position;
        }

        (_order, _spare) = (_spare, _order);
    }
}
