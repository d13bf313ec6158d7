/*
 * Checks how a rich label turns emoji, quad tags and links into child images, underlines and
 * clickable areas, and that odd text does it no harm. The constructor writes the pictures first,
 * then starts a game and adds one label whose text and click events go into a shared list. A test
 * sets the text, steps the game so that placement can run, and compares the child objects with the
 * glyph boxes of freshly generated text. Dispose ends the game before the content is removed.
 */
using CsCheck;
using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

/// <summary>Emoji, inline images and links in the rich label.</summary>
public sealed class RichContentTests : IDisposable
{
    private const string Smiley = "\U0001F600", Flag = "\U0001F1E8\U0001F1F3";

    private readonly TestContent _content = new();
    private readonly ShellGame _game;
    private readonly TavikText _label;
    private readonly List<string> _heard = [];

    public RichContentTests()
    {
        var picture = new Picture(2, 2, [.. Enumerable.Repeat((byte)255, 16)]).EncodePng();
        // The flag's first half has a picture of its own beside the whole flag, so the longer
        // match has to win, and mixed case has to be accepted. The last three names spell no valid
        // emoji code point; 110000 is one past the end of Unicode.
        foreach (var name in new[] { "1f600", "1f1e8", "1F1E8-1f1f3", "00a9", "2764_old", "button", "110000" })
        {
            _content.Write($"ui/atlas_tp/setting/{name}.png", picture);
        }

        _game = new ShellGame(_content.Write("resources/gem.png", picture));
        _game.Lua("LuaHelper.ShowTransitionView(false)");
        (_game.Window.Width, _game.Window.Height) = (960, 1440);
        _label = Labels.Add<TavikText>(200, 100, Config.Instance.MainUIRoot);
        _label.RectTransform.Pivot = new Vector2(0.5f, 1);
        _label.onSetText.AddListener(_heard.Add);
        _label.onHrefClick.AddListener(target => _heard.Add($"clicked {target}"));
        _game.Step();
    }

    private VXImage[] Emoji => _label.GetComponentsInChildren<VXImage>();

    /// <summary>
    /// The search starts with the label itself, so the first hit is cut off and only child labels,
    /// the underlines, remain.
    /// </summary>
    private TavikText[] Underlines => _label.GetComponentsInChildren<TavikText>()[1..];

    public void Dispose()
    {
        using (_content)
        {
            _game.Dispose();
        }
    }

    /// <summary>
    /// One emoji becomes one placeholder however many chars it has: the smiley's two, the flag's
    /// four and the sign's one each shrink to a single em space, so nine chars become five.
    /// </summary>
    [Theory]
    [InlineData($"a{Smiley}b{Flag}\u00A9", "a_b__", "1f600 1F1E8-1f1f3 00a9")]
    [InlineData("a\u2764\uFE0Fb\u2001", "ab", "")] // one with no picture, and a forged placeholder
    public void Emoji_with_a_picture_get_one_on_their_placeholder(string text, string displayed, string sprites)
    {
        _label.Text = text;
        Assert.Equal(displayed.Replace('_', TavikText.emSpace), _label.Text);
        _game.Step(2);

        Assert.Equal(sprites, string.Join(' ', Emoji.Select(image => image.Sprite!.Name)));
        Assert.Equal([_label.Text], _heard);
        AssertEmojiAreInPlace();
    }

    [Fact]
    public void Emoji_follow_markup_and_layout_and_their_images_are_reused()
    {
        _label.Text = $"go {Smiley} to the fort {Smiley}{Smiley}";
        // The link's colour tags push later characters along in the generated text, so placement
        // has to count in that text and not in the assigned one.
        _label.SetLink("go", "red", "there", isLine: false);
        _game.Step(2);
        AssertEmojiAreInPlace();

        _label.RectTransform.SizeDelta = new Vector2(90, 100);
        _game.Step();
        AssertEmojiAreInPlace();

        _label.RectTransform.SizeDelta = new Vector2(90, 10);
        _game.Step();
        Assert.Single(Emoji);

        _label.Text = Flag;
        _game.Step(2);
        // Three children are left from the three emoji before; the flag takes one of them over
        // rather than adding a fourth.
        Assert.Equal(("1F1E8-1f1f3", 3), (Assert.Single(Emoji).Sprite!.Name, _label.Transform.ChildCount));

        // No step runs after this: assigning the same text again must keep the image already
        // placed.
        _label.Text = Flag;
        Assert.Single(Emoji);
    }

    [Fact]
    public void A_new_text_cancels_the_placement_and_an_inactive_label_still_gets_one()
    {
        _label.Text = Smiley;
        _label.Text = "plain";
        _game.Step(2);
        Assert.Equal(["plain"], _heard);
        Assert.Empty(Emoji);

        _label.SceneObject.SetActive(false);
        // The steps run while the label is inactive and none follows its activation, so placement
        // must not depend on the label being active.
        _label.Text = Smiley;
        _game.Step(2);
        _label.SceneObject.SetActive(true);
        Assert.Single(Emoji);
    }

