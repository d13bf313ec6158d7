namespace Orvin.Engine.UI;

/// <summary>How a text field treats what is typed: as it is, with the keyboard's corrections, or as a secret.</summary>
public enum InputType
{
    Standard,
    AutoCorrect,
    Password,
}
