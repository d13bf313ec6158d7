/*
 * Checks how label text is shaped, ordered, wrapped, clamped and drawn, by changing a live label
 * and reading back its text, sizes or vertices. xUnit makes a new instance of the class, and so a
 * new game, for each case; a test adds a label to it and steps a frame where the result comes from
 * a build. The reading direction is static on TavikText, so tests that depend on it call SetRTL
 * before they set the text. Widths are often given in words or digits measured with the default
 * font, so that the expected breaks follow from the glyphs themselves.
 */
using ArabicText;
using Brisko.UI;
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

/// <summary>Shaping, wrapping and clamping in the plain and the rich label.</summary>
public sealed class LabelTests : IDisposable
{
    // In these cases A and B stand for Arabic words of one width, a and b for their shaped forms.
    private const string A = "\u0628\u064A\u062A", B = "\u0646\u0628\u062A";

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Measured with the trailing space at size 20. A label 2.2 of these wide has room for two
    /// words and not for three, and one 1.2 wide has room for a single word.
    /// </summary>
    private static float WordAndSpace => Font.Default.WidthOf(ArabicFixer.Fix(A + " "), 20);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Lines are broken in reading order first and ordered afterwards, each for itself: "A B A" at
    /// 2.2 words breaks into "A B" and "A", and the first line then turns round to "b a". At a
    /// width of 0 the four words stay on one line, text without Arabic comes back untouched however
    /// narrow the label is, and a number too long for its line is cut, here into 123, 456 and 7.
    /// </summary>
    [Theory]
    [InlineData(true, 2.2f, "A B A", "b a\na")]
    [InlineData(true, 1.2f, "A B", "a\nb")]
    [InlineData(true, 2.2f, "A\nB A", "a\na b")]
    [InlineData(true, 0, "A B A B", "b a b a")]
    [InlineData(true, 1.2f, "only  12 lowercase words", "only  12 lowercase words")]
    [InlineData(true, 1.2f, "A 1234567", "a\n123\n456\n7")]
    [InlineData(false, 90, " go  A  B 12  A", " go  a  12 b  a")]
    [InlineData(false, 2.2f, "A B A", "b a\na")] // each line reads from its own right edge
    [InlineData(false, 2.2f, "go go go go go go", "go go go go go go")]
    public void Both_labels_shape_and_wrap_alike(bool rightToLeft, float wordsWide, string text, string drawn)
    {
        TavikText.SetRTL(rightToLeft);
        var rich = Labels.Add<TavikText>(wordsWide * WordAndSpace);
        var plain = Labels.Add<NText>(wordsWide * WordAndSpace);
        text = text.Replace("A", A).Replace("B", B);
        // Only text with Arabic in it has its a and b replaced. The word "lowercase" in a Latin
        // row also holds an a, which has to stay.
        drawn = ArabicFixerTool.CheckRTL(text) ? drawn.Replace("a", ArabicFixer.Fix(A)).Replace("b", ArabicFixer.Fix(B)) : drawn;
        (rich.Text, plain.font, plain.text) = (text, Font.Default, text);
        _game.Step();

        Assert.Equal((drawn, drawn), (rich.Text, plain.cachedTextGenerator.Text.ToString()));
        // The plain label keeps its text as given and shapes only what its generator receives,
        // while the rich label's Text already returns the shaped and wrapped form.
        Assert.Equal(text, plain.text);
    }

    // Numbers between Arabic words stay where the ordering put them: the glyphs are laid out as the ordered text reads,
    // from left to right, exactly where a label that is given that ordered text draws them.
    [Theory]
    [InlineData("A  1 B 8")] // a page title: the word at the right, the count of pages at the left
    [InlineData("15 A")] // an hour mark: the number at the right
    public void Numbers_among_Arabic_words_are_drawn_where_the_ordering_puts_them(string text)
    {
        TavikText.SetRTL(true);
        text = text.Replace("A", A).Replace("B", B);
        var (label, ordered) = (Labels.Add<TavikText>(400), Labels.Add<TavikText>(400));
        label.Text = text;
        // SetText takes the string as it is, so this label draws the ordered text without a second
        // ordering and serves as the reference.
        ordered.SetText(ArabicFixer.Fix(text));
        _game.Step();

        // A glyph is a quad of four consecutive vertices, so the smallest X in a chunk of four is
        // its left edge.
        float[] LeftEdges(TavikText drawn) =>
            [.. drawn.CanvasRenderer.Vertices.ToArray().Chunk(4).Select(quad => quad.Min(vertex => vertex.Position.X))];
        var lefts = LeftEdges(label);
        // There is one quad for each character, spaces included, which lets the edges be compared
        // index by index.
        Assert.Equal(ArabicFixer.Fix(text).Length, lefts.Length);
        Assert.Equal(lefts.Order(), lefts);
        Assert.Equal(LeftEdges(ordered), lefts);
    }

