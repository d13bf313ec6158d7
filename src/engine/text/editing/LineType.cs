namespace Orvin.Engine.UI;

/// <summary>Whether a text field wraps, and whether the return key then ends editing or starts a line.</summary>
public enum LineType
{
    SingleLine,
    MultiLineSubmit,
    MultiLineNewline,
}
