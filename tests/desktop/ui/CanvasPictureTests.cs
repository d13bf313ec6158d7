/*
 * Draws small user interfaces and compares single pixels, or whole pictures, with the colours that
 * masks, clipping, movement, sorting and batching should give. A test builds a UIScreen from JSON
 * text that follows Backdrop, calls Look on the DrawnGame to draw and read a frame, then may
 * change components and look again. Pixel coordinates start at the bottom left of a 640 by 960
 * screen, so an object at the canvas centre lies at (320, 480). The threading test uses
 * ClippedPanels and MovePanels to build and animate the same large canvas twice.
 */
using Orvin.Engine.UI;

namespace Orvin.Desktop.Tests;

public sealed class CanvasPictureTests : IDisposable
{
    /// <summary>
    /// Covers the whole screen in black and comes first, so later objects draw over it. The text is
    /// a fragment ending in a comma because the tests append further objects to it.
    /// </summary>
    private const string Backdrop = """ "Backdrop": { "rect": "stretch", "Image": { "colour": "black" } }, """;

    private readonly DrawnGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Nested_masks_cut_to_their_common_opaque_pixels_and_leave_nothing_behind()
    {
        // The left texel is opaque and the right one has alpha 0, with point filtering so that the
        // border stays hard. Stretched over Outer, x 220 to 420, it lets children through only for
        // x 220 to 320.
        var leftHalf = new Texture(2, 1, TextureFormat.Rgba) { Filter = TextureFilter.Point };
        leftHalf.SetPixels(0, 0, 2, 1, [255, 255, 255, 255, 255, 255, 255, 0]);
        var screen = new UIScreen(
            Backdrop + """
            "Outer": { "rect": { "size": 200 }, "RawImage": { "texture": "half", "colour": "blue" }, "Mask": {}, "children": {
              "Inner": { "rect": { "size": [400, 50] }, "Image": {}, "Mask": { "showGraphic": false }, "children": {
                "Cut": { "rect": { "size": [600, 20] }, "Image": { "colour": "red" } },
                "Free": { "rect": { "position": [0, 300] }, "Image": { "colour": "#00ff00", "maskable": false } },
              } },
            } },
            "Later": { "rect": { "position": [0, -90], "size": [20, 20] }, "Image": {}, "Mask": {}, "children": {
              "Wide": { "rect": { "size": [600, 20] }, "Image": { "colour": "#ffff00" } },
            } },
            """,
            ("half", leftHalf));

        // Cut spans x 20 to 620 but is red only where Outer's opaque half and Inner, x 120 to 520,
        // overlap: 270 passes, 370 meets transparent texels and 200 lies outside Outer. Free
        // ignores both masks. Later sits over Outer's transparent half at x 325, so its yellow
        // child shows that no earlier mask still applies there.
        _game.Look()
            .Shows(Colour.Red, 270, 480).Shows(Colour.Black, 370, 480).Shows(Colour.Black, 200, 480)
            .Shows(Colour.Blue, 270, 500).Shows(Colour.Green, 320, 780)
            .Shows(Colour.Yellow, 325, 390).Shows(Colour.Blue, 270, 390);

        screen.Get<Mask>("Outer").Enabled = false;
        _game.Look().Shows(Colour.Red, 370, 480).Shows(Colour.Red, 200, 480).Shows(Colour.Black, 100, 480);
    }

