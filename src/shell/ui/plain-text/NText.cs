/*
 * Draws plain text from a font's glyph texture and reports its preferred size to layout. A changed
 * text or setting marks the label dirty, and BuildMesh then breaks and shapes the text through
 * Lines, generates it and adds the quads. Measuring has a generator of its own, so it leaves the
 * drawn result alone. Between OnEnabled and OnDisabled the label is listed in NFontUpdateTracker,
 * which calls FontTextureChanged when the font rebuilds its texture.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using ArabicText;

namespace Brisko.UI;

/// <summary>
/// The plain label: no markup, and Arabic is shaped each time the mesh is built, so it always wraps at the label's
/// current width and <see cref="text"/> reads back as it was written. Without a font it draws nothing.
/// </summary>
public partial class NText : NMaskableGraphic, ILayoutElement
{
    [Saved]
    private string m_Text = "";

    private bool m_DisableFontTextureRebuiltCallback;

    [AllowNull]
    public string text
    {
        get => m_Text;
        set => SetText(value);
    }

    public float pixelsPerUnit => TextDrawing.PixelsPerUnit(this);

    public override Texture? MainTexture => font.IsAlive() ? font.Texture : null;

    public TextGenerator cachedTextGenerator => field ??= new TextGenerator();

    public TextGenerator cachedTextGeneratorForLayout => field ??= new TextGenerator();

    public float MinWidth => 0;

    public float PreferredWidth => Measure(Vector2.Zero).X;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    /// <summary>
    /// Depends on the current width, which must be settled before this is read: a label 200 wide is
    /// measured with extents of 200 by 0.
    /// </summary>
    public float PreferredHeight => Measure(new Vector2(RectTransform.Rect.Width, 0)).Y;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>
    /// Built anew on each use, to take the current font and width. Breaking needs a positive width
    /// and Wrap, and is off under best fit, where the drawn size may differ from the font size
    /// given here.
    /// </summary>
    private ArabicLines Lines => new(font, fontSize, fontStyle, RectTransform.Rect.Width,
        RectTransform.Rect.Width > 0 && horizontalOverflow == HorizontalOverflow.Wrap && !resizeTextForBestFit);

    public static Vector2 GetTextAnchorPivot(TextAnchor anchor) => anchor.Pivot;

    public static string FixArabic(string str) => ArabicFixer.Fix(str);

    public void SetText(string? value) => Store(ref m_Text, value ?? "");

    public string FormatText(string label) => Lines.Break(label);

    public string FormatLText(string label) => ArabicLines.ShapeRuns(label);

    public float GetCharLength(string ch) => font?.WidthOf(ch, fontSize) ?? 0;

    public void EndLine(StringBuilder sb) => TavikText.EndLine(sb);

    public bool IsSpace(int ch) => TavikText.IsSpace(ch);

    public void DelWordTooLong(StringBuilder sb, string str) => Lines.BreakWord(sb, str);

    /// <summary>
    /// Nothing to prepare, as the preferred sizes are measured when they are read.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public void FontTextureChanged()
    {
        // A destroyed label that is still listed takes itself off, or later rebuilds would go on
        // calling it.
        if (IsDestroyed)
        {
            NFontUpdateTracker.UntrackText(this);
        }
        else if (!m_DisableFontTextureRebuiltCallback)
        {
            // During a rebuild pass this still takes effect in the same pass.
            cachedTextGenerator.Invalidate();
            SetAllDirty();
        }
    }

    internal void AssignDefaultFont() => font = Font.Default;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Rebuilds go unheard while the label is disabled, so glyph coordinates cached before then
        // may be stale.
        cachedTextGenerator.Invalidate();
        NFontUpdateTracker.TrackText(this);
    }

    protected override void OnDisabled()
    {
        NFontUpdateTracker.UntrackText(this);
        base.OnDisabled();
    }

    protected override void BuildMesh(VertexBuilder mesh)
    {
        if (font.IsAlive())
        {
            // Generating can make the font rebuild its texture, which calls back into this label;
            // the flag keeps that call from invalidating the generator in mid-use.
            m_DisableFontTextureRebuiltCallback = true;
            try
            {
                cachedTextGenerator.Generate(Lines.ForDisplay(m_Text), GetGenerationSettings(RectTransform.Rect.Size));
            }
            finally
            {
                // Left set, it would keep the label deaf to its font's rebuilds for good.
                m_DisableFontTextureRebuiltCallback = false;
            }

            TextDrawing.AddQuads(mesh, cachedTextGenerator, this);
        }
    }

    private Vector2 Measure(Vector2 extents) =>
        font.IsAlive() ? cachedTextGeneratorForLayout.Measure(m_Text, GetGenerationSettings(extents)) : Vector2.Zero;
}
