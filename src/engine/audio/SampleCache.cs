namespace Orvin.Engine;

/// <summary>
/// The samples of a clip, decoded once, block by block. A background task runs ahead of playback; a voice that overtakes it
/// decodes the block it needs itself, so what is heard never depends on timing.
/// </summary>
internal sealed class SampleCache(SoundDecoder decoder, int fileSize)
{
    private const int BlockFrames = 8192;

    // The mp3 decoder's own delay, and the most silence that an encoder adds at either end. Left in, they make effects late
    // and loops stumble.
    private const int DecoderDelayFrames = 528;
    private const int MaximumPaddingFrames = 2400;
    private const float Silence = 0.001f;

    private readonly Lock _gate = new();

    // The blocks decoded so far. Only the decoding thread, holding the gate, adds to them; any thread reads those counted.
    private short[][] _blocks = new short[16][];
    private int _count;
    private int _waiting;
    private float[]? _scratch;
    private short[]? _held;
    private bool _isComplete;
    private bool _isPrefetching;

    public int SampleRate => decoder.SampleRate;

    public int Channels => decoder.Channels;

    public TimeSpan Duration => decoder.Duration;

    public long MemorySize => fileSize + ((long)Volatile.Read(ref _count) * BlockFrames * Channels * sizeof(short));

    public void Prefetch()
    {
        if (!_isPrefetching)
        {
            _isPrefetching = true;
            Task.Run(DecodeAll);
        }
    }

    /// <summary>A block of interleaved samples, never empty; null past the end.</summary>
    /// <remarks>A block already decoded is handed out at once, even while the background task decodes the next.</remarks>
    public short[]? Block(int index)
    {
        if (index < Volatile.Read(ref _count))
        {
            return Volatile.Read(ref _blocks)[index];
        }

        Interlocked.Increment(ref _waiting);
        lock (_gate)
        {
            Interlocked.Decrement(ref _waiting);
            while (index >= _count && !_isComplete)
            {
                DecodeBlock();
            }

            return index < _count ? _blocks[index] : null;
        }
    }

    private void DecodeAll()
    {
        for (int index = 0; Block(index) != null; index++)
        {
            // The lock is not fair, and a yield does not hand it on: a voice that overtook the task and waits at the gate
            // goes in before the task decodes another block.
            SpinWait.SpinUntil(() => Volatile.Read(ref _waiting) == 0);
        }
    }

    // One block is held back until the next is read, because only then is it known to be the last and due for trimming.
    private void DecodeBlock()
    {
        short[]? previous = _held;
        _held = ReadBlock();
        _isComplete = _held.Length == 0;
        short[] block = previous ?? [];
        if (decoder.IsPadded && _count == 0)
        {
            block = block[Math.Min(block.Length, DecoderDelayFrames * Channels)..];
            block = block[Padding(block, 0, 1)..];
        }

        if (decoder.IsPadded && _isComplete)
        {
            block = block[..^Padding(block, block.Length - 1, -1)];
        }

        if (block.Length > 0)
        {
            Publish(block);
        }

        _scratch = _isComplete ? null : _scratch;
    }

    private void Publish(short[] block)
    {
        if (_count == _blocks.Length)
        {
            var more = new short[_count * 2][];
            _blocks.CopyTo(more);
            Volatile.Write(ref _blocks, more);
        }

        _blocks[_count] = block;
        Volatile.Write(ref _count, _count + 1);
    }

    private int Padding(short[] block, int start, int step)
    {
        int limit = Math.Min(block.Length, MaximumPaddingFrames * Channels);
        int count = 0;
        while (count < limit && Math.Abs((int)block[start + (count * step)]) < Silence * short.MaxValue)
        {
            count++;
        }

        return count - (count % Channels);
    }

    private short[] ReadBlock()
    {
        float[] samples = _scratch ??= new float[BlockFrames * Channels];
        int count = 0;
        try
        {
            while (count < samples.Length && decoder.Read(samples, count, samples.Length - count) is > 0 and int read)
            {
                count += read;
            }
        }
        catch (Exception)
        {
            // The decoders fail in many ways on a damaged file. The sound simply ends at the damage.
            count = 0;
        }

        short[] block = new short[count - (count % Channels)];
        for (int i = 0; i < block.Length; i++)
        {
            block[i] = (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        }

        return block;
    }
}