    [Fact]
    public void Emoji_still_have_pictures_after_a_restart()
    {
        _label.Text = Smiley;
        _game.Step(2);

        _game.Restart();
        _label.Text = Flag;
        _game.Step(2);

        Assert.Equal("1F1E8-1f1f3", Assert.Single(Emoji).ShownSprite?.Name);
    }

    [Fact]
    public void Emoji_characters_are_symbols_special_spaces_and_every_surrogate()
    {
        // Each range at both ends, and the units just outside them.
        int[] emoji =
        [
            0x00A9, 0x00AE, 0x2000, 0x200B, 0x200F, 0x2028, 0x202F, 0x203C, 0x2049, 0x205F, 0x2065, 0x206F, 0x2100, 0x214F,
            0x2194, 0x2199, 0x21A9, 0x21AA, 0x2300, 0x23FF, 0x25AA, 0x25AB, 0x25B6, 0x25C0, 0x25FB, 0x25FE, 0x2600, 0x27BF,
            0x2900, 0x297F, 0x2B00, 0x2BFF, 0x3030, 0x303D, 0x3200, 0x32FF, 0xD800, 0xD83D, 0xDFFF, 0xE000, 0xF8FF, 0xFE00,
            0xFE0F, 0x1F600,
        ];
        int[] plain =
        [
            0x0041, 0x00A8, 0x00AA, 0x0627, 0x1FFF, 0x2010, 0x2027, 0x2030, 0x203D, 0x2048, 0x205E, 0x2060, 0x2064, 0x2070,
            0x20FF, 0x2150, 0x2193, 0x219A, 0x21A8, 0x21AB, 0x22FF, 0x2400, 0x25AC, 0x25B7, 0x25C1, 0x25FA, 0x25FF, 0x27C0,
            0x28FF, 0x2980, 0x2AFF, 0x2C00, 0x3031, 0x303E, 0x31FF, 0x3300, 0xD7FF, 0xF900, 0xFDFF, 0xFE10, 0xFFFD,
        ];

        // Comparing a list with its own filtered copy makes a failure show which value was
        // dropped.
        Assert.Equal(emoji, emoji.Where(UIHelper.isEmojiCharacter));
        Assert.Equal(plain, plain.Where(unit => !UIHelper.isEmojiCharacter(unit)));
        Assert.Equal("a b", UIHelper.FormatStringNoEmoji($"a\u200B{Smiley} b\u00A9"));
        Assert.Equal("plain \u0627", UIHelper.FormatStringNoEmoji("plain \u0627"));
    }

    [Theory]
    [InlineData(0.5f, 1, TextAnchor.UpperLeft)]
    [InlineData(0.5f, 0.5f, TextAnchor.MiddleCentre)]
    [InlineData(0.5f, 0.5f, TextAnchor.UpperRight)]
    [InlineData(0, 0, TextAnchor.LowerRight)]
    [InlineData(1, 0.5f, TextAnchor.MiddleLeft)]
    [InlineData(0.2f, 0.8f, TextAnchor.LowerCentre)]
    public void A_link_has_a_box_and_an_underline_on_each_of_its_lines(float pivotX, float pivotY, TextAnchor alignment)
    {
        (_label.RectTransform.Pivot, _label.Alignment) = (new Vector2(pivotX, pivotY), alignment);
        _label.Text = "Sword of the Desert King is yours";
        _label.SetLink("Sword of the Desert King", "#ff0000", "item_12", isLine: true);
        _game.Step(3);
        var drawn = _label.Generate().Text.ToString();
        Assert.Equal("<color=#ff0000>Sword of the Desert King</color> is yours", drawn);
        Assert.Equal(2, Underlines.Length);

        // Underlines are made last line first; each lies under its line of the link as it is drawn, whatever the pivot.
        var generator = _label.Generate();
        // The capital S first occurs at index 15, right behind the 15 chars of the opening tag, so
        // the range covers units 15 to 38. Spaces are skipped, and the remaining letters are
        // merged into one box for each line.
        var lines = Enumerable.Range(drawn.IndexOf('S'), "Sword of the Desert King".Length)
            .Where(unit => drawn[unit] != ' ')
            .GroupBy(generator.LineOf, unit => _label.QuadOf(unit))
            .Select(line => line.Aggregate((box, quad) => box.Union(quad)))
            .ToArray();
        Assert.Equal(2, lines.Length);
        foreach (var (underline, text) in Underlines.Reverse().Zip(lines))
        {
            var line = DrawnIn(_label, underline);
            // The underline's top may lie from 2 units below to 6 above the bottom of the letters'
            // box, which descenders such as the g pull down.
            Assert.InRange(text.Y - line.YMax, -6, 2);
            Assert.InRange(line.X, text.X - 8, text.X + 8);
            Assert.InRange(line.XMax, text.XMax - 8, text.XMax + 8);
            Assert.Equal(Colour.Red, underline.Colour);
        }

        _heard.Clear();
        // The w is on the link's first line, the K on its second, and the y belongs to "yours",
        // outside the link, where a click reports an empty target.
        foreach (var letter in "wKy")
        {
            var point = _label.Transform.PointToWorld(_label.QuadOf(drawn.IndexOf(letter)).Centre.WithZ(0));
            _game.Click(Config.Instance.UICamera!.WorldToScreenPoint(point).XY);
        }

        Assert.Equal(["clicked item_12", "clicked item_12", "clicked "], _heard);

        _label.Text = "gone";
        _game.Step(2);
        Assert.Empty(Underlines);
    }

