namespace Orvin.Engine;

/// <summary>
/// A stencil rule: a pixel is drawn where the stored bits under <paramref name="ReadMask"/> equal those of
/// <paramref name="Reference"/>, and then takes the reference's bits under <paramref name="WriteMask"/>.
/// The default draws everywhere and writes nothing. Each level of nested masks owns one bit.
/// </summary>
public readonly record struct Stencil(byte Reference, byte ReadMask, byte WriteMask, bool HidesColour = false)
{
    public const int MaxDepth = 8;

    /// <summary>Draws a mask that lies inside <paramref name="depth"/> others.</summary>
    public static Stencil Push(int depth, bool visible) => new(Bits(depth + 1), Bits(depth), Bit(depth), !visible);

    /// <summary>Draws only where all of <paramref name="depth"/> nested masks were drawn.</summary>
    public static Stencil Inside(int depth) => new(Bits(depth), Bits(depth), 0);

    /// <summary>Takes back the <see cref="Push"/> of the same depth.</summary>
    public static Stencil Pop(int depth) => new(Bits(depth), Bits(depth), Bit(depth), HidesColour: true);

    private static byte Bit(int depth) => (byte)(1 << Math.Min(depth, MaxDepth));

    private static byte Bits(int depth) => (byte)((1 << Math.Min(depth, MaxDepth)) - 1);
}
