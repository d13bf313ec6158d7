namespace Orvin.Engine.UI;

/// <summary>The characters that a text field lets its user type.</summary>
public enum CharacterValidation
{
    None,
    Integer,
    Decimal,
    Alphanumeric,
    Name,
    EmailAddress,
}