    [Theory]
    [InlineData(CanvasMode.Overlay)]
    [InlineData(CanvasMode.Camera)]
    public void Nested_rectangles_clip_to_their_intersection_as_they_move(CanvasMode mode)
    {
        var screen = new UIScreen(Backdrop + """
            "Outer": { "rect": { "size": [200, 200] }, "RectMask": {}, "children": {
              "Inner": { "rect": { "position": [100, 0] }, "RectMask": {}, "children": {
                "Cut": { "rect": { "size": [900, 900] }, "Image": { "colour": "red" } },
              } },
            } },
            """);
        (screen.Canvas.Mode, screen.Canvas.WorldCamera) = (mode, new SceneObject().AddComponent<Camera>());

        // Outer covers x 220 to 420 and Inner x 370 to 470, so Cut is left with x 370 to 420, y
        // 430 to 530. The lower bounds belong to the area and the upper ones do not: 419 is red,
        // 420 black.
        _game.Look().Shows(Colour.Black, 369, 480).Shows(Colour.Red, 370, 480).Shows(Colour.Red, 419, 529)
            .Shows(Colour.Black, 420, 480).Shows(Colour.Black, 400, 530);

        screen.Rect("Outer").SizeDelta = new Vector2(240, 200);
        _game.Look().Shows(Colour.Red, 439, 480).Shows(Colour.Black, 440, 480);
    }

    [Fact]
    public void Graphics_that_only_move_or_fade_are_drawn_where_and_as_they_now_are()
    {
        var screen = new UIScreen(Backdrop + """
            "Red": { "rect": { "position": [-100, 0], "size": [40, 40] }, "Image": { "colour": "red" } },
            "Blue": { "rect": { "position": [100, 0], "size": [40, 40] }, "Image": { "colour": "blue" } },
            """);
        _game.Look().Shows(Colour.Red, 220, 480).Shows(Colour.Blue, 420, 480);

        // Neither builds again: one is placed elsewhere, the other tinted, and the batches stay as they were.
        screen.Rect("Red").AnchoredPosition = new Vector2(-100, 200);
        screen.Get<CanvasRenderer>("Blue").Colour = new Colour(1, 1, 1, 0.5f);
        _game.Look().Shows(Colour.Black, 220, 480).Shows(Colour.Red, 220, 680).Shows(new Colour(0, 0, 0.5f), 420, 480);

        // Red now lies under Blue, which is drawn later at half strength: half of Blue over Red
        // gives (0.5, 0, 0.5). Pixel 455 is covered only since Blue grew from x 400-440 to
        // 380-460.
        screen.Rect("Red").AnchoredPosition = new Vector2(100, 0);
        screen.Rect("Blue").SizeDelta = new Vector2(80, 80);
        _game.Look().Shows(Colour.Black, 220, 680).Shows(new Colour(0, 0, 0.5f), 455, 480)
            .Shows(new Colour(0.5f, 0, 0.5f), 420, 480);
    }

    [Fact]
    public void Hierarchy_sorting_and_groups_decide_what_is_seen()
    {
        var screen = new UIScreen(Backdrop + """
            "Plain": { "CanvasGroup": {}, "children": {
              "Red": { "Image": { "colour": "red" } },
              "Blue": { "Image": { "colour": "blue" }, "Canvas": {} },
            } },
            """);
        _game.Look().Shows(Colour.Blue, 320, 480);

        screen.Rect("Red").MakeLastSibling();
        _game.Look().Shows(Colour.Red, 320, 480);

        (screen.Get<Canvas>("Blue").OverrideSorting, screen.Get<Canvas>("Blue").SortingOrder) = (true, 1);
        _game.Look().Shows(Colour.Blue, 320, 480);

        screen.Get<CanvasGroup>("Plain").Alpha = 0.5f;
        // The group fades each graphic by itself, Blue's nested canvas included: Red over black
        // gives (0.5, 0, 0), and Blue over that (0.25, 0, 0.5). Fading the finished group as one
        // picture would give (0, 0, 0.5).
        _game.Look().Shows(new Colour(0.25f, 0, 0.5f), 320, 480);
    }

