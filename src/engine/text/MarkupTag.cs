using System.Globalization;

namespace Orvin.Engine;

/// <summary>Something in angle brackets that may be a rich text tag: its name and whatever follows the name.</summary>
internal readonly ref struct MarkupTag
{
    /// <summary>The largest size that a tag can ask for.</summary>
    public const float LargestSize = 500;

    private MarkupTag(ReadOnlySpan<char> inside)
    {
        Length = inside.Length + 2;
        Closes = inside.StartsWith('/');
        inside = Closes ? inside[1..] : inside;
        var end = inside.IndexOfAny('=', ' ');
        Name = end < 0 ? inside : inside[..end];
        Value = end < 0 ? [] : inside[(end + 1)..].Trim("\"'");
    }

    /// <summary>The number of units, brackets included.</summary>
    public int Length { get; }

    public bool Closes { get; }

    public ReadOnlySpan<char> Name { get; }

    public ReadOnlySpan<char> Value { get; }

    /// <summary>
    /// Reads the tag that the text starts with. Stopping at the next bracket of either kind keeps parsing linear.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<char> text, out MarkupTag tag)
    {
        var end = text[0] == '<' ? text[1..].IndexOfAny('<', '>', '\n') + 1 : 0;
        var found = end > 1 && text[end] == '>';
        tag = found ? new MarkupTag(text[1..end]) : default;
        return found;
    }

    /// <summary>
    /// A size from 1 to <see cref="LargestSize"/>, a percent sign ignored; 0 for anything but a positive number.
    /// </summary>
    public static float ParseSize(ReadOnlySpan<char> text) =>
        float.TryParse(text.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size) && size > 0
            ? Math.Clamp(size, 1, LargestSize)
            : 0;

    /// <summary>The value that follows <paramref name="key"/> up to the next space; empty when the key is missing.</summary>
    public ReadOnlySpan<char> Attribute(string key)
    {
        foreach (var range in Value.Split(' '))
        {
            if (Value[range].StartsWith(key))
            {
                return Value[range][key.Length..].TrimEnd('/');
            }
        }

        return [];
    }
}
