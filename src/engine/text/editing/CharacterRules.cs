/*
 * Judges one typed character at a time against the text already there. Apply looks at the
 * characters on either side of the insertion point, lets the rule for the chosen validation
 * decide, and returns the character, its lower-case form or Refused. It keeps no state and leaves
 * the insertion to its caller.
 */
namespace Orvin.Engine.UI;

/// <summary>The built-in kinds of <see cref="CharacterValidation"/>.</summary>
internal static class CharacterRules
{
    /// <summary>Stands for a character that is refused.</summary>
    public const char Refused = '\0';

    private const string EmailSpecialCharacters = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>The character to insert when <paramref name="added"/> is typed at an index of the text.</summary>
    public static char Apply(CharacterValidation validation, ReadOnlySpan<char> text, int index, char added)
    {
        // At either end of the text the missing neighbour is '\0', which matches no separator or
        // minus below.
        var before = index > 0 ? text[index - 1] : Refused;
        var after = index < text.Length ? text[index] : Refused;
        // The first matching arm decides, so the minus test must stay on top: typing 1 before "-5"
        // is refused, though FitsNumber would accept it.
        var passes = validation switch
        {
            CharacterValidation.Integer or CharacterValidation.Decimal when index == 0 && after == '-' => false,
            CharacterValidation.Integer => FitsNumber(index, added),
            CharacterValidation.Decimal => FitsNumber(index, added) || (added == '.' && !text.Contains('.')),
            CharacterValidation.Alphanumeric => char.IsAsciiLetterOrDigit(added),
            CharacterValidation.Name => FitsName(text, before, after, added),
            CharacterValidation.EmailAddress => FitsEmailAddress(text, before, after, added),
            _ => true,
        };
        // For names, a letter after a space or apostrophe keeps its case: N stays N after "o'" but
        // becomes n after "an".
        return !passes ? Refused
            : validation == CharacterValidation.Name && !PartsNames(before) ? char.ToLowerInvariant(added)
            : added;
    }

    private static bool FitsNumber(int index, char added) => char.IsAsciiDigit(added) || (added == '-' && index == 0);

    private static bool FitsName(ReadOnlySpan<char> text, char before, char after, char added) => added switch
    {
        ' ' => !PartsNames(before) && !PartsNames(after),
        '\'' => !PartsNames(before) && !text.Contains('\''),
        _ => char.IsLetter(added) || char.IsNumber(added),
    };

    private static bool FitsEmailAddress(ReadOnlySpan<char> text, char before, char after, char added) => added switch
    {
        '@' => !text.Contains('@'),
        '.' => before != '.' && after != '.',
        _ => char.IsAsciiLetterOrDigit(added) || EmailSpecialCharacters.Contains(added),
    };

    private static bool PartsNames(char ch) => ch is ' ' or '\'';
}
