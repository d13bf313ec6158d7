/*
 * Builds small interfaces from text, steps the headless game and compares the areas that layout
 * groups and size fitters hand out. Areas are measured from the screen's bottom left corner with y
 * upwards, on a screen 960 high, whereas lists fill from the top. Each test normally allows a
 * single step after a change, so a layout that needed a second frame to settle would fail.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Padding and spacing take 25 of the room. At 50 the minimums 20 and 40 stand although they
    /// overflow. At 125 the children share 100: 40 beyond the minimums is half of the 80 wanted, so
    /// they get half of 50 and half of 30. At 265 the 100 beyond the preferred sizes splits 1 to 3,
    /// giving 95 and 145.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 40)]
    [InlineData(125, 45, 55)]
    [InlineData(165, 70, 70)]
    [InlineData(265, 95, 145)]
    public void Room_goes_to_minimums_then_to_preferred_sizes_then_to_the_flexible(float room, float first, float second)
    {
        var screen = new UIScreen("""
            "Row": {
              "rect": "bottom-left",
              "HorizontalLayoutGroup": { "controlWidth": true, "spacing": 5, "padding": [8, 0, 12, 0] },
              "children": {
                "A": { "LayoutElement": { "minWidth": 20, "preferredWidth": 70, "flexibleWidth": 1 } },
                "B": { "LayoutElement": { "minWidth": 40, "preferredWidth": 70, "flexibleWidth": 3 } },
              },
            },
            """);
        _game.Step();

        // Resized after a first layout, so the change of size itself has to trigger the new one.
        screen.Rect("Row").SetSize(Axis.Horizontal, room);
        _game.Step();

        Assert.Equal(new Rectangle(8, 0, first, 100), screen.Area("A"));
        Assert.Equal(new Rectangle(8 + first + 5, 0, second, 100), screen.Area("B"));
    }

    /// <summary>
    /// Inner is 20 + 30 high, and with the spacing of 10 and Last's 5 the list comes to 65.
    /// Floating adds neither height nor spacing. The changes build on each other, so their order
    /// matters: hiding A leaves 30 + 10 + 5, and growing B to 40 gives 55.
    /// </summary>
    [Fact]
    public void Nested_fitters_settle_in_one_frame_whatever_changed()
    {
        var screen = new UIScreen("""
            "List": {
              "rect": "top", "VerticalLayoutGroup": { "spacing": 10 }, "ContentSizeFitter": { "verticalFit": "preferred" },
              "children": {
                "Inner": {
                  "VerticalLayoutGroup": {}, "ContentSizeFitter": { "verticalFit": "preferred" },
                  "children": { "A": { "rect": { "size": [10, 20] } }, "B": { "rect": { "size": [10, 30] } } },
                },
                "Floating": { "LayoutElement": { "ignoreLayout": true } },
                "Last": { "rect": { "size": [10, 5] } },
              },
            },
            """);
        (float Height, float LastTop) After(Action change)
        {
            change();
            _game.Step();
            // YMax counts from the bottom, so subtracting it from 960 gives the distance from the
            // screen's top to Last.
            return (screen.Area("List").Height, 960 - screen.Area("Last").YMax);
        }

        Assert.Equal((65, 60), After(() => { }));
        Assert.Equal((45, 40), After(() => screen["A"].Active = false));
        Assert.Equal((55, 50), After(() => screen.Rect("B").SizeDelta = new Vector2(10, 40)));
        Assert.Equal((55, 0), After(() => screen.Rect("Last").MakeFirstSibling()));
        // With Inner gone, Last is the only child that counts, and no spacing is left.
        Assert.Equal((5, 0), After(() => EngineObject.DestroyNow(screen["Inner"])));
    }

    /// <summary>
    /// The group is 100 by 100 and the child 10 by 20, so 90 and 80 are left over; the middle
    /// alignment puts half of each before the child, at 45 and 40.
    /// </summary>
    [Theory]
    [InlineData("upper-left", 0, 80)]
    [InlineData("middle-centre", 45, 40)]
    [InlineData("lower-right", 90, 0)]
    public void Children_that_do_not_fill_the_group_gather_at_its_alignment(string alignment, float x, float y)
    {
        var screen = new UIScreen($$"""
            "Column": {
              "rect": "bottom-left", "VerticalLayoutGroup": { "childAlignment": "{{alignment}}" },
              "children": { "A": { "rect": { "size": [10, 20] } } },
            },
            """);

        _game.Step();

        Assert.Equal(new Rectangle(x, y, 10, 20), screen.Area("A"));
    }

    /// <summary>
    /// Three cells of 30 with two gaps of 5 fill the width of 100 exactly, so D opens the second
    /// row at y 100 - 20 - 10 - 20 = 50. Starting from the lower left reverses the rows but keeps
    /// the block at the top, which puts D at 80. With three cells per vertical line, D heads the
    /// second column and the height becomes 3 * 20 + 2 * 10.
    /// </summary>
    [Theory]
    [InlineData("", 0, 50, 50)]
    [InlineData(", 'startCorner': 'upper-right'", 70, 50, 50)]
    [InlineData(", 'startCorner': 'lower-left'", 0, 80, 50)]
    [InlineData(", 'cellsPerLine': 2", 35, 50, 50)]
    [InlineData(", 'cellsPerLine': 3, 'startAxis': 'vertical'", 35, 80, 80)]
    public void A_grid_places_its_fourth_cell(string settings, float x, float y, float preferredHeight)
    {
        var screen = new UIScreen($$"""
            "Grid": {
              "rect": "bottom-left",
              "GridLayoutGroup": { "cellSize": [30, 20], "spacing": [5, 10] {{settings.Replace('\'', '"')}} },
              "children": { "A": { "rect": "top" }, "B": { "rect": "left" }, "C": { "rect": "stretch" }, "D": { "rect": "top" } },
            },
            """);

        _game.Step();

        Assert.Equal(new Rectangle(x, y, 30, 20), screen.Area("D"));
        Assert.Equal(preferredHeight, LayoutSize.Of(screen.Rect("Grid"), Axis.Vertical).Preferred);
    }

    /// <summary>
    /// The width of 5 comes from the layout element; it sets no height, so the sprite's 30 is used
    /// there.
    /// </summary>
    [Fact]
    public void A_layout_element_overrules_its_image_only_where_it_has_an_opinion()
    {
        var screen = new UIScreen(
            """
            "A": {
              "Image": { "sprite": "s" }, "LayoutElement": { "preferredWidth": 5 },
              "ContentSizeFitter": { "horizontalFit": "preferred", "verticalFit": "preferred" },
            },
            """,
            ("s", UIScreen.BlankSprite(40, 30)));

        _game.Step();

        Assert.Equal(new Vector2(5, 30), screen.Area("A").Size);
    }
}
