namespace Orvin.Engine.UI;

/// <summary>The standard text field.</summary>
public class InputField : TextField
{
    /// <summary>Raised with the text when editing ends.</summary>
    public SubmitEvent OnEndEdit { get; set; } = new();

    /// <summary>Raised with the text after every change.</summary>
    public ChangeEvent OnValueChanged { get; set; } = new();

    /// <summary>
    /// Replaces the built-in validation: given the text, an index and a character, returns what to insert, or 0.
    /// </summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    protected override void RaiseValueChanged(string text) => OnValueChanged.Invoke(text);

    protected override void RaiseEndEdit(string text) => OnEndEdit.Invoke(text);

    protected override char Validate(ReadOnlySpan<char> text, int index, char added) =>
        OnValidateInput?.Invoke(text.ToString(), index, added) ?? base.Validate(text, index, added);

    /// <summary>The end of editing.</summary>
    public class SubmitEvent : EngineEvent<string>;

    /// <summary>A change of the text.</summary>
    public class ChangeEvent : EngineEvent<string>;
}
