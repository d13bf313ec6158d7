using System.Security.Cryptography;
using System.Text;
using ArabicText;

namespace Orvin.Script;

// Bytes, text and files.
public static partial class LuaHelper
{
    public static string SystemCopyBuffer { get => Input.Clipboard; set => Input.Clipboard = value; }

    public static string GetUTF8String(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static byte[] GetBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static ByteBuffer GetByteArray(byte[] bytes) => new(bytes);

    /// <summary>AES with the settings' key; null on any failure.</summary>
    public static byte[]? EncryptBytes(byte[]? bytes) => Cipher(CryptographHelper.Encrypt, bytes);

    public static byte[]? DecryptBytes(byte[]? bytes) => Cipher(CryptographHelper.Decrypt, bytes);

    public static string GetFileMd5(string path) => Md5Helper.GetFileMd5(path);

    public static string GetDataMd5(byte[] bytes) => Md5Helper.GetMd5(bytes);

    public static string GetMd5String(string text) => Md5Helper.GetMd5(text);

    public static bool IsFileExist(string? path) => File.Exists(path);

    public static void DeleteFolder(string folder) => FileHelper.DeleteDirectory(folder);

    public static void DeleteFile(string path) => FileHelper.DeleteFile(path);

    public static void CreateDirectoryFromFile(string path) => FileHelper.CreateDirectoryFromFile(path);

    public static List<string> GetAllFiles(string folder, string? suffix) => FileHelper.GetAllChildFiles(folder, suffix);

    public static void SaveTextToFile(string text, string path) => FileHelper.SaveTextToFile(text, path);

    public static void SaveBytesToFile(byte[] bytes, string path) => FileHelper.SaveBytesToFile(bytes, path);

    public static List<string> StringArrayToList(string[] texts) => [.. texts];

    public static string FormatAbbr(string text) => $"({text})";

    /// <summary>A part of the text, in UTF-16 units from 0; but the whole text when the part would reach its end.</summary>
    public static string StringSub(string text, int start, int length) =>
        (long)start + length >= text.Length ? text : text.Substring(start, length);

    public static string ArabicFix(string text) => ArabicFixer.Fix(text, showTashkeel: false, useHinduNumbers: false);

    private static byte[]? Cipher(Func<byte[], byte[], byte[], byte[]> apply, byte[]? bytes)
    {
        try
        {
            return bytes is not null && Config.Instance.config is { Key: { } key, IV: { } iv } ? apply(bytes, key, iv) : null;
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException)
        {
            return null;
        }
    }
}
