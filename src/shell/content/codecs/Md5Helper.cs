using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Orvin.Content;

/// <summary>
/// MD5 digests as lower-case hexadecimal text. A text's digest has 32 digits; that of bytes or a file drops the leading zero
/// of each byte. Cache file names and update servers rely on both forms.
/// </summary>
[SuppressMessage("Security", "CA5351", Justification = "The update servers and the cache name files by MD5.")]
public static class Md5Helper
{
    public static string GetMd5(byte[] bytes) => CalcMd5StringFromHash(MD5.HashData(bytes));

    public static string GetMd5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <returns>The digest, or the empty text when there is no such file.</returns>
    public static string GetFileMd5(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        using FileStream file = File.OpenRead(path);
        return CalcMd5StringFromHash(MD5.HashData(file));
    }

    public static string CalcMd5StringFromHash(byte[] hash) => string.Concat(hash.Select(value => value.ToString("x")));
}
