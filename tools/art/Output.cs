namespace Orvin.Art;

/// <summary>Where in the content folder each kind of file goes.</summary>
internal sealed class Output(string root)
{
    public const string BattleFolder = "battle/art";

    public PictureFolder Backgrounds => Folder("ui/pictures");

    /// <summary>The error panel outlives a restart, which destroys every atlas, so it has pictures of its own.</summary>
    public PictureFolder ErrorPanel => Folder("ui/pictures/error");

    public PictureFolder Map => Folder("map/art");

    public PictureFolder Battle => Folder(BattleFolder);

    public PictureFolder Effects => Folder("effects/art");

    /// <summary>Pictures that a label shows within its text, which it takes from the built-in resources.</summary>
    public PictureFolder Inline => Folder("resources/chat");

    /// <summary>Margins are part of each design: trimmed, an icon would stretch to fill its image.</summary>
    public PictureFolder Atlas(string name)
    {
        PictureFolder atlas = Folder($"ui/atlas_tp/{name}");
        atlas.Describe("*", new { trim = false });
        return atlas;
    }

    public string Music(string name) => Prepare($"music/{name}.mp3");

    public string Speech(string name) => Prepare($"speech/{name}.ogg");

    public string Sound(string name) => Prepare($"sound/{name}.mp3");

    public void BattleAsset(string name, string json) => File.WriteAllText(Prepare($"battle/{name}.asset"), json);

    public void MapFile(string name, string json) => File.WriteAllText(Prepare($"map/{name}"), json);

    private PictureFolder Folder(string path) => new(Directory.CreateDirectory(Path.Combine(root, path)).FullName);

    private string Prepare(string path)
    {
        string file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