    [Fact]
    public void Batching_never_changes_which_graphic_is_on_top()
    {
        var random = new Random(7);
        var screen = new UIScreen(Backdrop);
        Texture[] textures = [.. Enumerable.Range(0, 3).Select(_ => new Texture(1, 1, TextureFormat.Rgba))];
        Array.ForEach(textures, texture => texture.SetPixels(0, 0, 1, 1, [255, 255, 255, 255]));
        // The expected picture as a list in drawing order. The backdrop comes first and covers
        // each probe, so FindLast always finds an area, namely the topmost one.
        List<(Rectangle Area, Colour Colour)> drawn = [(new Rectangle(0, 0, 640, 960), Colour.Black)];
        for (int index = 0; index < 300; index++)
        {
            var area = new Rectangle(random.Next(600), random.Next(900), random.Next(10, 120), random.Next(10, 120));
            RawImage image = new SceneObject().AddComponent<RawImage>();
            image.Transform.SetParent(screen.Canvas.Transform, keepWorldPlacement: false);
            image.RectTransform.Place(Vector2.Zero, Vector2.Zero, area.Centre, area.Size);
            (image.Texture, image.Colour) = (textures[random.Next(3)], new Colour(random.NextSingle(), random.NextSingle(), 1));
            drawn.Add((area, image.Colour));
        }

        Picture picture = _game.Look();

        // Merging only neighbours with the same texture would leave about 200 batches for 300
        // random choices among three textures; at most 40 requires reordering, which the probes
        // then check for mistakes.
        Assert.InRange(screen.Canvas.BatchCount, 4, 40);
        for (int probe = 0; probe < 2000; probe++)
        {
            (int x, int y) = (random.Next(640), random.Next(960));
            picture.Shows(drawn.FindLast(each => each.Area.Contains(new Vector2(x, y))).Colour, x, y);
        }
    }

    [Fact]
    public void A_large_canvas_followed_on_one_thread_and_on_several_is_the_same_picture()
    {
        (List<Picture> Pictures, List<(string, bool)> Reports) Played(int helpers)
        {
            Graphics.HelperThreads = helpers;
            (List<Picture> pictures, List<(string, bool)> reports) = ([], []);
            UIScreen screen = ClippedPanels(reports);
            for (int frame = 0; frame < 4; frame++)
            {
                MovePanels(screen, frame);
                pictures.Add(_game.Look());
            }

            EngineObject.DestroyNow(screen.Canvas.SceneObject);
            return (pictures, reports);
        }

        (List<Picture> alone, List<(string, bool)> aloneReports) = Played(0);
        (List<Picture> shared, List<(string, bool)> sharedReports) = Played(4);

        for (int frame = 0; frame < alone.Count; frame++)
        {
            Assert.Equal(alone[frame].Pixels, shared[frame].Pixels);
        }

        // The images that slide out of their panels are culled, and told so in the same order.
        Assert.NotEmpty(aloneReports);
        Assert.Equal(aloneReports, sharedReports);
        // Equal pictures would prove little if both were empty, so the last one must show the
        // backdrop outside the panels and more than 100 different colours.
        alone[^1].Shows(Colour.Black, 2, 2);
        Assert.True(alone[^1].Pixels.Chunk(4).Select(pixel => BitConverter.ToInt32(pixel)).Distinct().Count() > 100);
    }

    /// <summary>
    /// A pixel-perfect canvas of 60 clipping panels, a third of them faded, each of 5 rows of 8 images: enough objects that
    /// a frame follows them in parts, with rows and panels that reach across the parts.
    /// </summary>
    private static UIScreen ClippedPanels(List<(string, bool)> reports)
    {
        var json = new System.Text.StringBuilder(Backdrop);
        for (int panel = 0; panel < 60; panel++)
        {
            (int column, int row) = (panel % 6, panel / 6);
            string group = panel % 3 == 0 ? """ "CanvasGroup": { "alpha": 0.6 }, """ : "";
            json.Append($$""" "P{{panel}}": { "rect": { "position": [{{(column * 100) - 250}}, {{(row * 90) - 405}}], "size": [96, 86] }, "RectMask": {}, {{group}} "children": { """);
            for (int line = 0; line < 5; line++)
            {
                json.Append($$""" "P{{panel}}R{{line}}": { "rect": { "position": [0, {{(line * 16) - 32}}], "size": [96, 14] }, "children": { """);
                for (int image = 0; image < 8; image++)
                {
                    // Each image gets a colour of its own, so one drawn in the wrong place changes
                    // the picture. The largest parts are 236, 220 and 225, which fit two hex
                    // digits.
                    string colour = $"#{(panel * 4) % 256:x2}{(line * 50) + 20:x2}{(image * 30) + 15:x2}";
                    json.Append($$""" "P{{panel}}R{{line}}I{{image}}": { "rect": { "position": [{{(image * 12) - 42}}, 0], "size": [10, 12] }, "Image": { "colour": "{{colour}}" } }, """);
                }

                json.Append("} }, ");
            }

            json.Append("} }, ");
        }

        var screen = new UIScreen(json.ToString());
        screen.Canvas.PixelPerfect = true;
        foreach (Image image in screen.Canvas.GetComponentsInChildren<Image>())
        {
            string name = image.SceneObject.Name;
            image.OnCullStateChanged.AddListener(culled => reports.Add((name, culled)));
        }

        return screen;
    }

