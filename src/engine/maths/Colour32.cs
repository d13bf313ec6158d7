/*
 * Converts between float colours and four-byte ones, clamping on the way to bytes.
 */
namespace Orvin.Engine;

/// <summary>A colour in four bytes, as vertices and pixels hold it.</summary>
public record struct Colour32(byte R, byte G, byte B, byte A = 255)
{
    public static Colour32 White => new(255, 255, 255);

    public static implicit operator Colour32(Colour colour)
    {
        // Adding a half makes the truncating casts round to nearest: 0.5 gives 127.5, then 128.
        Vector4 scaled = Vector4.ClampNative(colour, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new Colour32((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    public static implicit operator Colour(Colour32 colour) => (Colour)(new Vector4(colour.R, colour.G, colour.B, colour.A) / 255);
}
