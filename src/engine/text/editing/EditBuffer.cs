namespace Orvin.Engine.UI;

/// <summary>A text with a selection, which runs from an anchor to the caret. Neither end ever parts a surrogate pair.</summary>
public sealed class EditBuffer
{
    public string Text
    {
        get;
        set
        {
            field = value;
            (Anchor, Caret) = (Anchor, Caret);
        }
    } = "";

    public int Anchor { get; set => field = Snap(Text, value); }

    public int Caret { get; set => field = Snap(Text, value); }

    public int SelectionStart => Math.Min(Anchor, Caret);

    public int SelectionEnd => Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public string Selected => Text[SelectionStart..SelectionEnd];

    /// <summary>The nearest index at or before the given one at which the text may be cut.</summary>
    public static int Snap(ReadOnlySpan<char> text, int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        return index > 0 && index < text.Length && char.IsSurrogatePair(text[index - 1], text[index]) ? index - 1 : index;
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = index;
        Anchor = extend ? Anchor : index;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Moves the caret by a character or a word; without extending, a selection first collapses to that side.</summary>
    public void Step(bool forward, bool byWord, bool extend) =>
        MoveTo(HasSelection && !extend ? (forward ? SelectionEnd : SelectionStart) : Neighbour(forward, byWord), extend);

    /// <summary>Removes the selection, or else the character on one side of the caret.</summary>
    public void Delete(bool forward)
    {
        if (!HasSelection)
        {
            Anchor = Neighbour(forward, byWord: false);
        }

        ReplaceSelection("");
    }

    public void ReplaceSelection(ReadOnlySpan<char> replacement)
    {
        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), replacement, Text.AsSpan(SelectionEnd));
        MoveTo(start + replacement.Length);
    }

    private int Neighbour(bool forward, bool byWord)
    {
        var index = Caret;
        do
        {
            index += forward ? 1 : -1;
        }
        while (index > 0 && index < Text.Length && (Snap(Text, index) != index || (byWord && !StartsWord(index))));

        return index;
    }

    private bool StartsWord(int index) => IsSeparator(Text[index - 1]) && !IsSeparator(Text[index]);

    private static bool IsSeparator(char ch) => char.IsWhiteSpace(ch) || ch is '.' or ',';
}
