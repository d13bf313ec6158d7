using System.IO.Compression;
using System.Security.Cryptography;

namespace Orvin.Packer;

/// <summary>Makes the keys that sign patches, and signs patches with them.</summary>
public static class PatchSigner
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Writes a new private key, readable by its owner alone, to a file that must not exist yet.</summary>
    /// <returns>The public half, for the settings' <c>PatchKey</c>.</returns>
    /// <exception cref="ContentException">The file exists already, or cannot be written.</exception>
    public static string NewKey(string keyFile)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        try
        {
            using var file = new FileStream(keyFile, options);
            using var text = new StreamWriter(file);
            text.Write(key.ExportPkcs8PrivateKeyPem() + "\n");
        }
        catch (IOException) when (File.Exists(keyFile))
        {
            throw new ContentException($"{keyFile} exists already, and a key is never written over another");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{keyFile}: {fault.Message}", fault);
        }

        return PublicHalf(key);
    }

    /// <summary>Adds to a patch the record that signs everything in it, in place of any record it had.</summary>
    /// <exception cref="ContentException">The key or the patch cannot be read, or the patch cannot be written.</exception>
    public static void Sign(string zipPath, string keyFile)
    {
        using ECDsa key = ReadKey(keyFile);
        try
        {
            List<(string Name, byte[] Bytes)> files = [];
            using (ZipArchive zip = ZipFile.OpenRead(zipPath))
            {
                foreach (ZipArchiveEntry entry in zip.Entries.Where(entry => entry.FullName != PatchSignature.FileName))
                {
                    using var bytes = new MemoryStream();
                    using (Stream contents = entry.Open())
                    {
                        contents.CopyTo(bytes);
                    }

                    files.Add((entry.FullName, bytes.ToArray()));
                }
            }

            byte[] listing = PatchSignature.Listing(
                files.Where(file => !file.Name.EndsWith('/')).Select(file => (file.Name, SHA256.HashData(file.Bytes))));
            byte[] record = PatchSignature.Record(listing, key.SignData(listing, HashAlgorithmName.SHA256));
            DurableFile.Write(
                zipPath, ArchiveFormat.Zip([.. files, (PatchSignature.FileName, record)], CompressionLevel.Optimal));
        }
        catch (InvalidDataException fault)
        {
            throw new ContentException($"{zipPath}: {fault.Message}", fault);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(fault.Message, fault);
        }
    }

    /// <summary>The public half of a key, as one line of text.</summary>
    public static string PublicHalf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    /// <exception cref="ContentException">The file holds no private key of the kind that <see cref="NewKey"/> makes.</exception>
    public static ECDsa ReadKey(string keyFile)
    {
        string text;
        try
        {
            text = File.ReadAllText(keyFile);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{keyFile}: {fault.Message}", fault);
        }

        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(text);
            if (key.KeySize == 256 && key.ExportParameters(includePrivateParameters: true).D is not null)
            {
                return key;
            }
        }
        catch (Exception fault) when (fault is ArgumentException or CryptographicException)
        {
        }

        key.Dispose();
        throw new ContentException($"{keyFile}: this is not a private key made by 'orvin key'");
    }
}
