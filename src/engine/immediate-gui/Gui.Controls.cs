namespace Orvin.Engine.ImmediateGui;

public static partial class Gui
{
    public static void Label(ReadOnlySpan<char> text, GuiStyle? style = null, Sizing sizing = default) =>
        Frame.Declare<Element>(style ?? Skin.Label, sizing).Text = text;

    public static void Picture(Texture texture, Sizing sizing) => Frame.Declare<PictureBox>(Skin.Plain, sizing).Texture = texture;

    /// <summary>True in the frame in which the button is clicked.</summary>
    public static bool Button(ReadOnlySpan<char> text, GuiStyle? style = null, Sizing sizing = default, string? hint = null) =>
        Frame.Pointer.Clicked == DeclareControl(text, style ?? Skin.Button, sizing, hint, isChosen: false);

    /// <summary>Returns the state, flipped by a click.</summary>
    public static bool Toggle(
        bool isOn, ReadOnlySpan<char> text, GuiStyle? style = null, Sizing sizing = default, string? hint = null)
    {
        Control toggle = DeclareControl(text, style ?? Skin.Toggle, sizing, hint, isOn);
        return toggle.IsChosen ^= Frame.Pointer.Clicked == toggle;
    }

    /// <summary>One row of equal buttons. Returns the index of the one clicked, or else <paramref name="chosen"/>.</summary>
    public static int Toolbar(int chosen, ReadOnlySpan<string> labels, float height, GuiStyle? style = null) =>
        Grid(chosen, labels, Math.Max(labels.Length, 1), height + Group.Spacing, style);

    /// <summary>Rows of equal buttons. Returns the index of the one clicked, or else <paramref name="chosen"/>.</summary>
    /// <param name="rowHeight">The distance from one row to the next.</param>
    public static int Grid(int chosen, ReadOnlySpan<string> labels, int columns, float rowHeight, GuiStyle? style = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        var cell = new Sizing(0, rowHeight - Group.Spacing) { Stretches = true };
        int answer = chosen;
        using GuiScope grid = Column();
        for (int first = 0; first < labels.Length; first += columns)
        {
            using GuiScope row = Row();
            for (int i = first; i < first + columns; i++)
            {
                if (i >= labels.Length)
                {
                    Spring();
                }
                else if (Frame.Pointer.Clicked == DeclareControl(labels[i], style ?? Skin.Button, cell, hint: null, i == chosen))
                {
                    answer = i;
                }
            }
        }

        return answer;
    }

    /// <summary>
    /// One line of plain text, which takes the keys from a click on it until a click elsewhere. Returns the text.
    /// </summary>
    public static string Field(string text, GuiStyle? style = null, Sizing sizing = default) =>
        Frame.Declare<LineEditor>(style ?? Skin.Field, sizing).Edit(text, Frame.Pointer);

    private static Control DeclareControl(ReadOnlySpan<char> text, GuiStyle style, Sizing sizing, string? hint, bool isChosen)
    {
        var control = Frame.Declare<Control>(style, sizing);
        control.Text = text;
        (control.Hint, control.IsChosen) = (hint, isChosen);
        return control;
    }
}
