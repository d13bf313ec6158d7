/*
 * Checks a mixed set of small interface components, one or two to a test, on a shared headless
 * game. Most tests describe a tiny screen as text, act on a component or let frames pass, and read
 * back colours, order or positions. They don't depend on one another; what they have in common is
 * the pattern of changing something and then checking that the earlier state returns or is left
 * alone.
 */
using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Greying_twice_still_restores_the_first_colours_and_spares_inactive_images()
    {
        var screen = new UIScreen("""
            "Card": { "UIGray": {}, "VXImage": { "colour": [1, 0, 0, 0.5] },
              "children": { "Hidden": { "active": false, "Image": {} } } }
            """);
        screen.Get<UIGray>("Card").SetGray();
        // Greying turns the colour black but keeps its alpha of 0.5.
        Assert.Equal(new Colour(0, 0, 0, 0.5f), screen.Get<Image>("Card").Colour);
        Assert.Equal(Colour.White, screen.Get<Image>("Hidden").Colour);
        screen.Get<UIGray>("Card").Enabled = false;
        // The colour restored must be the red from the layout, not the black that an earlier
        // greying left behind.
        Assert.Equal(new Colour(1, 0, 0, 0.5f), screen.Get<Image>("Card").Colour);
    }

    [Fact]
    public void UIDepth_sorts_a_canvas_or_the_renderers_below_it()
    {
        var screen = new UIScreen("""
            "Panel": { "rect": {}, "UIDepth": { "order": 5 } },
            "Effect": { "UIDepth": { "order": 7, "isUI": false, "layerName": "Top" },
              "children": { "Glow": { "SpriteRenderer": {} } } }
            """);
        _game.Step();
        // The layout gives Panel no canvas, so UIDepth has to supply one. The pattern is false for
        // null, which makes a missing canvas fail the assertion.
        Assert.True(screen.Get<Canvas>("Panel") is { OverrideSorting: true, SortingOrder: 5 });
        Assert.True(screen.Get<Renderer>("Glow") is { SortingLayer: "Top", SortingOrder: 7 });
    }

    [Fact]
    public void The_gleam_sweeps_only_the_unfilled_part_and_the_arrow_bobs_over_its_overhang()
    {
        var screen = new UIScreen("""
            "Bar": { "rect": { "size": [640, 70] }, "Slider": { "value": 0.75 },
              "children": { "Gleam": { "LoginTween": {} }, "Arrow": { "GuideArrow": {} } } }
            """);
        // Each entry packs two unrelated readings: X is the gleam's position across and Y is the
        // arrow's height.
        List<Vector2> seen = [];
        for (int frame = 0; frame < 125; frame++)
        {
            _game.Step();
            seen.Add(new Vector2(screen.Rect("Gleam").AnchoredPosition.X, screen.Rect("Arrow").AnchoredPosition.Y));
        }

        Assert.Equal(-120, seen[60].X, 0.01f);
        // The bar is 640 wide and three quarters full, so the unfilled part is 160, which is also
        // how far left the gleam reaches.
        Assert.Equal(-160, seen.Min(place => place.X), 1f);
        Assert.InRange(seen[^1].X, -100, -20);
        // The arrow climbs to 30 in about 60 frames and sinks back in as many, roughly half a
        // pixel a frame. Rounding to multiples of 3 absorbs a frame's difference in timing.
        Assert.Equal([15, 30, 15, 0], ((int[])[29, 60, 90, 121]).Select(frame => MathF.Round(seen[frame].Y / 3) * 3));
    }

    [Fact]
    public void A_template_index_takes_new_lists_in_order_and_keeps_its_own_for_an_empty_one()
    {
        var index = Stage.Add<UIHierarchy>();
        UIHierarchy.ItemInfo first = new("first", index), second = new("second", null);
        (index.widgets, index.effects) = (null, [second]);

        index.SetWidgets([second, first]);
        index.SetWidgets([]);
        index.SetWidgets(null);
        // Handing the index its own list must not empty it, as clearing before copying would.
        index.SetWidgets(index.widgets);
        index.SetEffects([first]);

        Assert.Equal([second, first], index.widgets!);
        // The list set beforehand held second, so a new list replaces the old one and isn't
        // appended to it.
        Assert.Equal([first], index.effects!);
    }

    /// <summary>
    /// In the false case the effect is already off when it is covered, and Restore must not switch
    /// it on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_covered_effect_comes_back_only_if_it_was_showing(bool showing)
    {
        var effect = Stage.Add<FxExportItem>();
        effect.SetActive(showing);
        effect.HideCover();
        Assert.False(effect.SceneObject.Active);
        effect.Restore();
        Assert.Equal(showing, effect.SceneObject.Active);
    }

    [Fact]
    public void A_lifted_element_follows_its_former_place_and_returns_to_it()
    {
        var screen = new UIScreen("""
            "Row": { "rect": { "position": [100, 0] }, "children": {
              "Button": { "rect": { "position": [10, 20] },
                "LayerGroupInfo": { "layerNumber": 3, "originalParent": "#Row" } } } },
            "Layer3": { "rect": {} }
            """);
        var lifted = screen.Get<LayerGroupInfo>("Button");
        lifted.GoToLayer(screen.Canvas.Transform);
        // The repeated call checks that being in the layer already doesn't disturb the place to
        // return to.
        lifted.GoToLayer(screen.Canvas.Transform);
        screen.Rect("Row").AnchoredPosition = new Vector2(0, 50);
        _game.Step();
        // The button has left Row but still moves with it: from a canvas centre of (320, 480),
        // Row's (0, 50) and the button's own (10, 20) give (330, 550).
        Assert.Equal(("Layer3", new Vector2(330, 550)), (lifted.Transform.Parent!.Name, screen.Centre("Button")));

        lifted.Revert();
        Assert.Equal(("Row", new Vector2(10, 20)), (lifted.Transform.Parent!.Name, screen.Rect("Button").AnchoredPosition));
    }

    [Fact]
    public void The_smithy_state_puts_its_two_entries_first_and_then_last()
    {
        var controller = new AnimatorController
        {
            States = [new() { Name = "open", Behaviours = [nameof(SmithyMainPage)] }, new() { Name = "shut" }],
        };
        SceneObject page = AssetText.Spawn("""
            { "Animator": { "controller": "states" }, "children": { "Scroll": { "children": { "Viewport": { "children": {
              "Content": { "children": { "Forge": {}, "Intensify": {}, "Baptize": {} } } } } } } } }
            """, null, ("states", controller));
        Transform content = page.Transform.Find("Scroll/Viewport/Content")!;
        _game.Step();
        // Entering the state moves the two entries to the front in this order, which pushes Forge
        // from first to last.
        Assert.Equal(["Intensify", "Baptize", "Forge"], content.Children.ToArray().Select(entry => entry.Name));

        page.GetComponent<Animator>()!.Play("shut");
        _game.Step();
        // Leaving sends Baptize to the end and then Intensify, so the pair comes out reversed.
        Assert.Equal(["Forge", "Baptize", "Intensify"], content.Children.ToArray().Select(entry => entry.Name));
    }

    /// <summary>
    /// On a notched screen the stretched element is inset by (1, 2) at its lower corner and by (3,
    /// 4) at its upper one, hence the negative maximum. The fixed element takes (1, 2) in place of
    /// its own (7, 8), not added to it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, 0, 7, 8)]
    [InlineData(true, 1, 2, -3, -4, 1, 2)]
    public void A_notch_offset_moves_its_element_only_on_a_screen_with_a_notch(
        bool notch, float minX, float minY, float maxX, float maxY, float x, float y)
    {
        var config = new Config { config = new ConfigData() };
        config.Init();
        // Set by reflection and before the screen is built; no frame is stepped afterwards, so the
        // offsets must be applied during building.
        typeof(Config).GetProperty(nameof(Config.iPhoneX))!.SetValue(config, notch);
        const string Offsets = """ "iPhoneXOffset": { "offsetBottom": [1, 2], "offsetUp": [3, 4] } """;

        var screen = new UIScreen($$"""
            "Full": { "rect": "stretch", {{Offsets}} },
            "Bar": { "rect": { "position": [7, 8] }, {{Offsets}} },
            """);

        (RectTransform full, RectTransform bar) = (screen.Rect("Full"), screen.Rect("Bar"));
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (full.OffsetMin, full.OffsetMax));
        Assert.Equal(new Vector2(x, y), bar.AnchoredPosition);
    }
}
