using System.Security.Cryptography;
using System.Text;

namespace Orvin.Content;

/// <summary>
/// The record that a patch carries beside its files: the SHA-256 digest of each file, then an ECDSA signature (curve P-256,
/// SHA-256) over all of that by the game's patch key. The version record that points to a patch comes from the same server as
/// the patch, so only this signature tells a patch of the game's makers from anybody else's.
/// </summary>
public static class PatchSignature
{
    /// <summary>The record's name in the patch, and so in the update folder.</summary>
    public const string FileName = "patch.signature";

    private const string Heading = "orvin patch signature 1\n";
    private const string SignatureMark = "signature ";

    /// <summary>What is signed: the heading, then a line of digest and name for each file, in the order of the names.</summary>
    /// <exception cref="InvalidDataException">A name is not a plain relative name.</exception>
    public static byte[] Listing(IEnumerable<(string Name, byte[] Digest)> files)
    {
        var text = new StringBuilder(Heading);
        foreach ((string name, byte[] digest) in files.OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            FileHelper.PathInside("", name);
            text.Append($"{Convert.ToHexStringLower(digest)} {name}\n");
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>The listing followed by the line that holds its signature.</summary>
    public static byte[] Record(byte[] listing, byte[] signature) =>
        [.. listing, .. Encoding.UTF8.GetBytes($"{SignatureMark}{Convert.ToBase64String(signature)}\n")];

    /// <summary>The digests, by file name, that a record signed by the key vouches for.</summary>
    /// <param name="publicKey">The public half of the key, as <c>orvin key</c> prints it.</param>
    /// <exception cref="InvalidDataException">The record vouches for nothing; the message says why.</exception>
    public static Dictionary<string, string> Verify(byte[] record, string publicKey)
    {
        using ECDsa key = PublicKey(publicKey);
        int mark = record.AsSpan().LastIndexOf(Encoding.UTF8.GetBytes("\n" + SignatureMark)) + 1;
        byte[] listing = record[..Math.Max(mark, 0)];
        byte[]? signature =
            mark > 0 ? Base64OrNull(Encoding.UTF8.GetString(record[(mark + SignatureMark.Length)..]).TrimEnd('\n')) : null;
        if (signature is null || !key.VerifyData(listing, signature, HashAlgorithmName.SHA256))
        {
            throw new InvalidDataException("the patch is not signed by this build's key");
        }

        string[] lines = Encoding.UTF8.GetString(listing).Split('\n')[..^1];
        if (lines.Length == 0 || lines[0] != Heading.TrimEnd('\n'))
        {
            throw new InvalidDataException("the patch's signature record is of an unknown kind");
        }

        var digests = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in lines[1..])
        {
            if (line.Split(' ', 2) is not [{ Length: 64 } digest, var name] || !FileHelper.IsPlainName(name)
                || !digests.TryAdd(name, digest))
            {
                throw new InvalidDataException("the patch's signature record is damaged");
            }
        }

        return digests;
    }

    /// <summary>The digest that a record lists for a file.</summary>
    public static string DigestOf(Stream contents) => Convert.ToHexStringLower(SHA256.HashData(contents));

    /// <exception cref="InvalidDataException">The text is no public key of the kind that signs patches.</exception>
    public static ECDsa PublicKey(string text)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(Base64OrNull(text) ?? [], out _);
            if (key.KeySize == 256)
            {
                return key;
            }
        }
        catch (CryptographicException)
        {
        }

        key.Dispose();
        throw new InvalidDataException("this build's PatchKey is not the public half of a key made by 'orvin key'");
    }

    private static byte[]? Base64OrNull(string text)
    {
        byte[] bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text.Trim(), bytes, out int count) ? bytes[..count] : null;
    }
}
