/*
 * Checks the quads that a label hands to its canvas renderer: where they lie, how many there are
 * and which part of the font texture they use. Each glyph has four vertices, so an index into the
 * quads or vertices can be worked out from the text. The font texture is shared between labels,
 * and that is why one label's text can force another to be rebuilt.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests;

public sealed class TextGraphicTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly TextGraphic _label = Labels.Add<TextGraphic>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The window grows threefold. The quad stays put in the label's units, while its glyph must be
    /// drawn from about three times as many texels, or it would look blurred.
    /// </summary>
    [Fact]
    public void A_label_keeps_its_size_and_gains_detail_when_the_window_grows()
    {
        _label.Text = "H";
        _game.Step();
        var (before, texelsBefore) = (_label.QuadOf(0), TexelsHigh());

        (_game.Window.Width, _game.Window.Height) = (1920, 2880);
        _game.Step();

        Assert.InRange(Vector2.Distance(before.Centre, _label.QuadOf(0).Centre), 0, 1);
        Assert.InRange(TexelsHigh() / texelsBefore, 2.5f, 3);
    }

    [Fact]
    public void A_fitter_gives_the_label_room_for_all_its_lines()
    {
        _label.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = SizeFit.Preferred;
        _label.Text = string.Join(' ', Enumerable.Repeat("caravan", 20));
        _game.Step();

        // The twenty words wrap into seven lines of 24. The vertex count below shows that no
        // character was dropped; spaces have quads too.
        Assert.Equal(7 * 24, _label.RectTransform.Rect.Height);
        Assert.Equal(_label.Text.Length * 4, _label.CanvasRenderer.Vertices.Length);
    }

    [Fact]
    public void Labels_built_before_the_atlas_filled_up_are_rebuilt_in_the_same_frame()
    {
        _label.Text = "H";
        var greedy = Labels.Add<TextGraphic>(9000, 9000);
        (greedy.FontSize, greedy.Text) = (150, "abcdefghijklmnopqrstuvwxyz ABCDEFGIJKLMNOPQRSTUVWXYZ");
        _game.Step();

        // Makes sure the texture really grew, without which the next check would prove nothing.
        // Texture coordinates left over from the smaller texture would cover the wrong number of
        // texels.
        Assert.True(Font.Default.Texture.Width > 512);
        Assert.Equal(_label.QuadOf(0).Height, TexelsHigh());
    }

    [Fact]
    public void An_outline_lies_behind_the_text_and_fades_with_it()
    {
        (_label.Text, _label.Colour) = ("H", Colour.Red with { A = 0.4f });
        var outline = _label.SceneObject.AddComponent<Outline>();
        (outline.Colour, outline.Distance) = (Colour.Blue, new Vector2(2, 3));
        _game.Step();

        // Quads are drawn in order, so copies 0 to 3 lie behind the text, which is quad 4. Five
        // quads have 20 vertices, hence the highest index of 19.
        Assert.Equal(
            [new(2, 3), new(2, -3), new(-2, 3), new(-2, -3)],
            Enumerable.Range(0, 4).Select(copy => _label.QuadOf(copy).Min - _label.QuadOf(4).Min));
        // The opaque blue takes on the text's alpha: 0.4 * 255 is 102.
        Assert.Equal(new Colour32(0, 0, 255, 102), _label.CanvasRenderer.Vertices[0].Colour);
        Assert.Equal(19, _label.CanvasRenderer.Indices.ToArray().Max());
    }

    /// <summary>
    /// Height of the first glyph in the font texture, from two vertices on opposite edges.
    /// Coordinates are fractions, so the texture's present height turns them into texels.
    /// </summary>
    private float TexelsHigh() =>
        (_label.CanvasRenderer.Vertices[0].UV.Y - _label.CanvasRenderer.Vertices[3].UV.Y) * Font.Default.Texture.Height;
}
