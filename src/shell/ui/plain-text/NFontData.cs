/*
 * Keeps the typographic settings of one label as plain data, with defaults that already lie in
 * range. NText passes the fields by reference to its own setters, which mark the label dirty when
 * a value changes. The properties here write straight through, so a write made through them
 * redraws nothing and checks no range. Sizes are brought into range by Clamped, which NText runs
 * when a whole settings object is assigned to it.
 */
namespace Brisko.UI;

/// <summary>The font settings of an <see cref="NText"/>.</summary>
public sealed class NFontData
{
    private const int LargestSize = 300;

    // Fields, so that the label can compare and store a setting in one step.
    [Saved] internal Font? m_Font;
    [Saved] internal int m_FontSize = 20;
    [Saved] internal FontStyle m_FontStyle;
    [Saved] internal bool m_BestFit;
    [Saved] internal int m_MinSize = 20;
    [Saved] internal int m_MaxSize = 20;
    [Saved] internal TextAnchor m_Alignment;
    [Saved] internal bool m_AlignByGeometry;
    [Saved] internal HorizontalOverflow m_HorizontalOverflow;
    [Saved] internal VerticalOverflow m_VerticalOverflow;
    [Saved] internal float m_LineSpacing = 1;

    public Font? font { get => m_Font; set => m_Font = value; }

    public int fontSize { get => m_FontSize; set => m_FontSize = value; }

    public FontStyle fontStyle { get => m_FontStyle; set => m_FontStyle = value; }

    public bool bestFit { get => m_BestFit; set => m_BestFit = value; }

    public int minSize { get => m_MinSize; set => m_MinSize = value; }

    public int maxSize { get => m_MaxSize; set => m_MaxSize = value; }

    public TextAnchor alignment { get => m_Alignment; set => m_Alignment = value; }

    public bool alignByGeometry { get => m_AlignByGeometry; set => m_AlignByGeometry = value; }

    public HorizontalOverflow horizontalOverflow { get => m_HorizontalOverflow; set => m_HorizontalOverflow = value; }

    public VerticalOverflow verticalOverflow { get => m_VerticalOverflow; set => m_VerticalOverflow = value; }

    public float lineSpacing { get => m_LineSpacing; set => m_LineSpacing = value; }

    /// <summary>Brings sizes that were read from a template into range.</summary>
    internal NFontData Clamped()
    {
        // The font size goes first because its clamped value bounds the other two: sizes of 400,
        // 20 and 20 become 300, 20 and 300.
        m_FontSize = Math.Clamp(m_FontSize, 0, LargestSize);
        m_MinSize = Math.Clamp(m_MinSize, 0, m_FontSize);
        m_MaxSize = Math.Clamp(m_MaxSize, m_FontSize, LargestSize);
        return this;
    }
}
