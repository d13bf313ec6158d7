namespace Orvin.Engine.UI;

/// <summary>
/// The game's text field. With emoji support off, text assigned to it loses its emoji; with support on, a
/// <see cref="TavikText"/> label shows them as pictures.
/// </summary>
public class TavikInput : TextField
{
    public OnChangeEvent _mOnValueChanged = new();

    [Saved]
    private bool m_supportEmoji;

    /// <summary>Returns the character to insert when one is added at an index of the text, or 0 to drop it.</summary>
    public delegate char OnValidateInput(string text, int charIndex, char addedChar);

    public SubmitEvent onEndEdit { get; set; } = new();

    public OnChangeEvent onValueChanged
    {
        get => _mOnValueChanged;
        set => _mOnValueChanged = value;
    }

    /// <summary>Replaces the built-in validation while it is set.</summary>
    public OnValidateInput? onValidateInput { get; set; }

    [Saved]
    public Colour selectionColor
    {
        get => SelectionColour;
        set
        {
            var colour = SelectionColour;
            if (SetPropertyUtility.SetColor(ref colour, value))
            {
                SelectionColour = colour;
            }
        }
    }

    protected override bool ShowsWholeText => m_supportEmoji;

    public void SupportEmoji(bool support)
    {
        m_supportEmoji = support;
        (TextComponent as TavikText)?.SupportEmoji(support);
        UpdateLabel();
    }

    public bool containsEmoji(string source) => !source.All(isEmojiCharacter);

    /// <summary>Despite its name, true for the ordinary units: those that are no surrogate and no unusual control.</summary>
    public bool isEmojiCharacter(char codePoint) =>
        codePoint is '\0' or '\t' or '\n' or '\r' or (>= ' ' and <= '\uD7FF') or (>= '\uE000' and <= '\uFFFD');

    protected override void OnEnabled()
    {
        SupportEmoji(m_supportEmoji);
        base.OnEnabled();
    }

    protected override void RaiseValueChanged(string text) => onValueChanged.Invoke(text);

    protected override void RaiseEndEdit(string text) => onEndEdit.Invoke(text);

    protected override string FilterAssigned(string text) => m_supportEmoji ? text : UIHelper.FormatStringNoEmoji(text);

    protected override char Validate(ReadOnlySpan<char> text, int index, char added) =>
        onValidateInput?.Invoke(text.ToString(), index, added) ?? base.Validate(text, index, added);

    protected override DrawnText AsDrawn(string shown) =>
        (TextComponent as TavikText)?.AsDrawn(shown) ?? base.AsDrawn(shown);

    /// <summary>The end of editing, with the text.</summary>
    public class SubmitEvent : EngineEvent<string>;

    /// <summary>A change, with the new text.</summary>
    public class OnChangeEvent : EngineEvent<string>;
}
