namespace Orvin.Engine;

/// <summary>Everything but the text itself that decides what a <see cref="TextGenerator"/> makes.</summary>
public readonly record struct TextSettings(Font Font, int FontSize)
{
    public FontStyle FontStyle { get; init; }

    public Colour Colour { get; init; } = Colour.White;

    /// <summary>A multiple of the font's own distance between lines.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether the tags b, i, size, color and quad are obeyed instead of drawn.</summary>
    public bool RichText { get; init; }

    /// <summary>Pixels to a unit. Sizes and extents are in units; glyphs are rasterised for, and placed in, pixels.</summary>
    public float ScaleFactor { get; init; } = 1;

    public TextAnchor Alignment { get; init; }

    /// <summary>Aligns the ink of the glyphs instead of their advances and the font's line height.</summary>
    public bool AlignByGeometry { get; init; }

    /// <summary>Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit { get; init; }

    public int MinSize { get; init; }

    public int MaxSize { get; init; }

    public HorizontalOverflow HorizontalOverflow { get; init; }

    public VerticalOverflow VerticalOverflow { get; init; }

    /// <summary>The size of the rectangle to fill. With no width, nothing wraps.</summary>
    public Vector2 Extents { get; init; }

    /// <summary>The point of the rectangle, from (0, 0) at its bottom left to (1, 1), that positions are relative to.</summary>
    public Vector2 Pivot { get; init; }
}
