namespace Orvin.Engine.ImmediateGui;

/// <summary>
/// The immediate-mode GUI, for developer tools. A behaviour declares all its elements in <c>OnImmediateGui</c>, once a frame;
/// they are laid out and drawn when every behaviour has done so. A control answers for what the pointer did to it as it was last
/// drawn. Places are in pixels from the screen's top-left corner, texts may hold markup, and elements outside any group form a
/// column in that corner.
/// </summary>
public static partial class Gui
{
    public static GuiSkin Skin => PerRun<GuiSkin>.Value;

    /// <summary>Orders the texts of elements as they change, for scripts that the font cannot draw as they stand.</summary>
    public static TextOrdering? Ordering { get; set; }

    /// <summary>
    /// Colours the texts and pictures declared from now on, and fades their fills. Each behaviour starts with white.
    /// </summary>
    public static Colour Tint
    {
        get => Frame.Tint;
        set => Frame.Tint = value;
    }

    /// <summary>The texts that the last frame showed, from back to front.</summary>
    public static IEnumerable<GuiItem> Shown => Frame.Shown.Where(element => !element.Text.IsEmpty)
        .Select(element => new GuiItem(element.Text.ToString(), element.Visible, element.TextColour, element.IsChosen)
        {
            Drawn = element.DrawnLine.ToString(),
        });

    private static GuiSystem Frame => GuiSystem.Current;

    public static GuiScope Row(GuiStyle? style = null, Sizing sizing = default) =>
        Frame.Open(Frame.Declare<Row>(style ?? Skin.Plain, sizing));

    /// <param name="key">Tells the column from its siblings in a list whose entries come and go.</param>
    public static GuiScope Column(GuiStyle? style = null, Sizing sizing = default, object? key = null) =>
        Frame.Open(Frame.Declare<Column>(style ?? Skin.Plain, sizing, key));

    /// <summary>A column at a place of its own, outside the layout. Only its controls and fills take the pointer.</summary>
    public static GuiScope Area(Rectangle place, GuiStyle? style = null, object? key = null)
    {
        Panel panel = Frame.DeclarePanel<Panel>(style ?? Skin.Plain, key);
        panel.Place = place;
        return Frame.Open(panel);
    }

    /// <summary>A titled area above all plain ones. It grows to hold its content, and comes to the front when pressed.</summary>
    /// <param name="handle">The part by which it is dragged, measured from its own corner.</param>
    public static GuiScope Window(ref Rectangle place, ReadOnlySpan<char> title, Rectangle handle, GuiStyle? style = null)
    {
        Window window = Frame.DeclarePanel<Window>(style ?? Skin.Window, key: null);
        window.Text = title;
        place = window.Follow(place, handle, Frame.Pointer);
        return Frame.Open(window);
    }

    /// <summary>A view on a column, moved by the wheel and by its bar. Unless given a height, it takes what is left.</summary>
    /// <param name="position">How far the content is scrolled to the left and up; it comes back limited to the content.</param>
    /// <param name="key">Tells apart views that take turns in one place.</param>
    public static GuiScope Scroll(ref Vector2 position, Sizing sizing = default, object? key = null)
    {
        var view = Frame.Declare<ScrollArea>(Skin.Plain, sizing, key);
        position = view.Follow(position, Frame.Pointer);
        return Frame.Open(view);
    }

    /// <summary>Empty room along the row or the column.</summary>
    public static void Gap(float pixels) =>
        Label("", Skin.Plain, Frame.IsInRow ? new Sizing(pixels, 0) : new Sizing(0, pixels));

    /// <summary>Takes a share of a row's spare width.</summary>
    public static void Spring() => Label("", Skin.Plain);
}
