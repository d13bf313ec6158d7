/*
 * Writes an archive into the package's assets folder before the engine starts, then asks for the
 * boot scene to see what the start made of it. Each test passes WithBuiltIn to HeadlessGame, so
 * the file is in place by the time the platform is handed back. A good archive must yield a scene
 * and a text asset, and a damaged one a failed load.
 */
namespace Orvin.Engine.Tests.Assets;

/// <summary>The package's built-in archive, which the engine reads on a worker as it starts.</summary>
public sealed class BuiltInArchiveTests
{
    [Fact]
    public void The_archive_read_as_the_engine_starts_serves_the_boot_scene()
    {
        byte[] archive = ArchiveFormat.Write(
        [
            new ArchiveEntry("scenes/boot.scene", """{ "children": { "A": { "Specimen": { "count": 3, "target": "#B" } }, "B": {} } }"""),
            new ArchiveEntry("resources/tips/first.txt", "Dig."),
        ]);
        using var game = new HeadlessGame(platform => WithBuiltIn(platform, archive));

        Assert.True(Scenes.Load(Scenes.Boot));
        Specimen specimen = SceneObject.Find("A")!.GetComponent<Specimen>()!;
        Assert.Equal((3, "B"), (specimen.Count, specimen.Target!.Name));
        Assert.Equal("Dig.", BuiltInResources.Load<TextAsset>("tips/first")!.Text);
    }

    [Fact]
    public void A_damaged_archive_read_as_the_engine_starts_is_warned_of_and_holds_no_scene()
    {
        // Eight bytes that form no archive must cost one logged error and a false result, not an
        // exception out of the constructor.
        using var game = new HeadlessGame(platform => WithBuiltIn(platform, [1, 2, 3, 4, 5, 6, 7, 8]));

        Assert.False(Scenes.Load(Scenes.Boot));
        Assert.Single(game.TakeErrors());
        Assert.Matches("Cannot open .*built-in", game.Output);
    }

    private static Platform WithBuiltIn(Platform platform, byte[] archive)
    {
        string assets = Directory.CreateDirectory(Path.Combine(platform.PackageFolder, "assets")).FullName;
        File.WriteAllBytes(Path.Combine(assets, BuiltInResources.ArchiveName), archive);
        return platform;
    }
}
