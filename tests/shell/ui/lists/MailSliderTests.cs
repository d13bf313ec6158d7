/*
 * Checks rows that slide sideways inside a list that scrolls vertically, and which of the two
 * takes a drag. Each test gets a game with two rows in one group, stepped once by the constructor
 * before the test touches it. Tests then play the pointer through Grab, Pull and LetGo, or call
 * the row's snap methods directly, and read back position, open state and scroll.
 */
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class MailSliderTests : IDisposable
{
    /// <summary>
    /// Row covers 0 to 300 below the content's top, so ListGame.Middle, 200 below it, falls on Row.
    /// Other's top is 1600 + 100 above the bottom of 2000, so it covers 300 to 400, just beneath
    /// and still in view.
    /// </summary>
    private readonly ListGame _game = new(
        """ "MailSliderGroup": {}, "TavikScrollRect": { "viewPort": ".", "content": "#Content", "vertical": true }""",
        """ "rect": { "anchor": "top-left", "size": [400, 2000] }""",
        """
        "Row": { "rect": { "anchor": "top-left", "size": [400, 300] }, "Image": {},
          "MailSlider": { "mailSliderGroup": "#List", "tavikScroll": "#List", "finishValue": -200 } },
        "Other": { "rect": { "anchor": "bottom-left", "position": [0, 1600], "size": [400, 100] }, "Image": {},
          "MailSlider": { "mailSliderGroup": "#List", "tavikScroll": "#List", "finishValue": -200 },
          "children": { "Open": { "rect": { "size": [80, 80] }, "Image": {}, "SliderButton": { "mailSlider": ".." } } } }
        """);

    public MailSliderTests() => _game.Step();

    private MailSlider Row => _game.Screen.Get<MailSlider>("Row");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-150, -5, -155, true)]
    [InlineData(-15, -5, -20, true)]
    [InlineData(-150, 5, -145, false)]
    [InlineData(-300, 5, -195, false)]
    [InlineData(100, 5, 0, false)]
    public void The_last_step_of_a_swipe_decides_where_the_row_snaps(float swipe, float lastStep, float held, bool open)
    {
        _game.Grab();
        _game.Pull(new Vector2(swipe, 10));
        // The position is held between -200 and 0 at each step: -300 stops at -200, and 5 back
        // then gives -195, not -295.
        _game.Pull(new Vector2(lastStep, 0), frames: 1);
        Assert.Equal(new Vector2(held, 0), Row.Position);
        _game.LetGo();
        Assert.Equal((open, open ? -200 : 0, 0), (Row.IsOpen, Row.Position.X, _game.Scrolled));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(50)]
    public void A_drag_that_does_not_start_sideways_scrolls_the_list_to_its_end(float sideways)
    {
        _game.Grab();
        // 50 by 50 is a tie and goes to the list, which keeps the drag through the mostly sideways
        // second pull: 50 + 20 = 70.
        _game.Pull(new Vector2(-sideways, 50));
        _game.Pull(new Vector2(-150, 20));
        Assert.Equal((70, Vector2.Zero), (_game.Scrolled, Row.Position));
    }

    [Fact]
    public void A_vertical_row_stays_where_it_was_dragged()
    {
        (Row.direct, Row.finishValue) = (MailSlider.Direct.Vertical, 100);
        _game.Grab();
        _game.Pull(60);
        _game.LetGo();
        Assert.Equal((new Vector2(0, 60), 0), (Row.Position, _game.Scrolled));
    }

    [Fact]
    public void The_tap_that_closes_an_open_row_does_not_click()
    {
        int clicks = 0;
        _game.Screen.Get<SliderButton>("Open").OnClick.AddListener(() => clicks++);
        Row.ToTarget();
        _game.StepSeconds(0.5f);
        _game.Click(_game.Screen.Centre("Open"));
        _game.StepSeconds(0.5f);
        Assert.Equal((0, false, 0), (clicks, Row.IsOpen, Row.Position.X));

        _game.Click(_game.Screen.Centre("Open"));
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_new_snap_stops_the_running_one(int frames)
    {
        Row.ToTarget();
        _game.Step(frames);
        // The first call finds the row open, even before it has moved, and sends it back; the
        // second has nothing left to close.
        Assert.Equal([true, false], (bool[])[Row.CheckOpen(), Row.CheckOpen()]);
        _game.StepSeconds(1);
        Assert.Equal(0, Row.Position.X);
    }

    [Fact]
    public void An_open_row_that_is_dragged_again_stays_under_the_pointer()
    {
        Row.finishValue = -100;
        Row.ToTarget();
        _game.StepSeconds(0.5f);
        _game.Grab();
        _game.Pull(new Vector2(10, 0), frames: 1);
        Vector2 held = Row.Position;
        _game.StepSeconds(0.5f);
        Assert.Equal(held, Row.Position);
        // -90 is the open -100 plus the 10 pulled; a row that had gone on closing would be at 0.
        Assert.InRange(held.X, -90, -30);
    }

    [Fact]
    public void A_tap_on_a_row_lets_a_stretched_list_snap_back()
    {
        _game.Grab();
        _game.Pull(-200);
        _game.LetGo(seconds: 0.05f);
        _game.Click(ListGame.Middle);
        _game.StepSeconds(1);
        Assert.Equal(0, _game.Scrolled);
    }

    [Fact]
    public void A_destroyed_row_leaves_its_group()
    {
        MailSliderGroup group = Row.mailSliderGroup!;
        Row.Register(group);
        // Opened first, since a closed row could give false below even while still in the group.
        Row.ToTarget();
        EngineObject.DestroyNow(Row.SceneObject);
        Assert.False(group.CheckOpen());
    }
}
