/*
 * Tests the console's file and scene helpers against real files in the game's own folder. The file
 * helpers report failures to the log instead of throwing, so the tests count logged errors.
 */
using Tavik.Quillon.Console;

namespace Orvin.Shell.Tests;

public sealed class ConsoleUtilityTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("", "")]
    [InlineData("战斗", "_[战斗]")]
    [InlineData("/../..\\up", "_[_.._.._up]")]
    public void A_log_is_named_by_time_and_title_and_stays_in_its_folder(string title, string suffix)
    {
        LogFile.WriteLog(title, "内容");

        // The search for .TXT has to find a file ending in .txt, so the extension is matched
        // without regard to case.
        string file = Assert.Single(QvnFileUtil.GetAllChildFiles(_game.Folder.Path, ".TXT"));
        Assert.Equal(LogFile.QvnLogPath, Path.GetDirectoryName(file));
        Assert.Matches(@"^\d{8}_\d{6}", Path.GetFileName(file));
        // The stamp is 8 + 1 + 6 = 15 characters, so the title begins at index 15. Slashes and
        // backslashes in it become underscores, which keeps a title with .. from leading out of
        // the folder.
        Assert.Equal((suffix + ".txt", "内容"), (Path.GetFileName(file)[15..], QvnFileUtil.ReadTextFromFile(file)));
    }

    [Fact]
    public void A_failed_save_or_folder_is_logged_once_and_what_is_missing_is_no_failure()
    {
        string folder = _game.Folder["a/b"];
        QvnFileUtil.SaveTextToFile(folder, "file", "text");
        // A file stands where a folder is needed, so this call and the next each fail and log one
        // error.
        QvnFileUtil.SaveTextToFile(folder + "/file", "inside", "text");
        QvnFileUtil.CreateDirectory(folder + "/file/deeper");
        Assert.Equal(2, _game.TakeErrors().Length);

        QvnFileUtil.DeleteDirectory(_game.Folder["a"]);
        // The folder went with its parent on the line before; deleting it or its file again passes
        // quietly, and reading gives the fallback.
        QvnFileUtil.DeleteDirectory(folder);
        QvnFileUtil.DeleteFile(folder + "/file");
        Assert.Equal("gone", QvnFileUtil.ReadTextFromFile(folder + "/file", "gone"));
    }

    [Fact]
    public void An_objects_path_runs_up_to_its_root()
    {
        SceneObject root = AssetText.Spawn("""{ "name": "A", "children": { "B": { "children": { "C": {} } } } }""");

        // The path starts at the object itself and ends at the root.
        Assert.Equal("/C/B/A", QvnUtil.GetFullPathOfGO(root.Transform.Find("B/C")!.SceneObject));
        Assert.Empty(QvnUtil.CheckMissingComponent(root));
    }
}
