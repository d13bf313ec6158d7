/*
 * Boots games one after another on the same temporary data folder to check what the preference
 * store leaves on disk and reads back. A game has to be disposed before the next boots, as that
 * stands for the end of a run. Files that cannot be read are planted before booting, and must be
 * found again under another name.
 */
namespace Orvin.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Values_are_on_disk_a_frame_later_and_keep_their_kinds_in_the_next_run()
    {
        using (HeadlessGame game = Boot())
        {
            PreferenceStore.SetString("text", "é\n\"12");
            PreferenceStore.SetInt("int", -7);
            PreferenceStore.SetFloat("float", 0.1f);
            PreferenceStore.SetFloat("endless", float.PositiveInfinity);
            PreferenceStore.SetInt("gone", 1);
            game.Step();
            Assert.Contains("gone", File.ReadAllText(_data["preferences.json"]));
            // No step follows, so the deletion reaches the file only if ending the game saves as
            // well.
            PreferenceStore.DeleteKey("gone");
        }

        using HeadlessGame next = Boot();
        Assert.Equal(("é\n\"12", -7), (PreferenceStore.GetString("text"), PreferenceStore.GetInt("int")));
        Assert.Equal((0.1f, float.PositiveInfinity), (PreferenceStore.GetFloat("float"), PreferenceStore.GetFloat("endless")));
        // A value is not converted between kinds: asking for the int as text gives the default.
        Assert.Equal((false, "none"), (PreferenceStore.HasKey("gone"), PreferenceStore.GetString("int", "none")));
    }

    /// <summary>
    /// The cases are a text cut short, a number too large for an int, an entry that is no object,
    /// and an empty file.
    /// </summary>
    [Theory]
    [InlineData("""{"a": {"int": 1}, "b": {"te""")]
    [InlineData("""{"a": {"int": 1}, "b": {"int": 1e99}}""")]
    [InlineData("""{"a": {"int": 1}, "b": 3}""")]
    [InlineData("")]
    public void A_corrupt_file_is_set_aside(string corrupt)
    {
        _data.Write("preferences.json", corrupt);
        using HeadlessGame game = Boot();

        // The entry a is well formed in three of the cases, but a file with one bad part is
        // dropped whole.
        Assert.False(PreferenceStore.HasKey("a"));
        Assert.Equal(corrupt, File.ReadAllText(_data["preferences.json.corrupt"]));
    }

    [Fact]
    public void A_file_set_aside_before_is_kept_when_another_is()
    {
        // The game is disposed at the end of each pass, so the second file meets a new run and the
        // copy left by the first.
        foreach (string corrupt in (string[])["first", "second"])
        {
            _data.Write("preferences.json", corrupt);
            using HeadlessGame game = Boot();
            Assert.False(PreferenceStore.HasKey("a"));
        }

        Assert.Equal(
            ["first", "second"],
            ((string[])["preferences.json.corrupt", "preferences.json.corrupt.2"]).Select(name => File.ReadAllText(_data[name])));
    }

    private HeadlessGame Boot() => new(platform => platform with { DataFolder = _data.Path });
}
