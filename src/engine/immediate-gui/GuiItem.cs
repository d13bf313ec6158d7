namespace Orvin.Engine.ImmediateGui;

/// <summary>A text on show, with its markup, and the part of its element that can be seen.</summary>
public readonly record struct GuiItem(string Text, Rectangle Area, Colour Colour, bool IsChosen)
{
    /// <summary>The text in the order in which it is drawn when it does not wrap.</summary>
    public string Drawn { get; init; } = Text;
}
