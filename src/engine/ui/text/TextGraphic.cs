using System.Diagnostics.CodeAnalysis;

namespace Orvin.Engine.UI;

/// <summary>
/// A label: draws a text, rasterised for the scale of its canvas, and tells layout how much room the text needs.
/// </summary>
public class TextGraphic : MaskableGraphic, ILayoutElement
{
    // Saved as it stands: a subclass may process what is assigned to Text, and a copy must not be processed twice.
    [Saved]
    private string _text = "";

    [Saved]
    private Font? _font;

    private Font? _watchedFont;

    [AllowNull]
    public virtual string Text
    {
        get => _text;
        set => SetAndResize(ref _text, value ?? "");
    }

    /// <summary>The assigned font, or <see cref="Font.Default"/> while there is none.</summary>
    [AllowNull]
    public Font Font
    {
        get => _font.IsAlive() ? _font : Font.Default;
        set => SetAndResize(ref _font, value);
    }

    [Saved]
    public int FontSize { get; set => SetAndResize(ref field, value); } = 20;

    [Saved]
    public FontStyle FontStyle { get; set => SetAndResize(ref field, value); }

    /// <inheritdoc cref="TextSettings.LineSpacing"/>
    [Saved]
    public float LineSpacing { get; set => SetAndResize(ref field, value); } = 1;

    /// <inheritdoc cref="TextSettings.RichText"/>
    [Saved]
    public bool RichText { get; set => SetAndResize(ref field, value); } = true;

    [Saved]
    public TextAnchor Alignment { get; set => SetAndRedraw(ref field, value); }

    /// <inheritdoc cref="TextSettings.AlignByGeometry"/>
    [Saved]
    public bool AlignByGeometry { get; set => SetAndRedraw(ref field, value); }

    /// <summary>Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    [Saved]
    public bool BestFit { get; set => SetAndRedraw(ref field, value); }

    [Saved]
    public int MinSize { get; set => SetAndRedraw(ref field, value); } = 10;

    [Saved]
    public int MaxSize { get; set => SetAndRedraw(ref field, value); } = 40;

    [Saved]
    public HorizontalOverflow HorizontalOverflow { get; set => SetAndResize(ref field, value); }

    [Saved]
    public VerticalOverflow VerticalOverflow { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The pixels of the generator's output to one of the label's units.</summary>
    public float PixelsPerUnit => TextDrawing.PixelsPerUnit(this);

    public override Texture MainTexture => Font.Texture;

    public float MinWidth => 0;

    public float PreferredWidth => TextDrawing.Measure(DrawnText, GetSettings(Vector2.Zero)).X;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => TextDrawing.Measure(DrawnText, GetSettings(RectTransform.Rect.Size)).Y;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>What is measured and drawn, for a subclass that shows something other than <see cref="Text"/>.</summary>
    protected virtual string DrawnText => _text;

    private TextGenerator Generator => field ??= new TextGenerator();

    public TextSettings GetSettings(Vector2 extents) => new(Font, FontSize)
    {
        FontStyle = FontStyle,
        Colour = Colour,
        LineSpacing = LineSpacing,
        RichText = RichText,
        ScaleFactor = PixelsPerUnit,
        Alignment = Alignment,
        AlignByGeometry = AlignByGeometry,
        BestFit = BestFit,
        MinSize = MinSize,
        MaxSize = MaxSize,
        HorizontalOverflow = HorizontalOverflow,
        VerticalOverflow = VerticalOverflow,
        Extents = extents,
        Pivot = RectTransform.Pivot,
    };

    /// <summary>
    /// The label's generator, brought up to date with its text and rectangle even while the label is not on show.
    /// </summary>
    public TextGenerator Generate()
    {
        Generator.Generate(DrawnText, GetSettings(RectTransform.Rect.Size));
        return Generator;
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void BuildMesh(VertexBuilder mesh)
    {
        Watch(Font);
        TextDrawing.AddQuads(mesh, Generate(), this);
    }

    protected override void OnDisabled()
    {
        Watch(null);
        base.OnDisabled();
    }

    private void SetAndResize<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    private void Watch(Font? font)
    {
        if (font != _watchedFont)
        {
            _watchedFont?.TextureRebuilt -= OnGlyphsMoved;
            _watchedFont = font;
            _watchedFont?.TextureRebuilt += OnGlyphsMoved;
            SetMaterialDirty();
        }
    }

    private void OnGlyphsMoved(Font font) => SetVerticesDirty();
}
