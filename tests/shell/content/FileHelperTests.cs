/*
 * Checks FileHelper on real files in the temporary folder of a headless game: reading, saving,
 * listing, copying, deleting and taking names from addresses. The game's host records native
 * calls, which shows the route a read took.
 */
using Orvin.Content;

namespace Orvin.Shell.Tests;

public sealed class FileHelperTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private TemporaryFolder Folder => _game.Folder;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Package_files_are_read_through_the_native_side_and_others_directly()
    {
        // The folder's name begins with "assets" too, so the test for package files must compare
        // whole path segments.
        string beside = Folder.Write("package/assets-of-the-player/b", [2]);

        Assert.Equal([1], FileHelper.ReadBytesFromFile(Folder.Write("package/assets/data/a", [1])));
        Assert.Equal([2], FileHelper.ReadBytesFromFile(beside));
        Assert.Null(FileHelper.ReadBytesFromFile(Folder["missing"]));

        // Only the first read went through the native side, and it passed the path relative to the
        // package's assets folder.
        Assert.Equal([["data/a"]], _game.Host.CallsOf("LoadFile"));
        Assert.Equal(beside, FileHelper.GetBundlePath(beside));
    }

    [Fact]
    public void A_save_reports_a_folder_it_cannot_make_but_keeps_quiet_about_a_failed_write()
    {
        FileHelper.SaveTextToFile("é", Folder["new/file"]);
        // Null bytes write nothing, so the earlier text stays. The next save meets a folder of
        // that name and fails without an exception.
        FileHelper.SaveBytesToFile(null, Folder["new/file"]);
        FileHelper.SaveTextToFile("over a folder", Folder["new"]);

        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(Folder["new/file"]));
        Assert.ThrowsAny<IOException>(() => FileHelper.SaveTextToFile("under a file", Folder["new/file/below"]));
    }

    [Fact]
    public void A_file_with_the_longest_possible_name_is_saved()
    {
        // Many file systems allow no name beyond 255 bytes, so a save may not go through a
        // temporary name made by adding a suffix.
        string path = Folder[new string('n', 255)];

        FileHelper.SaveTextToFile("kept", path);

        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void A_script_deletes_the_folder_itself_and_hears_nothing_of_a_missing_one()
    {
        Folder.Write("old/deep/file", "x");

        Script.LuaHelper.DeleteFolder(Folder["old"]);
        Script.LuaHelper.DeleteFolder(Folder["never there"]);

        Assert.False(Directory.Exists(Folder["old"]));
    }

    [Fact]
    public void Trees_are_listed_copied_and_emptied_by_suffix_and_filter()
    {
        Array.ForEach(["a/sub/y.Bndl", "a/x.bndl", "a/z.txt", "a/skip/w.bndl"], name => Folder.Write(name, "123"));

        FileHelper.CopyDirectory(Folder["a"], Folder["b"], ".bndl", path => path.EndsWith("skip", StringComparison.Ordinal));
        // The suffix is compared without regard to case, and a folder's own files come before
        // those of its subfolders.
        Assert.Equal([Folder["b/x.bndl"], Folder["b/sub/y.Bndl"]], FileHelper.GetAllChildFiles(Folder["b"], ".BNDL"));
        Assert.Equal(6ul, FileHelper.GetDirectorySize(Folder["b"]));

        // The link leads back to a. Deleting must remove the link itself and not follow it, so a
        // keeps 4 files of 3 bytes, which makes 12.
        Directory.CreateSymbolicLink(Folder["b/link"], Folder["a"]);
        // Here the folder is emptied but stays, unlike with the script helper of the same name.
        FileHelper.DeleteFolder(Folder["b"]);
        Assert.Empty(Directory.GetFileSystemEntries(Folder["b"]));
        Assert.Equal(12ul, FileHelper.GetDirectorySize(Folder["a"]));
    }

    /// <summary>
    /// Only the last dot starts the suffix, so a.b.png keeps a.b as its name; the key turns the
    /// remaining dot into an underscore. Null gives empty strings.
    /// </summary>
    [Theory]
    [InlineData("http://host/dir/a.b.png", "a.b", "a_b", "png")]
    [InlineData("dir\\plain", "plain", "plain", "")]
    [InlineData(null, "", "", "")]
    public void Addresses_give_up_their_file_names(string? url, string name, string key, string suffix) => Assert.Equal(
        (name, key, suffix),
        (FileHelper.GetURLFileName(url), FileHelper.GetKeyURLFileName(url), FileHelper.GetURLFileSuffix(url)));
}
