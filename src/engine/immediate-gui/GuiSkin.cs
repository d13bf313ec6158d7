/*
 * Holds the default look of each kind of element as one shared, changeable GuiStyle, so a change
 * to a style reaches all elements declared with it. The fill also decides behaviour: unless an
 * element's class says otherwise, it takes the pointer only if its style's fill is not fully
 * transparent.
 */
namespace Orvin.Engine.ImmediateGui;

/// <summary>The styles of the elements that are given none.</summary>
public sealed class GuiSkin
{
    private static readonly Colour Raised = new(0.24f, 0.27f, 0.33f), Accent = new(0.16f, 0.42f, 0.68f);

    /// <summary>
    /// Wrapping lets a label be squeezed: a text 200 wide wants 204 with its padding, but asks for
    /// at least 84.
    /// </summary>
    public GuiStyle Label { get; } = new() { Wraps = true, Padding = new Insets(2) };

    public GuiStyle Button { get; } = new()
    {
        Alignment = TextAnchor.MiddleCentre,
        Fill = Raised,
        ChosenFill = Accent,
        Border = new Insets(5),
        Padding = new Insets(6),
    };

    /// <summary>
    /// The left border is the side of the tick box, so the text, padded by 22, starts 6 pixels
    /// after the box of 16.
    /// </summary>
    public GuiStyle Toggle { get; } = new()
    {
        Fill = Raised,
        ChosenFill = Accent,
        Border = new Insets(16, 0, 0, 0),
        Padding = new Insets(22, 6, 4, 6),
        HasTickBox = true,
    };

    public GuiStyle Field { get; } = new()
    {
        Fill = new Colour(0.03f, 0.04f, 0.05f),
        ChosenFill = Accent,
        Border = new Insets(4),
        Padding = new Insets(6),
    };

    public GuiStyle Box { get; } = new() { Fill = new Colour(1, 1, 1, 0.05f), Border = new Insets(5), Padding = new Insets(5) };

    /// <summary>A window's title stands in its top padding.</summary>
    public GuiStyle Window { get; } = new()
    {
        Alignment = TextAnchor.MiddleCentre,
        Fill = new Colour(0.08f, 0.09f, 0.12f),
        Border = new Insets(6),
        Padding = new Insets(6, 20, 6, 6),
    };

    /// <summary>
    /// It does not wrap, so a hint too wide for its room is set in a smaller size.
    /// </summary>
    public GuiStyle Hint { get; } = new() { Fill = Colour.Black, Border = new Insets(4), Padding = new Insets(5) };

    /// <summary>The track; <see cref="GuiStyle.ChosenFill"/> is the thumb's.</summary>
    public GuiStyle Scrollbar { get; } = new()
    {
        Fill = new Colour(0, 0, 0, 0.35f),
        ChosenFill = new Colour(0.36f, 0.4f, 0.48f),
        Border = new Insets(5),
    };

    public float ScrollbarWidth { get; set; } = 16;

    /// <summary>Of groups that draw nothing.</summary>
    internal GuiStyle Plain { get; } = new();
}
