/*
 * Exposes the label's font settings and feeds them to text generation. The plain settings go
 * through Store, which marks vertices and layout dirty when the value has changed. The font has
 * its own setter, as a new font also moves the label to another set in the tracker.
 * GetGenerationSettings gathers the current values each time the label is drawn or measured.
 */
namespace Brisko.UI;

public partial class NText
{
    /// <summary>
    /// Assigning a whole settings object clamps that object in place; the initial one bypasses the
    /// setter.
    /// </summary>
    [Saved]
    private NFontData m_FontData { get; set => field = value.Clamped(); } = new();

    public Font? font
    {
        get => m_FontData.m_Font;
        set
        {
            if (value == font)
            {
                return;
            }

            // Must precede the store: afterwards the label would stay listed under the old font
            // and go on receiving its rebuilds.
            NFontUpdateTracker.UntrackText(this);
            m_FontData.m_Font = value;
            // A label that is not running is left untracked here; OnEnabled tracks it under the
            // font it has by then.
            if (IsRunning)
            {
                NFontUpdateTracker.TrackText(this);
            }

            SetAllDirty();
        }
    }

    public int fontSize { get => m_FontData.m_FontSize; set => Store(ref m_FontData.m_FontSize, value); }

    public FontStyle fontStyle { get => m_FontData.m_FontStyle; set => Store(ref m_FontData.m_FontStyle, value); }

    public TextAnchor alignment { get => m_FontData.m_Alignment; set => Store(ref m_FontData.m_Alignment, value); }

    public bool resizeTextForBestFit { get => m_FontData.m_BestFit; set => Store(ref m_FontData.m_BestFit, value); }

    public int resizeTextMinSize { get => m_FontData.m_MinSize; set => Store(ref m_FontData.m_MinSize, value); }

    public int resizeTextMaxSize { get => m_FontData.m_MaxSize; set => Store(ref m_FontData.m_MaxSize, value); }

    public float lineSpacing { get => m_FontData.m_LineSpacing; set => Store(ref m_FontData.m_LineSpacing, value); }

    public HorizontalOverflow horizontalOverflow
    {
        get => m_FontData.m_HorizontalOverflow;
        set => Store(ref m_FontData.m_HorizontalOverflow, value);
    }

    public VerticalOverflow verticalOverflow
    {
        get => m_FontData.m_VerticalOverflow;
        set => Store(ref m_FontData.m_VerticalOverflow, value);
    }

    /// <summary>
    /// The default font stands in for a null one; BuildMesh and Measure check for a live font
    /// before they call this.
    /// </summary>
    public TextSettings GetGenerationSettings(Vector2 extents) => new(font ?? Font.Default, fontSize)
    {
        Extents = extents,
        Pivot = RectTransform.Pivot,
        ScaleFactor = pixelsPerUnit,
        Colour = Colour,
        FontStyle = fontStyle,
        LineSpacing = lineSpacing,
        Alignment = alignment,
        AlignByGeometry = m_FontData.m_AlignByGeometry,
        BestFit = resizeTextForBestFit,
        MinSize = resizeTextMinSize,
        MaxSize = resizeTextMaxSize,
        HorizontalOverflow = horizontalOverflow,
        VerticalOverflow = verticalOverflow,
    };

    private void Store<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }
}
