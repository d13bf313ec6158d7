using System.Text;

namespace Orvin.Core;

/// <summary>Additions to text builders.</summary>
public static class SystemExtends
{
    public static void Clear(this StringBuilder builder) => builder.Length = 0;

    /// <summary>Appends a line that ends with carriage return and line feed on every platform.</summary>
    public static void AppendLineEx(this StringBuilder builder, string text) => builder.Append(text).Append("\r\n");
}
