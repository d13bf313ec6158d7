using System.Text;

namespace Orvin.Core;

/// <summary>
/// A JSON object in the two layouts that the native side and the report servers expect to the byte. Members keep the order
/// they were added in; a value is another record or is written as a quoted text, numbers too.
/// </summary>
public sealed class JsonRecord
{
    private const string Indent = "   ";

    private readonly OrderedDictionary<string, object?> _members = [];

    public int Count => _members.Count;

    public object? this[string key] { get => _members[key]; set => _members[key] = value; }

    /// <summary>The compact layout: <c>{"a":"1", "b":"2"}</c>.</summary>
    public override string ToString()
    {
        IEnumerable<string> members =
            _members.Select(member => $"{Quote(member.Key)}:{member.Value as JsonRecord ?? (object)Quote(member.Value)}");
        return $"{{{string.Join(", ", members)}}}";
    }

    /// <summary>
    /// The indented layout, one member a line, every line after the first starting with <paramref name="prefix"/>.
    /// </summary>
    public string ToString(string prefix)
    {
        string inner = prefix + Indent;
        IEnumerable<string> members = _members.Select(
            member => $"\n{inner}{Quote(member.Key)} : {(member.Value as JsonRecord)?.ToString(inner) ?? Quote(member.Value)}");
        return $"{{ {string.Join(", ", members)}\n{prefix}}}";
    }

    private static string Quote(object? value)
    {
        var text = new StringBuilder("\"");
        foreach (char c in value?.ToString() ?? "")
        {
            _ = "\"\\\b\t\n\f\r".IndexOf(c) switch
            {
                >= 0 and int escape => text.Append('\\').Append("\"\\btnfr"[escape]),
                _ when c < ' ' => text.Append($"\\u{(int)c:X4}"),
                _ => text.Append(c),
            };
        }

        return text.Append('"').ToString();
    }
}
