using System.Diagnostics.CodeAnalysis;
using System.Text;
using ArabicText;

namespace Orvin.UI;

/// <summary>
/// The rich text label: shapes Arabic as its text is set, draws emoji from the emoji atlas, and in link mode shows inline
/// images and links that can be clicked.
/// </summary>
public partial class TavikText : TextGraphic
{
    /// <summary>Whether the label grows to <see cref="m_TweenScale"/> while it is pressed.</summary>
    public bool m_PointerTween;

    public Vector2 m_TweenScale = new(1.2f, 1.2f);

    /// <summary>While set, the label leaves the stencil to this mask.</summary>
    public Mask? m_Mask;

    /// <summary>Whether to shrink to fit in left-to-right mode; translations tend to be longer than the Arabic.</summary>
    [Saved]
    private bool m_LtrBestFit;

    [Saved]
    private int m_MinSize = 16;

    private int? m_fontSize;
    private bool m_IsArabParseEnabled = true;
    private string? m_tempStr;
    private bool m_InitComponent;
    private ContentSizeFitter? m_Fitter;
    private LayoutElement? m_Layout;

    /// <summary>The right-to-left mode of every label, which the scripts set once they know the language.</summary>
    public static bool IsRTL
    {
        get => PerRun<SharedState>.Value.IsRtl;
        set => PerRun<SharedState>.Value.IsRtl = value;
    }

    /// <summary>Reads as displayed: shaped, wrapped and with a placeholder for each emoji.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            if (!IsRTL && BestFit != m_LtrBestFit)
            {
                (BestFit, MinSize, MaxSize) = (m_LtrBestFit, m_MinSize, FontSize);
            }

