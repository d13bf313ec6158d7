namespace Orvin.Engine;

/// <summary>One UTF-16 unit of a text, with the style that markup gives it. The default is a unit that takes no room.</summary>
internal struct TextUnit
{
    public TextUnitKind Kind;
    public Glyph Glyph;

    /// <summary>The size that a tag has set; 0 for the size of the text as a whole.</summary>
    public float Size;

    public Colour32 Colour;
    public bool Italic;
    public bool MayStartLine;

    /// <summary>The pen's place before this unit, in pixels from the start of its line.</summary>
    public float Offset;
}

/// <summary>The part that a unit plays in layout.</summary>
internal enum TextUnitKind : byte
{
    /// <summary>Part of a tag, or the second half of a surrogate pair.</summary>
    Hidden,
    Character,

    /// <summary>Hangs over the edge where a line wraps.</summary>
    Space,
    LineFeed,

    /// <summary>The square that a quad tag keeps free for a picture.</summary>
    Picture,
}
