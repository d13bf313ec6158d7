namespace Orvin.Engine.ImmediateGui;

/// <summary>
/// The look of an element. Its font size and alignment are taken when the element is declared, so they may be changed for some
/// elements and changed back; the rest is read when the frame is drawn.
/// </summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 15;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;

    public Colour TextColour { get; set; } = Colour.White;

    /// <summary>Whether text that is too wide goes on in further lines, rather than being set smaller.</summary>
    public bool Wraps { get; set; }

    public Colour Fill { get; set; }

    /// <summary>The fill of a toggle that is on and of a chosen cell.</summary>
    public Colour ChosenFill { get; set; }

    /// <summary>
    /// How far the rounding of the corners reaches in from each side. A tick box is as wide as the left border.
    /// </summary>
    public Insets Border { get; set; }

    public Insets Padding { get; set; }

    /// <summary>The height of an element whose sizing gives none.</summary>
    public float? FixedHeight { get; set; }

    /// <summary>Whether the element takes a share of the spare width.</summary>
    public bool Stretches { get; set; } = true;

    /// <summary>Whether the fill goes in a small box before the text, instead of behind it.</summary>
    public bool HasTickBox { get; set; }
}
