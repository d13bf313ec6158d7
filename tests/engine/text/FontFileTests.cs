namespace Orvin.Engine.Tests;

public sealed class FontFileTests : IDisposable
{
    private static readonly byte[] Whole = File.ReadAllBytes("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_whole_font_file_draws_its_characters() => Assert.True(Font.Decode(Whole).HasCharacter('a'));

    // The outline reader trusts the file's tables, and reading beyond its end would end the process.
    [Theory]
    [InlineData(20)]
    [InlineData(1_000)]
    [InlineData(60_000)]
    [InlineData(400_000)]
    public void A_font_file_cut_short_is_refused_as_damaged(int length) => Assert.StartsWith(
        "The font file is damaged",
        Assert.Throws<InvalidDataException>(() => Font.Decode(Whole[..length])).Message);
}
