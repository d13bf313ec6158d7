namespace Orvin.Engine;

/// <summary>
/// A radix sort: linear in the count, and stable, so that things at one depth never swap places. Many keys are sorted on
/// the frame's workers: each counts the digits of its part of the order, and then moves that part to the places that the
/// counts of the parts before it leave, which is where one thread would have moved it.
/// </summary>
internal sealed class KeySorter : IPartedWork
{
    /// <summary>Below this many keys, one thread sorts them about as soon as several, and on a busy machine sooner.</summary>
    private const int LeastToShare = 8192, KeysAPart = 4096, MostParts = 16;

    private const int Digits = 256;

    private int[] _order = [];
    private int[] _spare = [];

    // While sorting in parts: the keys, the shift of the digit, whether the parts are counting or moving, the size of a
    // part, and each part's counts of the digits, which become the places where its keys of each digit go.
    private ulong[]? _keys;
    private int _count;
    private int _shift;
    private bool _isMoving;
    private int _partSize;
    private readonly int[] _starts = new int[MostParts * Digits];

    /// <summary>How many of the frame's workers may help; 0 keeps everything on the main thread.</summary>
    public int Helpers { get; set; } = FrameWorkers.DefaultHelpers;

    /// <summary>The array that the last <see cref="Sort"/> returned a span of, for workers that cannot be given a span.</summary>
    public int[] OrderArray => _order;

    /// <summary>The positions of the keys from lowest to highest; valid until the next call.</summary>
    /// <param name="keys">The keys; the array may be longer than <paramref name="count"/>.</param>
    public ReadOnlySpan<int> Sort(ulong[] keys, int count)
    {
        if (_order.Length < count)
        {
            _order = new int[count * 2];
            _spare = new int[count * 2];
        }

        ulong differing = 0;
        for (var i = 0; i < count; i++)
        {
            _order[i] = i;
            differing |= keys[i] ^ keys[0];
        }

        var parts = Helpers > 0 && count >= LeastToShare ? Math.Clamp(count / KeysAPart, 2, MostParts) : 1;
        (_keys, _count, _partSize) = (keys, count, (count + parts - 1) / parts);
        try
        {
            for (var shift = 0; shift < 64; shift += 8)
            {
                if ((byte)(differing >> shift) == 0)
                {
                    continue;
                }

                _shift = shift;
                if (parts == 1)
                {
                    SortByByte(keys.AsSpan(0, count), shift);
                    continue;
                }

                _isMoving = false;
                FrameWorkers.Shared.Run(this, parts, Helpers);
                var place = 0;
                for (var digit = 0; digit < Digits; digit++)
                {
                    for (var part = 0; part < parts; part++)
                    {
                        ref var start = ref _starts[(part * Digits) + digit];
                        (start, place) = (place, place + start);
                    }
                }

                _isMoving = true;
                FrameWorkers.Shared.Run(this, parts, Helpers);
                (_order, _spare) = (_spare, _order);
            }
        }
        finally
        {
            _keys = null;
        }

        return _order.AsSpan(0, count);
    }

    void IPartedWork.RunPart(int part)
    {
        var (keys, shift) = (_keys!, _shift);
        var order = _order.AsSpan(part * _partSize, Math.Min(_partSize, _count - (part * _partSize)));
        var starts = _starts.AsSpan(part * Digits, Digits);
        if (!_isMoving)
        {
            starts.Clear();
            foreach (var position in order)
            {
                starts[(byte)(keys[position] >> shift)]++;
            }

            return;
        }

        foreach (var position in order)
        {
            _spare[starts[(byte)(keys[position] >> shift)]++] = position;
        }
    }

    private void SortByByte(ReadOnlySpan<ulong> keys, int shift)
    {
        Span<int> starts = stackalloc int[Digits + 1];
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
