using System.Security.Cryptography;
using System.Text;

namespace Orvin.Content;

/// <summary>AES in CBC mode with PKCS7 padding. A bad key, vector, length or padding throws.</summary>
public static class CryptographHelper
{
    public static byte[] Encrypt(byte[] bytes, byte[] key, byte[] iv)
    {
        using Aes cipher = CreateCipher(key);
        return cipher.EncryptCbc(bytes, iv);
    }

    public static byte[] Decrypt(byte[] bytes, byte[] key, byte[] iv)
    {
        using Aes cipher = CreateCipher(key);
        return cipher.DecryptCbc(bytes, iv);
    }

    /// <summary>Base64 that can stand in a file name. It hides nothing: the key is not used.</summary>
    public static string CrypfString(string text, string key) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(text)).Replace("=", "").Replace('/', '-');

    private static Aes CreateCipher(byte[] key)
    {
        var cipher = Aes.Create();
        cipher.Key = key;
        return cipher;
    }
}
