namespace Orvin.Engine;

/// <summary>
/// The keyboard of a device without keys. It edits a text of its own, which the field that opened it reads back.
/// </summary>
public interface IOnScreenKeyboard
{
    string Text { get; set; }

    KeyboardStatus Status { get; }

    /// <summary>Whether it is on the screen, which it is only some time after it was opened.</summary>
    bool IsVisible { get; }

    void Open(string text, KeyboardOptions options);

    void Close();
}

/// <summary>Whether an on-screen keyboard is in use and, if not, how its use ended.</summary>
public enum KeyboardStatus
{
    Closed,
    Active,
    Done,
    Cancelled,
}

/// <summary>What a text field asks of the on-screen keyboard.</summary>
public readonly record struct KeyboardOptions(KeyboardType Type)
{
    public bool AutoCorrect { get; init; }

    public bool MultiLine { get; init; }

    public bool Secret { get; init; }

    public bool HideOwnField { get; init; }
}
