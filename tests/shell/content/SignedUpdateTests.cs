/*
 * Builds a script patch, signs or spoils it, and checks twice that a build takes nothing its own
 * key did not vouch for. MakePatch turns the row's name into a zip, which UpdateManager must
 * unpack or refuse with a reason. The same zip is then extracted by force over the update folder
 * and the game restarted, so that loading has to judge the files by itself. The settings, with the
 * key in them, are written before the game that uses them is built.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using Orvin.Content;
using Orvin.Core;
using Orvin.Packer;

namespace Orvin.Shell.Tests;

/// <summary>Patches as an update server might hand them over, unpacked as the scripts do, then forced into place.</summary>
public sealed class SignedUpdateTests : IDisposable
{
    /// <summary>
    /// The global seen keeps what the module returned, so reading it after a restart tells whether
    /// the old or the new b.lua ran.
    /// </summary>
    private readonly TestContent _content = new(
        ("lua/main.lua", "function main() seen = require 'a.b' end"), ("lua/a/b.lua", "return 'old'"));

    public SignedUpdateTests() => PatchSigner.NewKey(_content.Folder["other.pem"]);

    private string Zip => _content.Folder["patch.zip"];

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("signed", "new", null, null)]
    [InlineData("signed by another key", "old", "the patch is not signed by this build's key", "discarded: the patch is not")]
    [InlineData("unsigned", "old", "it carries no signature", "is discarded: the patch carries no signature")]
    [InlineData("changed after signing", "old", "luapatch_32.bndl has changed since it was signed", "it has changed since")]
    [InlineData("for a build without a key", "old", "this build has no PatchKey, so it takes no patch", "has no PatchKey")]
    public void Only_what_the_builds_key_signed_is_unpacked_and_loaded(
        string patch, string runs, string? unpackRefusal, string? loadRefusal)
    {
        string key = patch == "for a build without a key" ? "" : _content.PatchKey;
        _content.Write("settings.json", $$"""{ "Version": "1.0.001", "CheckUpdate": true, "PatchKey": "{{key}}" }""");
        using var game = new ShellGame(_content);
        MakePatch(patch);

        var completions = new List<(ErrorCode Code, string Message)>();
        UpdateManager.Instance.UnpackFile(
            Zip, Config.UPDATE_DATA_PATH, null, (code, message, _) => completions.Add((code, message)));
        game.StepUntil(() => completions.Count > 0);
        Assert.Equal(
            unpackRefusal is null ? (ErrorCode.SUCCESS, "") : (ErrorCode.ERROR, $"The patch is not unpacked: {unpackRefusal}."),
            Assert.Single(completions));
        Assert.Equal(unpackRefusal is null, Directory.Exists(Config.UPDATE_DATA_PATH));

        // What a damaged disk or a patch from before signing leaves in place is not taken either, nor what was added to it. An
        // update folder that nothing signed vouches for is discarded, and the game is again the version it shipped as.
        ZipFile.ExtractToDirectory(Zip, Config.UPDATE_DATA_PATH, overwriteFiles: true);
        // No signature covers this file, so the search below must not find it, even beside a good
        // patch whose folder stays.
        File.WriteAllText($"{Config.UPDATE_DATA_PATH}/luapatch_64.bndl", "added later");
        // Differs from the version in settings.json, so the restart shows whether it fell back to
        // 1.0.001 along with the discarded folder.
        Config.Version = "1.0.002";
        game.Lua("LuaHelper.UpdateFinish()");
        game.Restart();
        Assert.Equal([runs], game.Lua("return seen"));
        Assert.Equal("", LoadManager.Instance.SearchFilePath("luapatch_64.bndl", noStreamAssetPath: true));
        // A file changed after signing is refused alone: the folder and version 1.0.002 stay while
        // the old script runs. A build without a key discards the folder too, though its expected
        // text lacks the word.
        bool discarded = loadRefusal?.Contains("discarded") == true || key == "";
        Assert.Equal(
            (!discarded, discarded ? "1.0.001" : "1.0.002"), (Directory.Exists(Config.UPDATE_DATA_PATH), Config.Version));
        game.Restart();

        // One warning for each file, however often it is looked for.
        Assert.Equal([runs], game.Lua("return seen"));
        string[] refusals =
        [
            .. Regex.Matches(game.Output, @"^.*(luapatch_32.bndl is not loaded|is discarded).*$", RegexOptions.Multiline)
                .Select(match => match.Value),
        ];
        if (loadRefusal is null)
        {
            Assert.Empty(refusals);
        }
        else
        {
            Assert.Contains(loadRefusal, Assert.Single(refusals));
        }
    }

    private void MakePatch(string kind)
    {
        _content.Write("lua/a/b.lua", "return 'new'");
        ScriptPatch.Write(_content.Folder["content"], _content.Folder["package"], Zip);
        if (kind != "unsigned")
        {
            // The build without a key also gets a properly signed patch, so the missing key is the
            // sole ground for refusing it.
            PatchSigner.Sign(Zip, kind == "signed by another key" ? _content.Folder["other.pem"] : _content.PatchKeyFile);
        }

        if (kind == "changed after signing")
        {
            using ZipArchive zip = ZipFile.Open(Zip, ZipArchiveMode.Update);
            ZipArchiveEntry scripts = zip.GetEntry("luapatch_32.bndl")!;
            // Length has to be read before the entry is opened, as an archive in update mode does
            // not give it afterwards.
            byte[] bytes = new byte[scripts.Length];
            using (Stream stream = scripts.Open())
            {
                stream.ReadExactly(bytes);
            }

            scripts.Delete();
            // One flipped bit leaves the length as it was, so comparing sizes would not reveal the
            // change.
            bytes[^1] ^= 1;
            using Stream changed = zip.CreateEntry("luapatch_32.bndl").Open();
            changed.Write(bytes);
        }
    }
}
