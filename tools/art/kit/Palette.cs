/*
 * Holds the shared colours and converts between byte colours and float vectors. The tones get
 * their three colours through Rgb, which relies on Fade for opacity. Mix turns its colours into
 * vectors, blends there and returns through ToColour.
 */
namespace Orvin.Art;

/// <summary>The colours of the desert kingdom.</summary>
internal static class Palette
{
    public static readonly SKColor White = Rgb(0xFFFFFF);
    public static readonly SKColor Black = Rgb(0x000000);
    public static readonly SKColor Ink = Rgb(0x1E0F08);

    public static readonly Tone Gold = new(0xFFF3B0, 0xF0B93A, 0xA5620F);
    public static readonly Tone Amber = new(0xFFD45E, 0xEE9A1C, 0xB25A0A);
    public static readonly Tone Bronze = new(0xD9A868, 0x9C6A33, 0x5A3616);
    public static readonly Tone Lapis = new(0x62B0F5, 0x2767C4, 0x16337F);
    public static readonly Tone Midnight = new(0x27477F, 0x172C58, 0x0C1733);
    public static readonly Tone Ruby = new(0xFF8468, 0xD0342A, 0x7D1418);
    public static readonly Tone Jade = new(0xA5E566, 0x45A534, 0x1C6428);
    public static readonly Tone Turquoise = new(0xA6F7EC, 0x2FBFC0, 0x136C80);
    public static readonly Tone Amethyst = new(0xDBA0FF, 0x9145D6, 0x4A1C86);
    public static readonly Tone Steel = new(0xFFFFFF, 0xBDC8D4, 0x637185);
    public static readonly Tone Slate = new(0xBDB7AE, 0x878078, 0x4F4A46);
    public static readonly Tone Parchment = new(0xFFF7DF, 0xF3DFB2, 0xD3B178);
    public static readonly Tone Sandstone = new(0xF3D9A4, 0xD9AE6E, 0xA0713C);
    public static readonly Tone Wood = new(0xC58A4C, 0x8C5528, 0x512C14);
    public static readonly Tone Ebony = new(0x57392A, 0x35211A, 0x1A0F0C);

    /// <summary>
    /// A six-digit value has zero in the alpha byte, so Fade is what makes the colour visible.
    /// </summary>
    public static SKColor Rgb(uint rgb, float alpha = 1) => new SKColor(rgb).Fade(alpha);

    /// <summary>
    /// Replaces the alpha instead of multiplying it, so the last of two fades counts. The cast cuts
    /// fractions: 0.5 gives 127.
    /// </summary>
    public static SKColor Fade(this SKColor colour, float alpha) => colour.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));

    /// <summary>
    /// Drops the alpha of both colours; the result is opaque.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => Vector3.Lerp(a.ToVector(), b.ToVector(), t).ToColour();

    public static Vector3 ToVector(this SKColor colour) => new Vector3(colour.Red, colour.Green, colour.Blue) / 255;

    public static SKColor ToColour(this Vector3 rgb, float alpha = 1)
    {
        // Clamping has to come before the casts, since a byte cannot hold values outside 0 to 255.
        var bytes = Vector3.Clamp(rgb, Vector3.Zero, Vector3.One) * 255;
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z).Fade(alpha);
    }
}
