/*
 * Checks what the interface does with the configured language: label texts looked up by key,
 * children chosen by language code, layouts mirrored, and messages split into text and picture
 * rows. Each test sets the static lookup or the language in Config before it spawns a small tree
 * from text, because the components read them when they start. Mirroring is read after at least
 * one frame, while texts, switches and message rows are read at once. The game is created anew for
 * each case and disposed after it.
 */
using Brisko.UI;
using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// The two children are the patterns for a text row and a picture row. The width of 640 less
    /// the padding of 20 on each side leaves 600 for a picture.
    /// </summary>
    private const string Notice = """
        { "rect": {"size": [640, 400]}, "VerticalLayoutGroup": {"padding": 20}, "children": {
            "Text": { "NText": {} }, "Picture": { "VXImage": {}, "LayoutElement": {} } } }
        """;

    private readonly ShellGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Labels_take_their_text_on_creation_and_on_reset()
    {
        // An empty answer means that there is no text for the key, and the label then keeps its
        // authored one.
        UILangItem.onGetLang = key => key == "known" ? "first" : "";
        var root = AssetText.Spawn("""
            { "children": {
                "A": { "UILangItem": {"key": "known"}, "TavikText": {"text": "authored"} },
                "B": { "UILangItem": {"key": "late"}, "TavikText": {"text": "authored"} } } }
            """);
        var labels = root.GetComponentsInChildren<TavikText>();
        Assert.Equal(["first", "authored"], labels.Select(label => label.Text));

        // The reset has to reach labels on inactive objects too, so the second one is switched off
        // first. The array was filled before that and still holds it.
        labels[1].SceneObject.SetActive(false);
        UILangItem.onGetLang = key => key + "!";
        root.Transform.ResetLangItem();
        Assert.Equal(["known!", "late!"], labels.Select(label => label.Text));
    }

    /// <summary>
    /// Every entry with the exact code is shown, so "de" gives 0 and 2. Without a match only the
    /// first English entry is shown, and without English the last entry. Case counts: "DE" does not
    /// match "de" and falls through to the last.
    /// </summary>
    [Theory]
    [InlineData("de", "de en de", "0 2")]
    [InlineData("es", "fr en en de", "1")]
    [InlineData("DE", "de fr", "1")]
    public void A_switch_shows_the_language_or_English_or_the_last(string language, string offered, string shown)
    {
        Config.Instance.Language = language;
        var codes = offered.Split(' ').Index().ToArray();
        var root = AssetText.Spawn($$"""
            { "UILangSwitch": { "items": [{{string.Join(',', codes.Select(code => $"[\"{code.Item}\", \"#{code.Index}\"]"))}}] },
              "children": { {{string.Join(',', codes.Select(code => $"\"{code.Index}\": {{}}"))}} } }
            """);

        // Children that are switched off are left out of this search, and the slice drops the root
        // itself, which leaves the names of the shown ones.
        Assert.Equal(shown, string.Join(' ', root.GetComponentsInChildren<Transform>()[1..].Select(child => child.Name)));
    }

    /// <summary>
    /// The x position changes sign and y stays. A name ending in __F flips the scale even without
    /// flipScale, and also moves the object by its width of 50, so -30 becomes 20.
    /// </summary>
    [Theory]
    [InlineData("arab", "Icon", false, 30, 1)]
    [InlineData("en", "Icon", false, -30, 1)]
    [InlineData("en", "Icon", true, -30, -1)]
    [InlineData("tr", "Icon__F", false, -30 + 50, -1)]
    public void Every_language_but_Arabic_mirrors_once(string language, string name, bool flipScale, float x, float scale)
    {
        Config.Instance.Language = language;
        var rect = (RectTransform)AssetText.Spawn($$"""
            { "name": "{{name}}", "rotation": 30, "UIReverse": { "flipScale": {{(flipScale ? "true" : "false")}} },
              "rect": { "anchor": [0, 0, 0.25, 1], "pivot": [0, 0.2], "position": [30, 5], "size": [50, 10] } }
            """).Transform;
        // Three frames, because a second mirroring would undo the first and bring x back to 30.
        _game.Step(3);

        var mirrored = language != "arab";
        Assert.Equal((new Vector2(x, 5), scale), (rect.AnchoredPosition, rect.LocalScale.X));
        // Mirrored anchors are 1 - 0.25 = 0.75 and 1 - 0 = 1: the old maximum gives the new
        // minimum, which keeps them in order. The pivot goes from 0 to 1 likewise.
        Assert.Equal(mirrored ? (0.75f, 1, 1) : (0, 0.25f, 0), (rect.AnchorMin.X, rect.AnchorMax.X, rect.Pivot.X));
        // An angle of -30 is reported as 330.
        Assert.Equal(mirrored ? 330 : 30, rect.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Only_the_named_components_are_mirrored()
    {
        Config.Instance.Language = "en";
        var root = AssetText.Spawn("""
            { "HorizontalLayoutGroup": {"padding": [1, 2, 3, 4], "childAlignment": "lower-left"},
              "UIReverse": {"revComponent": "horizontal-layout-group"}, "children": {
                "A": { "TavikText": {"alignment": "middle-right"}, "Slider": {}, "UIReverse": {"revComponent": "text"} },
                "B": { "Image": {"mode": "filled", "fillOrigin": 1}, "Slider": {},
                       "UIReverse": {"revComponent": "image, slider"} },
                "C": { "GridLayoutGroup": {"childAlignment": "upper-centre"},
                       "UIReverse": {"revComponent": "grid-layout-group"} },
                "D": { "VerticalLayoutGroup": {"padding": [5, 6, 7, 8], "childAlignment": "upper-left"},
                       "UIReverse": {"revComponent": "vertical-layout-group"} } } }
            """);
        _game.Step();
        var (row, grid) = (root.GetComponent<HorizontalLayoutGroup>()!, root.GetComponentInChildren<GridLayoutGroup>()!);
        var column = root.GetComponentInChildren<VerticalLayoutGroup>()!;

        // Mirroring a horizontal group reverses its children as well as its padding and alignment.
        Assert.Equal("DCBA", string.Concat(root.Transform.Children.ToArray().Select(child => child.Name)));
        Assert.Equal((new Padding(7, 6, 5, 8), TextAnchor.UpperRight), (column.Padding, column.ChildAlignment));
        // Left and right padding change places, 1 with 3, while top and bottom stay.
        Assert.Equal((new Padding(3, 2, 1, 4), TextAnchor.LowerRight), (row.Padding, row.ChildAlignment));
        // A grid fills from the other upper corner, and a centred alignment has no side to swap.
        Assert.Equal((GridCorner.UpperRight, TextAnchor.UpperCentre), (grid.StartCorner, grid.ChildAlignment));
        Assert.Equal(TextAnchor.MiddleLeft, root.GetComponentInChildren<TavikText>()!.Alignment);
        Assert.Equal(0, root.GetComponentInChildren<Image>()!.FillOrigin);
        // B now comes before A, so the first slider is the one that was named for mirroring. The
        // slider on A keeps its direction because only the text was named there.
        Assert.Equal(
            [SlideDirection.RightToLeft, SlideDirection.LeftToRight],
            root.GetComponentsInChildren<Slider>().Select(slider => slider.Direction));
    }

    /// <summary>
    /// A picture wider than the 600 available is scaled down in proportion, 1000 by 500 to 600 by
    /// 300, and a small one keeps its size. The order of the attributes is free, but a tag with a
    /// line break in it stays text.
    /// </summary>
    [Theory]
    [InlineData("no tags", "no tags")]
    [InlineData("""a<img width="100" height="50"/>b""", "a|100x50|b")]
    [InlineData("""<img width="1000" height="500"/><img height="6" width="3"/>""", "600x300|3x6")]
    [InlineData("\u0628<img width=\"2\" height=\"1\"/>\u062A<img width=\"4\" height=\"3\"/>", "\u0628|2x1|\u062A|4x3")]
    [InlineData("a<img\n/>", "a<img\n/>")]
    public void A_mixed_message_gets_one_row_for_each_piece(string message, string rows)
    {
        var container = AssetText.Spawn(Notice, Config.Instance.MainUIRoot).Transform;
        // This first message makes six rows, which the second one has to reuse.
        container.MixedLayout("one<img />two<img />three<img />");
        container.MixedLayout(message);

        // Six rows remain after the shorter message. The search for graphics below passes over the
        // inactive ones, so the rows that are not needed must be switched off.
        Assert.Equal(new float[6], container.Children.ToArray().Select(row => row.LocalPosition.Z));
        Assert.Equal(rows, string.Join('|', container.GetComponentsInChildren<Graphic>().Select(
            row => (row as NText)?.text
                ?? $"{row.RectTransform.SizeDelta.X}x{row.GetComponent<LayoutElement>()!.PreferredHeight}")));
    }

    [Fact]
    public void A_mixed_message_loads_its_pictures()
    {
        using var server = new LoopbackServer(request => ServerReply.File(request, new Picture(3, 2).EncodePng()));
        var container = AssetText.Spawn(Notice).Transform;
        container.MixedLayout($"<img src=\"{server.Address}\"/>");

        // The picture arrives over HTTP some frames later; a width of 3 identifies the served one.
        _game.StepUntil(() => container.GetComponentInChildren<VXImage>()!.Sprite is { Rectangle.Width: 3 });
    }
}
