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