    [Fact]
    public void A_plain_label_whose_build_failed_still_answers_its_fonts_rebuilds()
    {
        static void Fail(Font _) => throw new InvalidOperationException("A reader of the glyphs failed.");
        var label = Labels.Add<NText>(4000, 400);
        (label.font, label.fontSize, label.text) = (Font.Default, 200, "ABCDEFGHKLMN");

        // The large glyphs fill the font's first texture; it starts again, and one of its readers throws.
        Font.Default.TextureRebuilt += Fail;
        _game.Step();
        // The default font is shared, so the handler has to come off before the next build can
        // call it again.
        Font.Default.TextureRebuilt -= Fail;
        Assert.Single(_game.TakeErrors());
        Assert.Equal(0, label.CanvasRenderer.Vertices.Length);

        // Called by hand in place of the font's own notice. The label has no vertices at this
        // point and must still queue a new build.
        label.FontTextureChanged();
        _game.Step();

        // Four vertices for each of the twelve letters.
        Assert.Equal(4 * 12, label.CanvasRenderer.Vertices.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_width_breaks_and_orders_the_lines_again_and_keeps_their_markup(bool rightToLeft)
    {
        TavikText.SetRTL(rightToLeft);
        var (label, raised) = (Labels.Add<TavikText>(1.2f * WordAndSpace), new List<string>());
        label.onSetText.AddListener(raised.Add);
        var (a, b) = (ArabicFixer.Fix(A), ArabicFixer.Fix(B));
        label.Text = $"{A} {B}";
        // The word is passed as it was written, unshaped, and its shaped form is found in the
        // drawn text.
        label.SetColor(B, "red");
        Assert.Equal($"{a}\n<color=red>{b}</color>", label.Text);

        label.RectTransform.SizeDelta = new Vector2(2.2f * WordAndSpace, 100);
        _game.Step();
        // At 2.2 words both fit on one line, so the red word moves to the left and takes its tag
        // along. The count stays at one because neither the colouring nor the new width raises the
        // event.
        Assert.Equal(($"<color=red>{b}</color> {a}", 1), (label.Text, raised.Count));

        // Four words do not fit in 2.2, so the suffix is needed here. At ten words wide the whole
        // text returns without it, which shows that the label wraps again from the full text and
        // not from the clamped one.
        label.ClampText($"{A} {B} {B} {B}", "..");
        label.RectTransform.SizeDelta = new Vector2(10 * WordAndSpace, 100);
        _game.Step();
        Assert.Equal($"{b} {b} {b} {a}", label.Text);
    }

    [Theory]
    [InlineData(FontStyle.Normal, 640)]
    [InlineData(FontStyle.Bold, 403)]
    public void The_engine_never_wraps_a_line_that_the_label_broke(FontStyle style, int screenWidth)
    {
        TavikText.SetRTL(true);
        _game.Window.Width = screenWidth;
        var label = Labels.Add<TavikText>(height: 2000);
        label.FontStyle = style;
        // Forty widths, from 120 to 393, put the breaks at different words.
        for (var width = 120; width < 400; width += 7)
        {
            label.RectTransform.SizeDelta = new Vector2(width, 2000);
            // Multiples of 3 give a word of double length, the other multiples of 7 a number such
            // as 7 or 14, and the rest the short word, so the lines mix widths and directions.
            label.Text = string.Join(' ', Enumerable.Range(0, 40).Select(i => i % 3 == 0 ? A + B : i % 7 == 0 ? $"{i}" : B));
            _game.Step();

            // The label breaks lines by its own measuring. If the engine measured a line as wider
            // than the label did, it would wrap it again and count more lines than the text has.
            Assert.Equal(label.Text.Split('\n').Length, label.Generate().Lines.Length);
        }
    }

    /// <summary>
    /// A width of its own comes first, so 80 beats a preferred 70, unless a fitter sets the width
    /// from the content. Without one the preferred width counts, and then the parent's 200, less
    /// the padding on both sides under a vertical group: 200 - 2 * 15 = 170. Under a horizontal
    /// group the result is 0.
    /// </summary>
    [Theory]
    [InlineData(80, """ "ContentSizeFitter": {"horizontalFit": "preferred"} """, "", 640)]
    [InlineData(80, """ "LayoutElement": {"preferredWidth": 70} """, "", 80)]
    [InlineData(0, """ "LayoutElement": {"preferredWidth": 70} """, "", 70)]
    [InlineData(0, "", """ "HorizontalLayoutGroup": {} """, 0)]
    [InlineData(0, "", """ "VerticalLayoutGroup": {"padding": 15} """, 170)]
    [InlineData(0, "", "", 200)]
    public void The_wrap_width_is_known_before_layout(float ownWidth, string beside, string onParent, float expected)
    {
        // No frame is stepped before the width is read. An empty argument leaves a comma before
        // the closing brace, which this notation accepts.
        var root = AssetText.Spawn($$"""
            { "rect": {"size": [200, 50]},
              "children": { "Label": { "rect": {"size": [{{ownWidth}}, 50]}, "TavikText": {}, {{beside}} } }, {{onParent}} }
            """);

        Assert.Equal(expected, root.GetComponentInChildren<TavikText>()!.width);
    }

    [Fact]
    public void A_copy_is_not_shaped_twice_and_best_fit_is_for_left_to_right_only()
    {
        var label = AssetText.Spawn("""{ "TavikText": {"ltrBestFit": true, "minSize": 12, "fontSize": 30} }""")
            .GetComponent<TavikText>()!;
        TavikText.SetRTL(true);
        label.Text = A;
        // The source already holds shaped text, so the copy must take it over as it stands.
        var copy = EngineObject.Copy(label);
        Assert.Equal((ArabicFixer.Fix(A), false), (copy.Text, copy.BestFit));

        TavikText.SetRTL(false);
        // Setting the text decides on best fit anew: the authored minimum of 12 applies, and the
        // font size of 30 becomes the maximum.
        copy.Text = "House";
        Assert.Equal((true, 12, 30), (copy.BestFit, copy.MinSize, copy.MaxSize));
    }

    [Fact]
    public void Best_fit_asked_for_at_run_time_starts_with_the_next_left_to_right_text()
    {
        var label = Labels.Add<TavikText>();
        label.FontSize = 30;
        TavikText.SetRTL(false);

        // This stores the sizes but does not switch best fit on. The next text does that, and also
        // raises the minimum from 12 to 16.
        label.SetBestFit(12);
        Assert.Equal((false, 12, 30), (label.BestFit, label.MinSize, label.MaxSize));
        label.Text = "House";
        Assert.Equal((true, 16, 30), (label.BestFit, label.MinSize, label.MaxSize));
    }

    [Fact]
    public void Only_the_setter_shapes_and_raises_the_event()
    {
        var (label, raised) = (Labels.Add<TavikText>(), new List<string>());
        label.onSetText.AddListener(raised.Add);

        label.SetText(A);
        Assert.Equal(A, label.Text);
        label.Text = null;
        // The string reads the same in either direction, so this test needs no SetRTL.
        label.Text = $"{A} x {A}";
        label.SetColor("absent", "red");
        label.SetColor(A, "red");

        var shaped = ArabicFixer.Fix(A);
        // Null is raised as an empty string. SetText and both colourings raise nothing, and a word
        // that is absent changes nothing.
        Assert.Equal(["", $"{shaped} x {shaped}"], raised);
        Assert.Equal($"<color=red>{shaped}</color> x <color=red>{shaped}</color>", label.Text);
    }

    [Fact]
    public void Setting_the_text_on_show_rebuilds_no_mesh()
    {
        TavikText.SetRTL(true);
        var label = Labels.Add<TavikText>();
        var builds = label.SceneObject.AddComponent<BuildCounter>();
        foreach (var text in new[] { A, A, B, B })
        {
            label.Text = text;
            _game.Step();
        }

        // Four assignments make two builds, since setting the same text again leaves the mesh
        // alone.
        Assert.Equal(2, builds.Builds);
    }

    /// <summary>
    /// The # marks the suffix. At 9 digits wide, eight digits and the suffix fit; from right to
    /// left the end of the string is kept instead, so 5 leaves the suffix and 6789. Characters
    /// without width cost nothing, and the suffix remains even where it does not fit.
    /// </summary>
    [Theory]
    [InlineData(false, 10, "0123456789", "0123456789")]
    [InlineData(false, 9, "0123456789", "01234567#")]
    [InlineData(true, 5, "0123456789", "#6789")]
    [InlineData(false, 0.5f, "0123456789", "#")] // the suffix alone is too wide
    [InlineData(true, -3, "\u200B\u200B", "#")] // and the text has no width
    [InlineData(false, 3, "\u200B\u200B\u200B\u200B\u200B01234", "\u200B\u200B\u200B\u200B\u200B01#")]
    public void Clamping_keeps_what_fits_beside_the_suffix(bool rightToLeft, float digitsWide, string text, string clamped)
    {
        // A digit's width grows with the font size, so size 20 times the count measures that many
        // digits at once. The 12 on top is width that clamping does not give to the text.
        var label = Labels.Add<TextGraphic>(12 + Font.Default.WidthOf("0", 20 * digitsWide));

        Assert.Equal(clamped.Replace('#', '7'), UIHelper.ClampText(label, text, rightToLeft, "7"));
    }

    // The text is clamped in reading order, then ordered: the suffix follows the last word that is kept.
    [Theory]
    [InlineData(true, 3, "A B B B B B", "^\\.\\.[^\n]+ a$")]
    [InlineData(false, 3, "A B B B B B", "^[^\n]*a[^\n]*\\.\\.$")] // the first word is at the right of the run
    [InlineData(false, 1.5f, "A B B B B B", "^[^\n]*a[^\n]*\\.\\.$")] // though each word would fit on a line of its own
    [InlineData(true, 3, "A one two three four five", "^\\.\\.one [^\n]*a$")] // a Latin run keeps its beginning too
    [InlineData(false, 3, "go A B B B B", "^go [^\n]*\\.\\.$")]
    public void Clamping_keeps_the_beginning_of_the_text_on_one_line(bool rightToLeft, float wordsWide, string text, string pattern)
    {
        TavikText.SetRTL(rightToLeft);
        var label = Labels.Add<TavikText>(wordsWide * WordAndSpace);
        label.ClampText(text.Replace("A", A).Replace("B", B), "..");

        Assert.Matches(pattern.Replace("a", ArabicFixer.Fix(A)), label.Text);
        // This matters in the row that has the word: its end has to be dropped, although the Latin
        // run is drawn left to right.
        Assert.DoesNotContain("five", label.Text);
    }

    [Fact]
    public void A_plain_label_clamps_its_sizes_needs_a_font_and_draws_markup()
    {
        var label = AssetText.Spawn(
            """{ "NText": {"text": "<b>", "fontData": {"fontSize": 500, "minSize": 400, "maxSize": 600}} }""",
            Labels.Add<CanvasGroup>().Transform).GetComponent<NText>()!;
        _game.Step();
        // The sizes 500, 400 and 600 are all brought down to 300.
        Assert.Equal((300, 300, 300), (label.fontSize, label.resizeTextMinSize, label.resizeTextMaxSize));
        Assert.Equal((0, 0f), (label.CanvasRenderer.Vertices.Length, label.PreferredWidth));

        (label.font, label.fontSize) = (Font.Default, 20);
        _game.Step();
        // The width is that of the three literal characters, so the tag is drawn and not
        // interpreted.
        Assert.Equal(Font.Default.WidthOf("<b>", 20), label.PreferredWidth, 1f);
        var before = label.CanvasRenderer.Vertices[1].UV;

        // Large glyphs from another generator make the font rearrange its texture. The label has
        // to fetch new coordinates although nothing on it was changed.
        new TextGenerator().Generate("ABCDEFGHIJKLMNOPQRSTUVWXYZ", new TextSettings(Font.Default, 190));
        _game.Step();
        Assert.NotEqual(before, label.CanvasRenderer.Vertices[1].UV);
    }

    [Fact]
    public void A_plain_label_can_be_clipped_and_culled_by_hand()
    {
        var (label, culled) = (Labels.Add<NText>(), new List<bool>());
        (label.font, label.text) = (Font.Default, "Caravan");
        label.OnCullStateChanged.AddListener(culled.Add);
        var elsewhere = new Rectangle(200, 200, 10, 10);

        // An outside rectangle culls the label only while it is marked valid, so the second pass
        // shows it again.
        foreach (var valid in new[] { true, false })
        {
            label.SetClipRect(elsewhere, valid);
            _game.Step();
        }

        label.Cull(elsewhere, validRect: true);
        _game.Step();
        Assert.Equal([true, false, true], culled);
    }

    [Fact]
    public void A_gradient_runs_from_the_lowest_vertex_to_the_highest()
    {
        var label = Labels.Add<TavikText>();
        var gradient = label.SceneObject.AddComponent<UITextGradient>();
        (gradient.topColor, gradient.bottomColor, label.Text) = (Colour.Red, Colour.Blue, "H\nH");
        _game.Step();
        var colours = label.CanvasRenderer.Vertices.ToArray().Select(vertex => vertex.Colour).ToArray();

        Assert.Equal((gradient.topColor, gradient.bottomColor), (colours[0], colours[^1]));
        // The fourth vertex belongs to the upper H. Its red lies near the middle because the
        // gradient spans both lines and does not start again for each glyph.
        Assert.InRange(colours[3].R, 130, 170);
    }

    [Fact]
    public void A_pressed_label_grows()
    {
        var label = Labels.Add<TavikText>();
        label.m_PointerTween = true;
        _game.Step();

        _game.Press(Screen.Size / 2);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0), label.Transform.LocalScale);
        _game.Release(Screen.Size / 2);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }
}
