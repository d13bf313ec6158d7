using System.Security.Cryptography;
using System.Text;

namespace Orvin.Packer;

/// <summary>Short texts that stand for content, to tell whether it has changed.</summary>
internal static class Digest
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    public static string Of(IEnumerable<string> lines) => Of(Encoding.UTF8.GetBytes(string.Join('\n', lines)));

    public static string Of(IEnumerable<ArchiveEntry> entries) =>
        Of(entries.Select(entry => $"{entry.Name}|{entry.File}|{entry.Settings}|{Of(entry.Bytes)}"));
}
