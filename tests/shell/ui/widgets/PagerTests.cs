/*
 * Swipes two page widgets in a headless shell game and checks the page reported, the resting
 * positions and the direction for two languages. The carousel shows its pages through two views
 * that trade places, while the dot pager slides one wide content strip and lights a dot. In both
 * language tests, onward is the sign of the swipe that leads to the next page: -1 for "en", 1 for
 * "arab". Swipe performs the gesture and then lets time pass, so its wait decides whether a slide
 * is caught midway or at rest.
 */
using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class PagerTests : IDisposable
{
    private readonly ShellGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("en", -1)]
    [InlineData("arab", 1)]
    public void The_carousel_wraps_its_pages_over_two_views(string language, int onward)
    {
        // Set before the carousel is built, because the side on which the spare view waits is
        // checked straight after Init.
        Config.Instance.Language = language;
        (TavikPageSlideView carousel, RectTransform[] views) = Carousel(pages: 5, current: 4);
        List<(int, int, int)> turns = [];
        carousel.onPageDragEnd = (page, position, raw) => turns.Add((page, position, raw));
        Assert.Equal([0, -400 * onward], views.Select(view => view.AnchoredPosition.X));

        int shown = 0;
        foreach (int way in (int[])[onward, onward, -onward, -onward])
        {
            Swipe(100 * way, wait: 0.1f);
            shown = 1 - shown;
            // After 0.1 seconds the incoming view is still on its way from the side opposite the
            // swipe. For a leftward swipe, way is -1 and X lies between 100 and 300.
            Assert.InRange(views[shown].AnchoredPosition.X * -way, 100, 300);
            _game.StepSeconds(0.3f);
            Assert.Equal((0, 400 * way), (views[shown].AnchoredPosition.X, views[1 - shown].AnchoredPosition.X));
            // The incoming view must be the later sibling of the two.
            Assert.Equal(1, views[shown].SiblingIndex);
        }

        // The first number is the page: 4 goes to 5, wraps to 1, and the two swipes back give 5
        // and 4.
        Assert.Equal([(5, 2, 2), (1, 2, 3), (5, 1, 1), (4, 1, 0)], turns);
    }

    [Fact]
    public void The_carousel_drops_short_swipes_those_during_a_slide_and_those_on_a_single_page()
    {
        (TavikPageSlideView carousel, RectTransform[] views) = Carousel(pages: 3, current: 1);
        int ended = 0;
        carousel.onMoveEnd = () => ended++;
        carousel.dragThreshold = 50;
        // This swipe starts no slide, although it travels 60 against a threshold of 50. The next
        // one lands while the automatic slide runs, so that slide alone accounts for the single
        // end counted.
        Swipe(-60);
        carousel.AutoScrollPageView();
        Swipe(-100);
        Assert.Equal(1, ended);

        carousel.AutoScrollPageView();
        // Init arrives before the new slide has had a frame. It must drop that slide without
        // calling onMoveEnd and put the first view back at 0; with one page, the swipe that
        // follows does nothing.
        carousel.Init(1, views, 1);
        Swipe(-100);
        Assert.Equal((1, 0), (ended, views[0].AnchoredPosition.X));
    }

    [Theory]
    [InlineData("en", -1, "o.. .o. ..o ..o .o.")]
    [InlineData("arab", 1, "..o .o. o.. o.. .o.")]
    public void The_dot_pager_steps_between_its_ends_with_the_dots_in_step(string language, int onward, string expectedDots)
    {
        Config.Instance.Language = language;
        Sprite on = UIScreen.BlankSprite(4, 4);
        // Replace changes each capital X in the text, so no name in this layout may contain one.
        var screen = new UIScreen("""
            "Pager": { "rect": { "size": 400 }, "Image": {}, "TavikFaceScrollRect": { "content": "./Pages", "vertical": false },
              "children": { "Pages": { "rect": { "anchor": "stretch", "pivot": [X, 0.5] } }, "Tabs": { "rect": {} },
                "SelectedDotSprite": { "active": false, "Image": { "sprite": "on" } } } }
            """.Replace("X", onward > 0 ? "1" : "0", StringComparison.Ordinal), ("on", on));
        var pager = screen.Get<TavikFaceScrollRect>("Pager");
        SceneObject dot = AssetText.Template("""{ "name": "Dot", "Image": {} }""");
        pager.Init(400, 5, dot);
        List<int> pages = [];
        pager.onMoveToItem = pages.Add;
        // A second Init replaces the first: the width becomes 3 × 400 and three dots remain, not
        // eight.
        pager.Init(400, 3, dot);
        Assert.Equal(1200, pager.Content!.Rect.Width);

        List<string> dots = [];
        // The zero swipe samples page 1 at rest. The third onward swipe meets the last page, so it
        // adds no report and repeats the dot pattern.
        foreach (int way in (int[])[0, onward, onward, onward, -onward])
        {
            Swipe(100 * way);
            dots.Add(string.Concat(pager.tabsParent!.GetComponentsInChildren<Image>().Select(d => d.Sprite == on ? 'o' : '.')));
            // Page 3 rests at -800 for "en" and at 800 for "arab".
            Assert.Equal(400 * onward * (pages[^1] - 1), pager.Content!.AnchoredPosition.X);
        }

        Assert.Equal([1, 2, 3, 2], pages);
        Assert.Equal(expectedDots, string.Join(' ', dots));
        Assert.Equal("Dot_3", pager.tabsParent!.GetChild(2).Name);
    }

    private (TavikPageSlideView, RectTransform[]) Carousel(int pages, int current)
    {
        var screen = new UIScreen("""
            "Carousel": { "rect": { "size": 400 }, "Image": {}, "TavikPageSlideView": { "content": "." },
              "children": { "A": { "rect": "stretch" }, "B": { "rect": "stretch" } } }
            """);
        RectTransform[] views = [screen.Rect("A"), screen.Rect("B")];
        var carousel = screen.Get<TavikPageSlideView>("Carousel");
        carousel.Init(pages, views, current);
        _game.Step();
        return (carousel, views);
    }

    private void Swipe(float right, float wait = 0.5f)
    {
        _game.Drag(ListGame.Middle, ListGame.Middle + new Vector2(right, 0), frames: 4);
        _game.StepSeconds(wait);
    }
}
