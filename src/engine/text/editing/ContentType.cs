namespace Orvin.Engine.UI;

/// <summary>
/// A preset of the input type, keyboard and validation of a text field; <see cref="Custom"/> leaves them alone.
/// </summary>
public enum ContentType
{
    Standard,
    Autocorrected,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    Name,
    EmailAddress,
    Password,
    Pin,
    Custom,
}
