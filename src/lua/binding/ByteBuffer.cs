namespace Orvin.Lua;

/// <summary>Bytes that a script can change in place, counted from 0. It is accepted wherever a byte array is.</summary>
public sealed class ByteBuffer(byte[] bytes)
{
    public int Length => bytes.Length;

    public byte this[int index]
    {
        get => bytes[index];
        set => bytes[index] = value;
    }

    public byte[] ToBytes() => bytes;
}
