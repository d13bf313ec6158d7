/*
 * Runs the AES calls of CryptographHelper through WorkerStep and keeps the outcome for a caller
 * that polls; the factories return with the work already handed over.
 */
namespace Orvin.Content;

/// <summary>One encryption or decryption on a worker thread. Read its result once <see cref="isDone"/> is set.</summary>
public sealed class CryptoRequest
{
    public bool isDone { get; private set; }

    public string? error { get; private set; }

    /// <summary>Stays 0: the cipher works in one go.</summary>
    public float progress => 0;

    public byte[]? bytes { get; private set; }

    public static CryptoRequest CreateAndEncrypt(byte[] data, byte[] key, byte[] iv)
    {
        var request = new CryptoRequest();
        request.Encrypt(data, key, iv);
        return request;
    }

    public static CryptoRequest CreateAndDecrypt(byte[] data, byte[] key, byte[] iv)
    {
        var request = new CryptoRequest();
        request.Decrypt(data, key, iv);
        return request;
    }

    /// <summary>
    /// The arrays are captured, not copied, so they must stay unchanged until isDone is set.
    /// </summary>
    public void Encrypt(byte[] data, byte[] key, byte[] iv) => Start(() => CryptographHelper.Encrypt(data, key, iv));

    public void Decrypt(byte[] data, byte[] key, byte[] iv) => Start(() => CryptographHelper.Decrypt(data, key, iv));

    /// <summary>
    /// Clears the previous outcome, so a request can be reused, but only once its earlier run has
    /// ended, since both would write the same properties.
    /// </summary>
    private void Start(Func<byte[]> cipher)
    {
        (isDone, error, bytes) = (false, null, null);
        // When the cipher throws, the assignment is never reached and bytes stays null.
        WorkerStep.Run(() => bytes = cipher(), message => error = message, _ => isDone = true);
    }
}
