using System.Diagnostics.CodeAnalysis;

namespace Orvin.Engine.UI;

/// <summary>
/// A widget that edits one line or several, from keys, the clipboard, an input method or an on-screen keyboard. A
/// subclass supplies the events.
/// </summary>
public abstract partial class TextField : Selectable
{
    private readonly EditBuffer _buffer = new();

    [Saved]
    private bool _hideMobileInput;

    /// <summary>Assigning it passes by the validation and the character limit, which are for what the user types.</summary>
    [AllowNull]
    public string Text
    {
        get => Keyboard is { Status: KeyboardStatus.Active } keyboard ? keyboard.Text : _buffer.Text;
        set
        {
            if ((value ?? "") != Text)
            {
                _buffer.Text = FilterAssigned(value ?? "");
                OnEdited();
            }
        }
    }

    /// <summary>The label that shows the text. Without one the field still edits.</summary>
    [Saved]
    public TextGraphic? TextComponent { get; set => SetAndShow(ref field, value); }

    /// <summary>Shown only while the text is empty.</summary>
    [Saved]
    public Graphic? Placeholder { get; set => SetAndShow(ref field, value); }

    /// <summary>Sets the input type, keyboard and validation together. Changing one of those makes it custom.</summary>
    [Saved]
    public ContentType ContentType
    {
        get;
        set
        {
            if (value != ContentType.Custom)
            {
                (InputType, KeyboardType, CharacterValidation) = PresetOf(value);
                LineType = AllowsLines(value) ? LineType : LineType.SingleLine;
            }

            field = value;
        }
    }

    [Saved]
    public InputType InputType { get; set => Customise(ref field, value); }

    [Saved]
    public KeyboardType KeyboardType { get; set => Customise(ref field, value); }

    [Saved]
    public CharacterValidation CharacterValidation { get; set => Customise(ref field, value); }

    [Saved]
    public LineType LineType
    {
        get;
        set
        {
            SetAndShow(ref field, value);
            if (MultiLine && !AllowsLines(ContentType))
            {
                ContentType = ContentType.Custom;
            }
        }
    }

    public bool MultiLine => LineType != LineType.SingleLine;

    /// <summary>The most UTF-16 units that can be typed; 0 for no limit.</summary>
    [Saved]
    public int CharacterLimit { get; set; }

    /// <summary>Shown for each unit of a password.</summary>
    [Saved]
    public char AsteriskChar { get; set => SetAndShow(ref field, value); } = '*';

    /// <summary>Blinks a second; at 0 the caret stays on.</summary>
    [Saved]
    public float CaretBlinkRate { get; set; } = 0.85f;

    [Saved]
    public Colour SelectionColour { get; set => SetAndShow(ref field, value); } = new Colour32(168, 206, 255, 192);

    /// <summary>Whether the on-screen keyboard is asked to hide its own text box.</summary>
    public bool ShouldHideMobileInput
    {
        get => _hideMobileInput;
        set => _hideMobileInput = value;
    }

    /// <summary>Assigning it also ends the selection.</summary>
    public int CaretPosition
    {
        get => _buffer.Caret;
        set => SetSelection(value, value);
    }

    public int SelectionAnchorPosition
    {
        get => _buffer.Anchor;
        set => SetSelection(value, _buffer.Caret);
    }

    public int SelectionFocusPosition
    {
        get => _buffer.Caret;
        set => SetSelection(_buffer.Anchor, value);
    }

    // Templates and copies get the text as it is, with no filter and no event.
    [Saved]
    private string _text
    {
        get => _buffer.Text;
        set => _buffer.Text = value;
    }

    public void MoveTextStart(bool shift) => MoveCaret(0, shift);

    public void MoveTextEnd(bool shift) => MoveCaret(_buffer.Text.Length, shift);

    protected abstract void RaiseValueChanged(string text);

    protected abstract void RaiseEndEdit(string text);

    /// <summary>What is stored when a text is assigned to <see cref="Text"/>.</summary>
    protected virtual string FilterAssigned(string text) => text;

    /// <summary>The character to insert when the user adds one at an index of the text, or 0 to drop it.</summary>
    protected virtual char Validate(ReadOnlySpan<char> text, int index, char added) =>
        Enabled ? CharacterRules.Apply(CharacterValidation, text, index, added) : added;

    private static bool AllowsLines(ContentType type) =>
        type is ContentType.Standard or ContentType.Autocorrected or ContentType.Custom;

    private static (InputType, KeyboardType, CharacterValidation) PresetOf(ContentType type) => type switch
    {
        ContentType.Autocorrected => (InputType.AutoCorrect, KeyboardType.Default, CharacterValidation.None),
        ContentType.IntegerNumber => (InputType.Standard, KeyboardType.NumberPad, CharacterValidation.Integer),
        ContentType.DecimalNumber => (InputType.Standard, KeyboardType.NumbersAndPunctuation, CharacterValidation.Decimal),
        ContentType.Alphanumeric => (InputType.Standard, KeyboardType.AsciiCapable, CharacterValidation.Alphanumeric),
        ContentType.Name => (InputType.Standard, KeyboardType.Default, CharacterValidation.Name),
        ContentType.EmailAddress => (InputType.Standard, KeyboardType.EmailAddress, CharacterValidation.EmailAddress),
        ContentType.Password => (InputType.Password, KeyboardType.Default, CharacterValidation.None),
        ContentType.Pin => (InputType.Password, KeyboardType.NumberPad, CharacterValidation.Integer),
        _ => (InputType.Standard, KeyboardType.Default, CharacterValidation.None),
    };

    private void Customise<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            ContentType = ContentType.Custom;
            UpdateLabel();
        }
    }

    private void SetAndShow<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            UpdateLabel();
        }
    }

    private void MoveCaret(int index, bool extend) => SetSelection(extend ? _buffer.Anchor : index, index);

    private void SetSelection(int anchor, int caret)
    {
        (_buffer.Anchor, _buffer.Caret) = (anchor, caret);
        _blinkStart = Time.UnscaledTime;
        UpdateLabel();
    }

    private void OnEdited()
    {
        Keyboard?.Text = _buffer.Text;
        _blinkStart = Time.UnscaledTime;
        RaiseValueChanged(_buffer.Text);
        UpdateLabel();
    }
}
