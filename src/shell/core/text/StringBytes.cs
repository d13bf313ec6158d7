namespace Orvin.Core;

/// <summary>A script string as its raw bytes, without text decoding.</summary>
public sealed class StringBytes(byte[] bytes)
{
    public readonly byte[] bytes = bytes;
}
