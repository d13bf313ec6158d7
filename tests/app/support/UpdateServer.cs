using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Security.Cryptography;
using Orvin.Packer;

namespace Orvin.App.Tests;

/// <summary>A build of the sample whose update server is on loopback, and that server, which offers a script patch.</summary>
public sealed class UpdateServer : IDisposable
{
    /// <summary>What the patched start module logs.</summary>
    public const string PatchRuns = "The patch runs";

    private readonly TemporaryFolder _folder = new();

    public UpdateServer()
    {
        Server = new LoopbackServer(Answer);
        Content.FileHelper.CopyDirectory(Repository.Sample, _folder["content"]);
        Edit("settings.json", text => text.Replace("http://127.0.0.1:8088", Server.Address));
        Package = OrvinProcess.Pack(_folder["content"], _folder["package"]);

        Edit("lua/main.lua", text => $"Debuger.Log('{PatchRuns}')\n{text}");
        string zip = _folder["patch.zip"];
        ScriptPatch.Write(_folder["content"], Package, zip);
        AddBallast(zip);
        Forgeries["unsigned patch"] = File.ReadAllBytes(zip);
        PatchSigner.NewKey(_folder["other-key.pem"]);
        PatchSigner.Sign(zip, _folder["other-key.pem"]);
        Forgeries["patch signed by another key"] = File.ReadAllBytes(zip);
        PatchSigner.Sign(zip, Path.Combine(Repository.Root, "sample-patch-key.pem"));
        Patch = File.ReadAllBytes(zip);
        using (ZipArchive changed = ZipFile.Open(zip, ZipArchiveMode.Update))
        {
            using Stream entry = changed.GetEntry("ballast/0")!.Open();
            int first = entry.ReadByte();
            entry.Position = 0;
            entry.WriteByte((byte)~first);
        }

        Forgeries["patch changed after signing"] = File.ReadAllBytes(zip);
    }

    public LoopbackServer Server { get; }

    public string Package { get; }

    /// <summary>The patch, signed by the sample's key.</summary>
    public byte[] Patch { get; }

    /// <summary>Patches that no build of the sample may take, by what is wrong with them.</summary>
    public Dictionary<string, byte[]> Forgeries { get; } = [];

    /// <summary>What the server answers when it is in good health.</summary>
    public ServerReply Answer(ServerRequest request) => Offer(request, Patch);

    /// <summary>What a server answers that offers this patch, with its right digest.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "The update protocol names files by MD5.")]
    public static ServerReply Offer(ServerRequest request, byte[] patch) => request.Target switch
    {
        "/orvin/android_release_10.json" =>
            new ServerReply(200, $$"""{"version": "1.0.002", "md5": "{{Convert.ToHexStringLower(MD5.HashData(patch))}}"}"""),
        "/orvin/updatePackage/android_release_10/1.0.002.zip" => ServerReply.File(request, patch),
        _ => new ServerReply(404),
    };

    public void Dispose()
    {
        Server.Dispose();
        _folder.Dispose();
    }

    /// <summary>Makes the patch large enough to be interrupted while it is downloaded or unpacked.</summary>
    private static void AddBallast(string path)
    {
        using ZipArchive zip = ZipFile.Open(path, ZipArchiveMode.Update);
        for (int i = 0; i < 40; i++)
        {
            using Stream entry = zip.CreateEntry($"ballast/{i}").Open();
            entry.Write(RandomNumberGenerator.GetBytes(12_000));
        }
    }

    private void Edit(string file, Func<string, string> change) =>
        _folder.Write($"content/{file}", change(File.ReadAllText(_folder[$"content/{file}"])));
}
