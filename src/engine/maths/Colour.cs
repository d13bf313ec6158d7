/*
 * Holds a colour as four floats and does its arithmetic by viewing them as a Vector4. The
 * operators treat opacity like the other channels and do not clamp, so red plus green has an
 * opacity of 2. TryParse turns HTML notation into the same form, with DigitsOfName first
 * translating a name into hex digits.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Orvin.Engine;

/// <summary>Red, green, blue and opacity, each normally from 0 to 1.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor, so opacity is 0 here and not the parameter's 1.
    /// </summary>
    public static Colour Clear => default;

    public static Colour Grey => new(0.5f, 0.5f, 0.5f);

    public static Colour Red => new(1, 0, 0);

    public static Colour Green => new(0, 1, 0);

    public static Colour Blue => new(0, 0, 1);

    public static Colour Yellow => new(1, 1, 0);

    public static Colour Cyan => new(0, 1, 1);

    public static Colour Magenta => new(1, 0, 1);

    /// <summary>
    /// Relies on both types being four floats in the same order; another field here would break the
    /// cast.
    /// </summary>
    public static implicit operator Vector4(Colour colour) => Unsafe.BitCast<Colour, Vector4>(colour);

    public static explicit operator Colour(Vector4 vector) => Unsafe.BitCast<Vector4, Colour>(vector);

    public static Colour operator +(Colour a, Colour b) => (Colour)((Vector4)a + (Vector4)b);

    public static Colour operator -(Colour a, Colour b) => (Colour)((Vector4)a - (Vector4)b);

    public static Colour operator *(Colour a, Colour b) => (Colour)((Vector4)a * (Vector4)b);

    public static Colour operator *(Colour colour, float factor) => (Colour)((Vector4)colour * factor);

    /// <summary>The mix at <paramref name="t"/>, clamped to [0, 1].</summary>
    public static Colour Lerp(Colour from, Colour to, float t) => from + (to - from) * MathFunctions.Clamp01(t);

    /// <summary>Reads an HTML colour: "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a basic colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        colour = White;
        ReadOnlySpan<char> digits = text.StartsWith('#') ? text[1..] : DigitsOfName(text);
        // An unknown name gives null, which becomes an empty span and fails the length test.
        // Colour is then still white.
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint bits))
        {
            return false;
        }

        int width = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << width) - 1;
        // Three or six digits carry no opacity, so a full channel is appended: "f80" becomes f80f,
        // and dividing 15, 8, 0 and 15 by 15 gives about (1, 0.533, 0, 1).
        bits = digits.Length % 3 == 0 ? (bits << width) | full : bits;
        colour = (Colour)(new Vector4(bits >> (3 * width), (bits >> (2 * width)) & full, (bits >> width) & full, bits & full) / full);
        return true;
    }

    public override readonly string ToString() => $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";

    private static string? DigitsOfName(ReadOnlySpan<char> name)
    {
        Span<char> lower = stackalloc char[8];
        // Text longer than the buffer makes ToLowerInvariant return -1; Math.Max turns that into
        // an empty slice, which matches no name.
        return lower[..Math.Max(name.ToLowerInvariant(lower), 0)] switch
        {
            "black" => "000",
            "white" => "fff",
            "red" => "f00",
            "lime" => "0f0",
            "blue" => "00f",
            "yellow" => "ff0",
            "cyan" or "aqua" => "0ff",
            "magenta" or "fuchsia" => "f0f",
            "grey" or "gray" => "808080",
            "silver" => "c0c0c0",
            "maroon" => "800000",
            "green" => "008000",
            "navy" => "000080",
            "olive" => "808000",
            "purple" => "800080",
            "teal" => "008080",
            "orange" => "ffa500",
            "brown" => "a52a2a",
            _ => null,
        };
    }
}
