using System.Security.Cryptography;
using Orvin.Content;
using Orvin.Packer;

namespace Orvin.Shell.Tests;

/// <summary>
/// A small content folder, with the package it is packed into and the data folder of the one device that runs it.
/// </summary>
public sealed class TestContent : IDisposable
{
    public TestContent(params (string Path, string Text)[] files)
    {
        Write("settings.json", "{}").Write("lua/main.lua", "function main() end");
        Array.ForEach(files, file => Write(file.Path, file.Text));
    }

    /// <summary>Holds the folders "content", "package" and "data".</summary>
    public TemporaryFolder Folder { get; } = new();

    /// <summary>The public half of the key that signs this content's patches, for the settings' PatchKey.</summary>
    public string PatchKey => field ??= PatchSigner.NewKey(Folder["patch-key.pem"]);

    /// <summary>The private half of that key.</summary>
    public string PatchKeyFile => PatchKey is { } ? Folder["patch-key.pem"] : "";

    /// <summary>Signs what a folder holds as a patch of this content would be signed, as if it had been unpacked there.</summary>
    public void SignFolder(string folder)
    {
        byte[] listing = PatchSignature.Listing(Directory.GetFiles(folder)
            .Where(file => Path.GetFileName(file) != PatchSignature.FileName)
            .Select(file => (Path.GetFileName(file), SHA256.HashData(File.ReadAllBytes(file)))));
        using ECDsa signer = PatchSigner.ReadKey(PatchKeyFile);
        File.WriteAllBytes(
            Path.Combine(folder, PatchSignature.FileName),
            PatchSignature.Record(listing, signer.SignData(listing, HashAlgorithmName.SHA256)));
    }

    public TestContent Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public TestContent Write(string path, byte[] bytes)
    {
        Folder.Write("content/" + path, bytes);
        return this;
    }

    /// <summary>Packs the content as it is now, and returns what points a game at it.</summary>
    public Func<Platform, Platform> Install()
    {
        PackageBuilder.Pack(Folder["content"], Folder["package"]);
        return platform => platform with { PackageFolder = Folder["package"], DataFolder = Folder["data"] };
    }

    public void Dispose() => Folder.Dispose();
}