    /// <summary>Moves some panels by fractions of a pixel, and some rows far enough that their images leave the panel.</summary>
    private static void MovePanels(UIScreen screen, int frame)
    {
        foreach (RectTransform rect in screen.Canvas.GetComponentsInChildren<RectTransform>())
        {
            string name = rect.SceneObject.Name;
            // Names read P12 for a panel, P12R3 for a row and P12R3I7 for an image; the last digit
            // alone picks which panels and rows move in a frame.
            int number = name.Length > 1 && char.IsDigit(name[^1]) ? name[^1] - '0' : 0;
            if (name.StartsWith('P') && !name.Contains('R') && (number + frame) % 3 == 0)
            {
                rect.AnchoredPosition += new Vector2(0.25f * (frame + 1), -0.75f);
            }
            else if (name.Contains('R') && !name.Contains('I') && (number + frame) % 4 == 1)
            {
                // Shifted right, an image centred at -6 moves to 64.5 with its left edge at 59.5,
                // past the panel's half width of 48, so images 3 to 7 of the row leave it.
                rect.AnchoredPosition += new Vector2(frame % 2 == 0 ? 70.5f : -70.5f, 0);
            }
        }
    }

    [Fact]
    public void A_shell_graphic_that_caches_its_own_mask_leaves_the_stencil_to_it()
    {
        var screen = new UIScreen(Backdrop + """
            "M": { "rect": { "size": 100 }, "Image": {}, "Mask": { "showGraphic": false }, "children": {
              "Cut": { "rect": { "position": [0, 20], "size": [600, 20] }, "VXImage": { "colour": "red" } },
              "Own": { "rect": { "position": [0, -20], "size": [600, 20] }, "VXImage": { "colour": "blue" } },
              "Label": {
                "rect": { "position": [0, -200], "size": [600, 100] },
                "TavikText": { "text": "MMMMMMMMMMMM", "fontSize": 60, "colour": "#00ff00" },
              },
            } },
            """);
        Mask mask = screen.Get<Mask>("M");
        (screen.Get<VXImage>("Own").CachedMask, screen.Get<Orvin.UI.TavikText>("Label").CachedMask) = (mask, mask);

        // The mask spans x 270 to 370, so red is cut at x 100, whereas Own, whose CachedMask is
        // set, still shows there. Label lies wholly below the mask and is green for the same
        // reason.
        Picture picture = _game.Look().Shows(Colour.Red, 320, 500).Shows(Colour.Black, 100, 500).Shows(Colour.Blue, 100, 460);
        Assert.True(GreenIn(picture) > 500);

        screen.Get<Orvin.UI.TavikText>("Label").CachedMask = null;
        // Without a cached mask the label is clipped like Cut; marking the material dirty has it
        // built again with that setting.
        screen.Get<Orvin.UI.TavikText>("Label").SetMaterialDirty();
        Assert.Equal(0, GreenIn(_game.Look()));

        static int GreenIn(Picture picture) =>
            Enumerable.Range(40, 560).Sum(x => Enumerable.Range(230, 100).Count(y => picture[x, y] is { G: > 128, R: < 128 }));
    }
}
