/*
 * Scrolls a list by drag, wheel, scrollbar and code, and checks that content, handle and viewport
 * agree. The list is 200 by 400 in the middle of the screen and its content 2000 high, so there
 * are 1600 units to scroll. Every test starts after one step, which lets the fitter size the
 * content and the scrollbar appear.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Middle = new(320, 480);

    private readonly HeadlessGame _game = new();
    private readonly UIScreen _screen = new("""
        "List": {
          "rect": { "size": [200, 400] }, "Image": {},
          "ScrollView": {
            "viewport": "#View", "content": "#Content", "horizontal": false,
            "verticalScrollbar": "#Bar", "verticalScrollbarVisibility": "auto-hide-and-expand-viewport",
          },
          "children": {
            "View": { "rect": "stretch", "RectMask": {}, "children": {
              "Content": {
                "rect": "stretch-top", "LayoutElement": { "preferredHeight": 2000 },
                "ContentSizeFitter": { "verticalFit": "preferred" },
              },
            } },
            "Bar": {
              "rect": { "anchor": "stretch-right", "size": [20, 0] }, "Image": {},
              "Scrollbar": { "direction": "bottom-to-top", "handleRect": "#Handle" },
              "children": { "Handle": { "rect": "stretch" } },
            },
          },
        },
        """);

    public ScrollViewTests() => _game.Step();

    private ScrollView View => _screen.Get<ScrollView>("List");

    /// <summary>
    /// The content hangs from the viewport's top, so this is 0 at the start and grows as the list
    /// scrolls down.
    /// </summary>
    private float Scrolled => View.Content!.AnchoredPosition.Y;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Horizontal scrolling is off, so the 50 sideways is ignored. A tenth of the pull does not
    /// scroll: 100 moves the content 90 here, and 200 moves it 180 in the next test.
    /// </summary>
    [Fact]
    public void Content_follows_the_drag_glides_on_and_comes_to_rest()
    {
        _game.Drag(Middle, Middle + new Vector2(50, 100), release: false);
        Assert.Equal(new Vector2(0, 90), View.Content!.AnchoredPosition);

        _game.Release(Middle + new Vector2(50, 100));
        _game.StepSeconds(4);
        Assert.InRange(Scrolled, 200, 400);

        int reports = 0;
        View.OnValueChanged.AddListener(_ => reports++);
        // Ten more frames without a report show that the glide has really stopped and is not just
        // creeping.
        _game.Step(10);
        Assert.Equal(0, reports);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, -79.35f, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, -180, -180)]
    public void Pulling_past_the_edge(ScrollMovement movement, float held, float released)
    {
        (View.Movement, View.Inertia) = (movement, false);

        _game.Drag(Middle, Middle - new Vector2(0, 200), release: false);
        Assert.Equal(held, Scrolled, 0.05f);

        _game.Release(Middle - new Vector2(0, 200));
        _game.StepSeconds(1);
        Assert.Equal(released, Scrolled, 0.001f);
    }

    [Fact]
    public void The_wheel_the_scrollbar_and_the_content_keep_in_step()
    {
        // The wheel acts on what lies under the pointer, so the pointer has to be there first.
        _game.MoveMouse(Middle);
        _game.TurnWheel(-10);
        Assert.Equal(400, Scrolled);
        // The handle shows 400 of 2000, so it is 80 high with 320 of travel. A quarter of the way
        // down is 80, which puts its lower edge at 680 - 80 - 80 = 520.
        Assert.Equal(new Rectangle(400, 520, 20, 80), _screen.Area("Handle"));

        // Another 80 of the 320 is another quarter of 1600.
        _game.Drag(_screen.Centre("Handle"), _screen.Centre("Handle") - new Vector2(0, 80));
        Assert.Equal(800, Scrolled, 0.1f);
    }

    [Theory]
    [InlineData("View")]
    [InlineData("List")]
    public void Scrolling_to_the_end_counts_content_added_in_the_same_frame(string contentParent)
    {
        View.Content!.SetParent(_screen.Rect(contentParent));
        _game.Step();
        _screen.Get<LayoutElement>("Content").PreferredHeight = 3000;

        // Zero is the bottom. No step comes before it, so the setter itself must bring the layout
        // up to date: 3000 - 400 is 2600, while the old height would give 1600.
        View.VerticalNormalisedPosition = 0;

        Assert.Equal(2600, Scrolled, 0.01f);
    }

    [Fact]
    public void The_viewport_takes_the_room_of_a_scrollbar_that_is_not_needed()
    {
        // The visible scrollbar takes 20 of the list's 200.
        Assert.Equal(180, _screen.Area("View").Width);

        _screen.Get<LayoutElement>("Content").PreferredHeight = 100;
        _game.Step();

        Assert.Equal((200, false), (_screen.Area("View").Width, _screen["Bar"].Active));
    }
}
