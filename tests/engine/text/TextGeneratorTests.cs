/*
 * Lays out text with a TextGenerator and checks lines, vertices, glyph pixels and the size chosen.
 * The tests vary the settings in Plain, generate, and then read the generator, which holds only
 * the latest result. Each UTF-16 unit of the text has four vertices, tags included, so Box and Ink
 * find a character's quad from its index in the string. The glyph atlas belongs to Font.Default
 * and is shared by all generators.
 */
namespace Orvin.Engine.Tests;

public sealed class TextGeneratorTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly TextGenerator _generator = new();

    // Digits all have one width, so a number of them measures a rectangle.
    private static float Digit => Font.Default.WidthOf("0", 20);

    private static TextSettings Plain => new(Font.Default, 20) { RichText = true, VerticalOverflow = VerticalOverflow.Overflow };

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("11 22 33", "11 22 |33")]
    [InlineData("11111     2", "11111     |2")]
    [InlineData("1 222222222222", "1 |22222|22222|22")]
    [InlineData("1\n\n2\n", "1||2|")]
    [InlineData("1 <b>2</b> <color=red>3333</color>", "1 <b>2</b> <color=red>|3333</color>")]
    [InlineData("\u4E2D\u6587\u4E2D\u3002\u6587", "\u4E2D\u6587|\u4E2D\u3002\u6587")]
    [InlineData("1111\u2001", "1111|\u2001")]
    [InlineData("111<quad size=40 />", "111|<quad size=40 />")]
    public void Lines_wrap_at_the_same_places_at_every_scale(string text, string lines)
    {
        foreach (var scale in new[] { 0.63f, 1, 1.6875f })
        {
            _generator.Generate(text, Plain with { Extents = new Vector2(5.5f * Digit, 0), ScaleFactor = scale });

            Assert.Equal(lines, string.Join('|', _generator.Lines.ToArray().Select(line => text[line.Start..line.End])));
            // One quad for each unit and one more for the end of the text.
            Assert.Equal((text.Length + 1) * 4, _generator.Vertices.Length);
        }
    }

    [Fact]
    public void Text_fits_the_rectangle_it_was_measured_for()
    {
        const string Text = "The caravan reaches the oasis\nat <size=31>dawn</size>";
        var settings = Plain with { ScaleFactor = 1.37f, VerticalOverflow = VerticalOverflow.Truncate };
        var size = _generator.Measure(Text, settings);

        _generator.Generate(Text, settings with { Extents = size });
        // The first line ends at the line break, index 29. Too narrow a measure would wrap it, and
        // too low a one would cut off the second line.
        Assert.Equal([29, Text.Length], _generator.Lines.ToArray().Select(line => line.End));

        // However low the rectangle, the first line stays.
        _generator.Generate(Text, settings with { Extents = size with { Y = 1 } });
        // The 29 units of the first line and the closing quad.
        Assert.Equal(30 * 4, _generator.Vertices.Length);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100, 50)]
    [InlineData(TextAnchor.MiddleCentre, 0, 0)]
    [InlineData(TextAnchor.LowerRight, 100, -50)]
    public void The_anchor_of_the_text_meets_that_of_the_rectangle(TextAnchor anchor, float x, float y)
    {
        // A pivot in the middle puts the rectangle from (-100, -50) to (100, 50), so the expected
        // points are its corners and centre.
        var settings = Plain with { Alignment = anchor, Extents = new Vector2(200, 100), Pivot = new Vector2(0.5f) };
        _generator.Generate("o", settings);
        var line = _generator.Lines[0];
        var point = new Vector2(line.Left, line.Bottom) + (new Vector2(line.Width, line.Top - line.Bottom) * anchor.Pivot);
        // The slack is for glyphs being moved onto whole pixels.
        Assert.InRange(Vector2.Distance(point, new Vector2(x, y)), 0, 0.75f);

        _generator.Generate("o", settings with { AlignByGeometry = true });
        // Now the drawn box of the glyph meets the anchor, not the line with its ascent and
        // descent.
        Assert.InRange(Vector2.Distance(Box(0).Min + (Box(0).Size * anchor.Pivot), new Vector2(x, y)), 0, 0.75f);
    }

    /// <summary>
    /// At size 20 the word 1234 is four digits wide, so 4.01 digits allow just that size while the
    /// 5 wraps. A width of one digit would need size 5, but MinSize stops at 10; in ample room
    /// MaxSize gives 40.
    /// </summary>
    [Theory]
    [InlineData(1000, 40)]
    [InlineData(4.01f, 20)]
    [InlineData(1, 10)]
    public void Best_fit_takes_the_largest_size_that_splits_no_word(float digitsWide, int size)
    {
        var room = new Vector2(digitsWide * Digit, 900);
        _generator.Generate("1234 5", Plain with { BestFit = true, MinSize = 10, MaxSize = 40, Extents = room });

        Assert.Equal(size, _generator.FontSize);
    }

    [Fact]
    public void Tags_style_what_they_enclose_and_take_no_room()
    {
        const string Text = "H<color=#f00>H<size=40>H</size></color><i>H</i><b>H";
        _generator.Generate(Text, Plain with { Colour = new Colour(0, 0, 1, 0.2f) });
        var at = Enumerable.Range(0, Text.Length).Where(i => Text[i] == 'H').ToArray();
        // The alpha of 0.2 becomes 51, and the red from the tag keeps it.
        var (blue, red) = (new Colour32(0, 0, 255, 51), new Colour32(255, 0, 0, 51));

        Assert.Equal(at, Enumerable.Range(0, Text.Length).Where(i => !Box(i).IsEmpty));
        Assert.Equal([blue, red, red, blue, blue], at.Select(i => _generator.Vertices[i * 4].Colour));
        Assert.InRange(Box(at[2]).Height / Box(at[0]).Height, 1.7f, 2.1f);
        // Vertex 0 is the upper left corner and vertex 3 the lower left, so a greater X at the top
        // means the glyph leans right.
        Assert.True(_generator.Vertices[at[3] * 4].Position.X > _generator.Vertices[(at[3] * 4) + 3].Position.X);
        // Compares the advance of the bold last H with that of the plain first one.
        Assert.True(_generator.PenAt(Text.Length) - _generator.PenAt(at[4]) > _generator.PenAt(1) + 1);
    }

    /// <summary>
    /// In turn: tags switched off, a closing tag with nothing open, an unknown name, a tag without
    /// its end, and an empty one.
    /// </summary>
    [Theory]
    [InlineData("<b>", false)]
    [InlineData("</b>", true)]
    [InlineData("<bold>", true)]
    [InlineData("<size=3", true)]
    [InlineData("<>", true)]
    public void What_is_no_tag_is_drawn(string text, bool richText)
    {
        _generator.Generate(text, Plain with { RichText = richText });

        Assert.All(Enumerable.Range(0, text.Length), i => Assert.False(Box(i).IsEmpty));
    }

    [Fact]
    public void Characters_fall_back_and_glyphs_map_onto_whole_pixels()
    {
        Assert.All("a\u0628\uFEFB\u4E2D", ch => Assert.True(Font.Default.HasCharacter(ch)));
        // Half of a surrogate pair is no character by itself.
        Assert.False(Font.Default.HasCharacter(0xD83D));

        // An odd size halved by the pivot puts the edges at half units, and the scale adds further
        // fractions, so whole pixels cannot come about by chance.
        var awkward = Plain with { ScaleFactor = 1.3f, Extents = new(301, 77), Pivot = new(0.5f) };
        _generator.Generate("a\uFEFB\u4E2D<b>\u4E2D", awkward);

        Assert.All(new[] { 0, 1, 2 }, i => Assert.True(Ink(i) > 0 && Box(i).Min == Vector2.Round(Box(i).Min)));
        // Unit 6 is the same ideograph as unit 2 but bold, as the three units between are the tag.
        Assert.True(Ink(6) > Ink(2) * 1.2);
    }

    [Fact]
    public void A_full_atlas_starts_again_and_tells_its_users()
    {
        var rebuilds = 0;
        Font.Default.TextureRebuilt += _ => rebuilds++;
        _generator.Generate("g", Plain);
        var ink = Ink(0);

        // Sixty different glyphs at size 100 overfill the atlas once. The g is then generated
        // anew, since its old coordinates belong to the atlas before the rebuild.
        new TextGenerator().Generate(Ideographs(60), Plain with { FontSize = 100 });
        _generator.Generate("g", Plain);
        Assert.Equal((1, ink), (rebuilds, Ink(0)));

        // More than the largest texture holds: the text is cut short, but what is drawn is right.
        _generator.Generate($"g<size=500>{Ideographs(800)}", Plain);
        Assert.Equal((4096, ink), (Font.Default.Texture.Width, Ink(0)));
        // The ideographs fill units 11 to 810, so these are the last hundred. At 500 pixels
        // square, 800 of them would need some 200 million texels, while 4096 by 4096 holds under
        // 17 million.
        Assert.Contains(Enumerable.Range(711, 100), i => Box(i).IsEmpty);
    }

    [Fact]
    public void A_warm_generator_allocates_nothing()
    {
        void Work()
        {
            _generator.Generate("<color=#fc0><b>12</b></color>", Plain with { BestFit = true, MaxSize = 30, Extents = new(80) });
            _generator.Measure("Wood and stone", Plain);
        }

        // The glyph atlas is shared, and the tests before may have left it so full that the first run rebuilds it.
        Work();
        Work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Work();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Text_in_the_scene_follows_its_settings()
    {
        var text = new SceneObject().AddComponent<TextMesh3D>();
        (text.Text, text.Anchor, text.CharacterSize) = ("0000", TextAnchor.LowerRight, 2);
        _game.Step();
        var bounds = text.GetComponent<MeshRenderer>()!.SharedMesh!.Bounds;

        // The lower right corner sits at the origin, so the text reaches its whole width to the
        // left. Digits stand on the baseline, which leaves the mesh just above zero.
        Assert.Equal(-Font.Default.WidthOf("0000", 2), bounds.Min.X, 0.15f);
        Assert.InRange(bounds.Min.Y, 0, 0.5f);
    }

    /// <summary>
    /// Consecutive code points, so no two share a glyph in the atlas.
    /// </summary>
    private static string Ideographs(int count) => string.Concat(Enumerable.Range(0x5000, count).Select(code => (char)code));

    /// <summary>
    /// Vertex 3 is the lower left corner and vertex 1 the upper right; units that draw nothing give
    /// an empty rectangle.
    /// </summary>
    private Rectangle Box(int unit) =>
        Rectangle.FromCorners(
            _generator.Vertices[(unit * 4) + 3].Position.AsVector2(),
            _generator.Vertices[(unit * 4) + 1].Position.AsVector2());

    // The coverage of the texels under a unit's quad, which must be exactly as many as its pixels.
    private int Ink(int unit)
    {
        var texture = Font.Default.Texture;
        // Both axes are scaled by the width, which takes the atlas to be square.
        var (min, max) =
            (_generator.Vertices[(unit * 4) + 3].UV * texture.Width, _generator.Vertices[(unit * 4) + 1].UV * texture.Width);
        Assert.Equal(Box(unit).Size, max - min);
        // Pixels are stored row by row, so each row of the glyph is a slice starting at y * Width
        // + min.X.
        return Enumerable.Range((int)min.Y, (int)(max.Y - min.Y))
            .Sum(y => texture.Pixels.Slice((y * texture.Width) + (int)min.X, (int)(max.X - min.X)).ToArray().Sum(texel => texel));
    }
}
