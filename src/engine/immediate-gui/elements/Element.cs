using System.Runtime.InteropServices;

namespace Orvin.Engine.ImmediateGui;

/// <summary>
/// A rectangle with a fill and a text. Layout takes three steps: widths are measured from the leaves up, they are dealt out from
/// the top down (which gives the heights, as text wraps), and then everything that can be seen is put in its place.
/// </summary>
internal class Element
{
    // Wrapping text is not squeezed narrower than this while there is a choice.
    private const float NarrowestText = 80;

    private readonly List<char> _text = [];
    private int _fontSize;
    private TextAnchor _alignment;
    private Vector2? _lineSize;
    private (float Width, float Height)? _wrapped;

    // The text in drawing order, worked out once for each text: on one line, and at the width it last wrapped at.
    private string? _drawnLine;
    private (float Width, string Text)? _drawnWrapped;

    public Group? Parent { get; set; }

    public object? Identity { get; set; }

    public GuiStyle Style { get; private set; } = null!;

    public Sizing Sizing { get; private set; }

    public Colour Tint { get; private set; }

    public Colour TextColour => Style.TextColour * Tint;

    public bool IsChosen { get; set; }

    public ReadOnlySpan<char> Text
    {
        get => CollectionsMarshal.AsSpan(_text);
        set
        {
            if (!value.SequenceEqual(Text))
            {
                _text.Clear();
                _text.AddRange(value);
                (_lineSize, _wrapped, _drawnWrapped) = (null, null, null);
                _drawnLine = Gui.Ordering?.Invoke(value, _fontSize, float.PositiveInfinity);
            }
        }
    }

    /// <summary>The text as it is drawn when it does not wrap.</summary>
    public ReadOnlySpan<char> DrawnLine => _drawnLine ?? Text;

    public float LeastWidth { get; private set; }

    public float WantedWidth { get; private set; }

    public float Width { get; set; }

    public float WantedHeight { get; private set; }

    public bool Stretches => Sizing.Stretches ?? (Sizing.Width is null && Style.Stretches);

    /// <summary>Whether the element takes a share of a column's spare height.</summary>
    public bool StretchesDown { get; protected set; }

    public Rectangle Area { get; private set; }

    public Rectangle Clip { get; private set; }

    public Rectangle Visible => Area.Intersect(Clip);

    public virtual bool TakesPointer => Style.Fill.A > 0;

    protected static TextGenerator Generator => GuiSystem.Current.Generator;

    protected Rectangle Inner => Style.Padding.Shrink(Area);

    protected TextSettings Settings => new(Font.Default, _fontSize)
    {
        RichText = true,
        Colour = TextColour,
        Alignment = _alignment,
        Pivot = Vector2.UnitY,
        VerticalOverflow = VerticalOverflow.Overflow,
    };

    /// <summary>The size of the text when it does not wrap.</summary>
    protected Vector2 LineSize => _lineSize ??= Text.IsEmpty ? default : Generator.Measure(DrawnLine, Settings);

    public void Declare(GuiStyle style, Sizing sizing, Colour tint)
    {
        if (style.FontSize != _fontSize)
        {
            (_lineSize, _wrapped, _drawnWrapped) = (null, null, null);
        }

        (Style, Sizing, Tint, _fontSize, _alignment) = (style, sizing, tint, style.FontSize, style.Alignment);
    }

    /// <summary>The nearest element of a kind among this one and those around it.</summary>
    public T? Within<T>()
        where T : Element => this as T ?? Parent?.Within<T>();

    public void MeasureWidth()
    {
        (float least, float wanted) = MeasureContent();
        (float padding, float most) = (Style.Padding.Total.X, Sizing.MaxWidth ?? float.MaxValue);
        LeastWidth = Sizing.Width ?? MathF.Min(least + padding, most);
        WantedWidth = Sizing.Width ?? MathF.Min(wanted + padding, most);
    }

    /// <summary>Finds the height that the element wants at the <see cref="Width"/> it was dealt.</summary>
    public void MeasureHeight()
    {
        Vector2 padding = Style.Padding.Total;
        float content = ContentHeight(MathF.Max(Width - padding.X, 1));
        float? given = Sizing.Height ?? Style.FixedHeight;
        WantedHeight = given ?? content + padding.Y;
        StretchesDown &= given is null;
    }

    public void Arrange(Vector2 corner, float height, Rectangle clip, List<Element> shown)
    {
        Area = Rectangle.FromCorners(Vector2.Round(corner), Vector2.Round(corner + new Vector2(Width, height)));
        Clip = clip;
        if (Area.Overlaps(clip))
        {
            shown.Add(this);
            ArrangeContent(shown);
        }
    }

    public virtual void PaintFill(GuiPainter painter) => painter.Fill(Area, Faded(Style.Fill), Style.Border);

    public virtual void PaintText(GuiPainter painter) => PaintText(painter, Inner);

    protected void PaintText(GuiPainter painter, Rectangle room)
    {
        if (Text.IsEmpty)
        {
            return;
        }

        bool isTooWide = LineSize.X > room.Width;
        Generator.Generate(isTooWide && Style.Wraps ? DrawnAt(room.Width) : DrawnLine, Settings with
        {
            Extents = room.Size,
            HorizontalOverflow = isTooWide && Style.Wraps ? HorizontalOverflow.Wrap : HorizontalOverflow.Overflow,
            FontSize = isTooWide && !Style.Wraps ? Math.Max((int)(_fontSize * room.Width / LineSize.X), 1) : _fontSize,
        });
        painter.Glyphs(Generator.Vertices, room.Min);
    }

    protected Colour Faded(Colour fill) => fill with { A = fill.A * Tint.A };

    protected virtual (float Least, float Wanted) MeasureContent() =>
        (Style.Wraps ? MathF.Min(LineSize.X, NarrowestText) : LineSize.X, LineSize.X);

    protected virtual float ContentHeight(float width)
    {
        if (!Style.Wraps || LineSize.X <= width)
        {
            return LineSize.Y;
        }

        if (_wrapped?.Width != width)
        {
            var settings = Settings with { Extents = new Vector2(width, 0), HorizontalOverflow = HorizontalOverflow.Wrap };
            _wrapped = (width, Generator.Measure(DrawnAt(width), settings).Y);
        }

        return _wrapped.Value.Height;
    }

    protected virtual void ArrangeContent(List<Element> shown)
    {
    }

    // Ordered text is broken into lines before it is ordered, as each line reads on its own.
    private ReadOnlySpan<char> DrawnAt(float width)
    {
        if (_drawnLine is null)
        {
            return Text;
        }

        if (_drawnWrapped?.Width != width)
        {
            _drawnWrapped = (width, Gui.Ordering?.Invoke(Text, _fontSize, width) ?? _drawnLine);
        }

        return _drawnWrapped.Value.Text;
    }
}
