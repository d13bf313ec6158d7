using Orvin.Content;
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class ImageTests
{
    [Theory]
    [InlineData(ImageMode.Simple, false, 10, 70)]
    [InlineData(ImageMode.Sliced, false, 10, 70)]
    [InlineData(ImageMode.Filled, false, 10, 70)]
    [InlineData(ImageMode.Tiled, false, 0, 100)]
    [InlineData(ImageMode.Simple, true, 0, 100)]
    public void A_trimmed_sprite_gets_its_margins_back(ImageMode mode, bool isUrl, float left, float right)
    {
        using var game = new HeadlessGame();
        VXImage image = MakeImage(UIScreen.BlankSprite(60, 40, new Vector4(4)));
        Dictionary<string, Vector4> paddings = [];
        VXImage.SetPaddingConfig(paddings);
        paddings["icon"] = new Vector4(10, 0, 30, 0);
        (image.SpriteName, image.Mode, image.m_IsUrl) = ("icon", mode, isUrl);

        game.Step();

        float[] xs = [.. image.CanvasRenderer.Vertices.ToArray().Select(vertex => MathF.Round(vertex.Position.X, 3))];
        Assert.Equal((left, right), (xs.Min(), xs.Max()));
    }

    [Fact]
    public void A_named_image_without_a_padding_table_says_so()
    {
        using var game = new HeadlessGame();
        MakeImage(UIScreen.BlankSprite(60, 40)).SpriteName = "icon";

        game.Step();

        Assert.Equal(["SpritePadding error"], game.TakeErrors());
    }

    [Fact]
    public void A_material_of_the_same_name_is_ignored_and_another_shows_with_the_next_sprite()
    {
        using var game = new HeadlessGame();
        VXImage image = MakeImage(UIScreen.BlankSprite(60, 40));
        Material Named(string name) => new(Material.DefaultUI.Shader!) { Name = name };
        Material first = Named("atlas");
        game.Step();

        image.Material = first;
        image.Material = Named("atlas");
        game.Step();
        Assert.Same(Material.DefaultUI, image.CanvasRenderer.Surface.Material);

        image.Sprite = UIScreen.BlankSprite(20, 10);
        image.SetPreferredWidth(50);
        game.Step();
        Assert.Same(first, image.CanvasRenderer.Surface.Material);
        Assert.Equal(new Vector2(50, 25), image.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData("/missing")]
    [InlineData("/garbage")]
    public void A_picture_from_a_url_arrives_even_while_hidden_and_a_failed_one_changes_nothing(string failing)
    {
        using var game = new HeadlessGame();
        using var server = new LoopbackServer(request => request.Target switch
        {
            "/good" => new ServerReply(200, new Picture(3, 2).EncodePng()),
            "/garbage" => new ServerReply(200, "not a picture"),
            _ => new ServerReply(404),
        });
        Sprite before = UIScreen.BlankSprite(60, 40);
        (VXImage failed, VXImage loaded) = (MakeImage(before), MakeImage(before));
        loaded.SceneObject.Active = false;

        failed.SetImage(server.Address.TrimEnd('/') + failing);
        game.StepUntil(() => !server.Requests.IsEmpty);
        loaded.SetImage(server.Address.TrimEnd('/') + "/good");
        game.StepUntil(() => loaded.Sprite != before);

        Assert.Equal(new Rectangle(0, 0, 3, 2), loaded.Sprite!.Rectangle);
        Assert.Same(before, failed.Sprite);
    }

    [Fact]
    public void A_raw_image_repeats_its_texture_at_pixel_size_and_scrolls()
    {
        using var game = new HeadlessGame();
        var screen = new UIScreen(
            """ "A": { "rect": { "size": [200, 100] }, "TavikRawImage": { "texture": "t" } } """,
            ("t", new Texture(64, 64, TextureFormat.Rgba)));
        TavikRawImage image = screen.Get<TavikRawImage>("A");
        Assert.Equal(new Rectangle(0, 0, 3.125f, 1.5625f), image.TextureRect);

        image.RectTransform.SizeDelta = new Vector2(128, 32);
        image.Init(0.5f, horizontal: true, vertical: false);
        game.StepSeconds(1);

        Assert.Equal(0.5f, image.TextureRect.X, 0.001f);
        Assert.Equal(new Rectangle(0, 0, 2, 0.5f), image.TextureRect with { X = 0 });
    }

    [Fact]
    public void An_empty_graphic_catches_the_pointer_without_drawing_and_can_be_freed_from_its_mask()
    {
        using var game = new HeadlessGame();
        _ = new UIScreen("""
            "Mask": { "RectMask": {}, "MaskableSetter": { "unmaskableGraphics": ["#Free"] }, "children": {
              "Free": { "EmptyRaycast": {}, "rect": { "position": [200, 0] } },
              "Cut": { "EmptyRaycast": {}, "rect": { "size": 900 } },
            } },
            """);

        game.Step();

        Assert.Equal(0, Graphics.Statistics.DrawCalls);
        Assert.Equal(("Cut", "Free"), (EventSystem.GraphicAt(new(320, 480))?.Name, EventSystem.GraphicAt(new(520, 480))?.Name));
    }

    [Theory]
    [InlineData(true, -1, "abcab")]
    [InlineData(false, -1, "cbacb")]
    [InlineData(true, 0.7f, "abaaa")]
    public void A_sequence_steps_through_its_names_until_its_time_is_up(bool forwards, float playTime, string shown)
    {
        using var content = new TestContent();
        var picture = new Picture(2, 2);
        picture.Pixels.AsSpan().Fill(255);
        Array.ForEach(["a", "b", "c"], name => content.Write($"ui/atlas_tp/frames/{name}.png", picture.EncodePng()));
        using var game = new ShellGame(content);
        ImageSequence sequence = new SceneObject("A", typeof(VXImage)).AddComponent<ImageSequence>();
        sequence.Init(["a", "b", "c"], 0.4f);
        sequence.OnCoTimer(0.4f);
        Assert.Null(sequence.SeqImage!.Sprite);

        sequence.Play(forwards, playTime);
        game.StepSeconds(0.2f);
        string seen = "";
        while (seen.Length < shown.Length)
        {
            seen += sequence.SeqImage.SpriteName;
            game.StepSeconds(0.4f);
        }

        Assert.Equal(shown, seen);
    }

    private static VXImage MakeImage(Sprite sprite) => new UIScreen(
        """ "A": { "rect": { "anchor": "bottom-left", "size": [100, 40] }, "VXImage": { "sprite": "s" } } """, ("s", sprite))
        .Get<VXImage>("A");
}
