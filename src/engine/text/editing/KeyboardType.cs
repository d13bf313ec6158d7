namespace Orvin.Engine;

/// <summary>The set of keys that an on-screen keyboard offers.</summary>
public enum KeyboardType
{
    Default,
    AsciiCapable,
    NumbersAndPunctuation,
    NumberPad,
    EmailAddress,
}
