/*
 * Encrypts and decrypts bytes, and makes MD5 digests of files, bytes and text. Both directions of
 * the cipher run through Cipher, which supplies the key and IV from Config, while the digest
 * methods hand straight over to Md5Helper.
 */
using System.Security.Cryptography;

namespace Orvin.Script;

// Digests and the settings' cipher.
public static partial class LuaHelper
{
    /// <summary>AES with the settings' key; null on any failure.</summary>
    public static byte[]? EncryptBytes(byte[]? bytes) => Cipher(CryptographHelper.Encrypt, bytes);

    public static byte[]? DecryptBytes(byte[]? bytes) => Cipher(CryptographHelper.Decrypt, bytes);

    public static string GetFileMd5(string path) => Md5Helper.GetFileMd5(path);

    public static string GetDataMd5(byte[] bytes) => Md5Helper.GetMd5(bytes);

    public static string GetMd5String(string text) => Md5Helper.GetMd5(text);

    private static byte[]? Cipher(Func<byte[], byte[], byte[], byte[]> apply, byte[]? bytes)
    {
        try
        {
            // The pattern fails when the config, its key or its IV is null, so the cipher runs
            // only with all of them present. An empty array is still passed to it.
            return bytes is not null && Config.Instance.config is { Key: { } key, IV: { } iv } ? apply(bytes, key, iv) : null;
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException)
        {
            // Only these two kinds of exception become null; others reach the caller.
            return null;
        }
    }
}