    // The box around what a child label draws, in the space of its parent label.
    private static Rectangle DrawnIn(TavikText parent, TavikText child)
    {
        // Vertices are in the child's own space, so they go through world space into the parent's,
        // which accounts for the child's position and scale.
        var corners = child.CanvasRenderer.Vertices.ToArray()
            .Select(vertex => parent.Transform.PointToLocal(child.Transform.PointToWorld(vertex.Position)).XY)
            .ToArray();
        return Rectangle.FromCorners(
            new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
    }

    [Fact]
    public void Quad_tags_get_an_image_in_link_mode_only()
    {
        // The smiley shrinks to one placeholder at index 0, so index 1 is where the quad tag
        // starts and where its square is found.
        _label.Text = $"{Smiley}<quad name=gem size=30% width=1 />|";
        _game.Step(2);
        Assert.Single(_label.GetComponentsInChildren<Image>());
        var square = _label.QuadOf(1);

        _label.supportHyperLink = true;
        _game.Step();
        var image = _label.GetComponentsInChildren<Image>()[1];
        Assert.Equal((BuiltInResources.Load<Sprite>("gem")!, new Vector2(30)), (image.Sprite!, image.RectTransform.SizeDelta));
        Assert.InRange(Vector2.Distance(square.Centre, image.Transform.LocalPosition.XY), 0, 0.01f);
        Assert.True(_label.QuadOf(1).IsEmpty);

        _label.Text = "none";
        Assert.False(image.Enabled);
    }

    [Fact]
    public void Hostile_text_never_throws_and_leaves_nothing_behind()
    {
        var plain = Labels.Add<Brisko.UI.NText>(parent: Config.Instance.MainUIRoot);
        (plain.font, _label.supportHyperLink, _label.supportLine) = (Font.Default, true, true);
        var random = new PCG(1, 2);
        for (var i = 0; i < 1000; i++)
        {
            var text = HostileText.Any.Generate(random, null, out _);
            TavikText.SetRTL(i % 2 == 0);
            // Widths run through seven values from 0 to 270 while the direction alternates, so
            // fourteen rounds cover every pairing, zero width included.
            _label.RectTransform.SizeDelta = new Vector2(i % 7 * 45, 400);
            _label.ClampText(text, "...");
            _label.Text = plain.text = text;
            _game.Step(2);
            Assert.True(_game.TakeErrors() is [], text);
        }

        Assert.InRange(_label.Transform.ChildCount, 1, 40);
    }

    [Theory]
    [InlineData("<a href=x color=>")]
    [InlineData("<quad name=a size=1")]
    [InlineData("<size=9<color=<b>")]
    [InlineData("\u064E")]
    public void A_flood_of_unfinished_markup_is_still_drawn(string scrap)
    {
        TavikText.SetRTL(true);
        _label.supportHyperLink = true;
        // The scrap is repeated up to about 100,000 chars; the first one, 17 long, goes in 5882
        // times. The Arabic letter in front gives right-to-left handling something to work on.
        _label.Text = "\u0628" + string.Concat(Enumerable.Repeat(scrap, 100_000 / scrap.Length));
        _game.Step();

        Assert.NotEqual(0, _label.CanvasRenderer.Vertices.Length);
    }

    private void AssertEmojiAreInPlace()
    {
        var drawn = _label.Generate().Text.ToString();
        var placeholders = Enumerable.Range(0, drawn.Length).Where(i => drawn[i] == TavikText.emSpace).ToArray();
        // Zip stops at the shorter list, so a missing or surplus image would go unnoticed without
        // this count.
        Assert.Equal(placeholders.Length, Emoji.Length);
        foreach (var (unit, image) in placeholders.Zip(Emoji))
        {
            Assert.InRange(Vector2.Distance(_label.QuadOf(unit).Min, image.Transform.LocalPosition.XY), 0, 0.01f);
            Assert.Equal(new Vector2(20), image.RectTransform.Rect.Size);
        }
    }
}
