namespace Orvin.Engine;

/// <summary>An on-screen keyboard that shows nothing; its owner plays the user by setting its members.</summary>
public sealed class HeadlessKeyboard : IOnScreenKeyboard
{
    public string Text { get; set; } = "";

    public KeyboardStatus Status { get; set; }

    public bool IsVisible { get; set; }

    /// <summary>What it was last opened with.</summary>
    public KeyboardOptions Options { get; private set; }

    public void Open(string text, KeyboardOptions options) => (Text, Options, Status) = (text, options, KeyboardStatus.Active);

    public void Close() => (Status, IsVisible) = (KeyboardStatus.Closed, false);
}
