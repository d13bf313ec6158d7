using System.Text;
using ArabicText;

namespace Orvin.Script;

// Text, bytes and the clipboard.
public static partial class LuaHelper
{
    public static string SystemCopyBuffer { get => Input.Clipboard; set => Input.Clipboard = value; }

    public static string GetUTF8String(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static byte[] GetBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static ByteBuffer GetByteArray(byte[] bytes) => new(bytes);

    public static List<string> StringArrayToList(string[] texts) => [.. texts];

    public static string FormatAbbr(string text) => $"({text})";

    /// <summary>A part of the text, in UTF-16 units from 0; but the whole text when the part would reach its end.</summary>
    public static string StringSub(string text, int start, int length) =>
        (long)start + length >= text.Length ? text : text.Substring(start, length);

    public static string ArabicFix(string text) => ArabicFixer.Fix(text, showTashkeel: false, useHinduNumbers: false);
}