            StopEmojiPlacement();
            m_tempStr = null;
            m_fontSize = FontSize;
            MadeFrom(value ?? "", clampSuffix: null);
            ShowResult(m_result = ResultOf(m_text!), raise: true);
        }
    }

    /// <summary>Raised with the displayed text once for each text set; for a text with emoji, after they are placed.</summary>
    public HrefClickEvent onSetText { get; set; } = new();

    public Mask? CachedMask
    {
        get => m_Mask;
        set => m_Mask = value;
    }

    public float SceenScale => ArabicLines.DefaultWidth / Screen.Width;

    /// <summary>The width that right-to-left text is wrapped at, as far as it can be known before layout has run.</summary>
    public float width
    {
        get
        {
            if (!m_InitComponent)
            {
                (m_InitComponent, m_Fitter, m_Layout) = (true, GetComponent<ContentSizeFitter>(), GetComponent<LayoutElement>());
            }

            return m_Fitter.IsAlive() && m_Fitter.HorizontalFit == SizeFit.Preferred ? ArabicLines.DefaultWidth
                : RectTransform.Rect.Width > 0 ? RectTransform.Rect.Width
                : m_Layout.IsAlive() && m_Layout.PreferredWidth > 0 ? m_Layout.PreferredWidth
                : WidthInside(Transform.Parent as RectTransform);
        }
    }

    // Best fit and a fitter that follows the text each change where the lines end, so the engine must break those.
    private ArabicLines Lines => new(Font, m_fontSize ?? FontSize, FontStyle, width,
        RectTransform.Rect.Width > 0 && HorizontalOverflow == HorizontalOverflow.Wrap && !BestFit
        && !(m_Fitter.IsAlive() && m_Fitter.HorizontalFit == SizeFit.Preferred));

    public static void SetRTL(bool isRTL) => IsRTL = isRTL;

    public static bool GetRTL() => IsRTL;

    public static string FixArabic(string str) => ArabicFixer.Fix(str);

    public static bool IsSpace(int ch) => ch is ' ' or (>= '\u2009' and <= '\u200B');

    /// <summary>Ends the line, in place of the space that it ends with, if any.</summary>
    public static void EndLine(StringBuilder sb)
    {
        if (sb.Length >= 2 && IsSpace(sb[^1]))
        {
            sb.Length--;
        }

        sb.Append('\n');
    }

    public void SetArabParseEnable(bool enable) => m_IsArabParseEnabled = enable;

    /// <summary>Shows the text as it is: no shaping, no emoji and no event.</summary>
    public void SetText(string? text) => (m_text, base.Text) = (null, text);

    /// <inheritdoc cref="SetText"/>
    public void WriteText(string? text) => SetText(text);

    /// <summary>Keeps a text for <see cref="GetTempText"/> until the next text is set. It is never displayed.</summary>
    public void SetTempText(string? text) => m_tempStr = text;

    public string GetTempText(string result) => string.IsNullOrEmpty(m_tempStr) ? result : m_tempStr;

    /// <summary>Breaks right-to-left text into lines, still unshaped.</summary>
    public string FormatText(string label) => Lines.Break(label);

    public string FormatLText(string label) => ArabicLines.ShapeRuns(label);

    public void DelWordTooLong(StringBuilder sb, string str) => Lines.BreakWord(sb, str);

    public float GetCharLength(string ch) => Font.WidthOf(ch, m_fontSize ?? FontSize);

    public float GetPreferredWidth() => GetCharLength(Text);

    /// <summary>Has the next text that is set in left-to-right mode shrink to fit.</summary>
    public void SetBestFit(int minSize) => (m_LtrBestFit, MinSize, MaxSize) = (true, minSize, FontSize);

    /// <summary>
    /// Shows as much of the beginning of the text as fits on one line, and the suffix after it if that is not all of it.
    /// The text is cut in reading order and then ordered, so that an Arabic run, which reads from its right, loses its end.
    /// </summary>
    public void ClampText(string? txt, string? suffix)
    {
        MadeFrom(txt ?? "", suffix ?? "");
        base.Text = UIHelper.ClampReading(this, m_text!, m_clampSuffix!, OneLine);
    }

    /// <summary>Colours every occurrence of <paramref name="txt"/> in the displayed text.</summary>
    public void SetColor(string? txt, string? color)
    {
        if (UIHelper.SetColor(this, txt, color) is { } coloured)
        {
            RichText = true;
            base.Text = coloured;
            m_markup.Add((txt!, color!, null));
        }
    }

    public override Material GetModifiedMaterial(Material baseMaterial) => UseStencil(baseMaterial, hasOwnMask: m_Mask.IsAlive());

    protected override void OnCreated() => m_supportEmoji = true;

    protected override void OnFirstFrame()
    {
        if (m_PointerTween)
        {
            var listener = PointerClickListener.Get(SceneObject);
            listener.onPointerDown += (_, _) => Transform.LocalScale = new Vector3(m_TweenScale, 0);
            listener.onPointerUp += (_, _) => Transform.LocalScale = Vector3.One;
        }
    }

    protected override void BuildMesh(VertexBuilder mesh)
    {
        base.BuildMesh(mesh);
        PlaceEmoji();
        if (supportHyperLink)
        {
            PlaceInlineImages(mesh.Vertices);
            FindLinkBoxes(mesh.Vertices);
        }
    }

    private static float WidthInside(RectTransform? parent)
    {
        if (parent is null || parent.GetComponent<HorizontalLayoutGroup>() is not null)
        {
            return 0;
        }

        var parentWidth = parent.Rect.Width;
        return parent.GetComponent<VerticalLayoutGroup>() is { } group
            ? (parentWidth > 0 ? parentWidth : ArabicLines.DefaultWidth) - group.Padding.Along(Axis.Horizontal)
            : parentWidth;
    }

    // Not broken into lines: a clamp keeps the beginning of the text on the one line it has.
    private string OneLine(string text) =>
        !m_IsArabParseEnabled || !ArabicFixerTool.CheckRTL(text) ? text
        : IsRTL ? ArabicFixer.Fix(text) : ArabicLines.ShapeRuns(text);

    private string ResultOf(string text) =>
        m_IsArabParseEnabled && ArabicFixerTool.CheckRTL(text) ? Lines.ForDisplay(text) : text;

    private T AddChild<T>(string name) where T : Graphic
    {
        var child = new SceneObject(name, typeof(RectTransform)) { Layer = SceneObject.Layer };
        child.Transform.SetParent(Transform, keepWorldPlacement: false);
        var graphic = child.AddComponent<T>();
        graphic.RaycastTarget = false;
        return graphic;
    }

    /// <summary>An event that carries a text.</summary>
    public class HrefClickEvent : EngineEvent<string>;

    private sealed class SharedState
    {
        public bool IsRtl { get; set; }
    }
}
