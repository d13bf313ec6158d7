/*
 * Declares small interfaces from a behaviour's immediate GUI hook, drives them with pointer, wheel
 * and keys, and checks what was drawn and what the controls returned. Show adds a behaviour that
 * runs a test's lambda and steps the game once, so that Find and Texts have something to read. The
 * lambdas capture the test's variables: a later step sees changed values, and the controls'
 * results flow back the same way. OnScreen turns a point in the GUI into the screen point that the
 * input calls take.
 */
using Orvin.Engine.ImmediateGui;
using Orvin.Engine.Tweening;
using Orvin.Engine.UI;
using static Orvin.Testing.GuiDriving;

namespace Orvin.Engine.Tests;

public sealed class GuiTests : IDisposable
{
    /// <summary>
    /// Wider than the windows, so the top 20 units of a window are its handle over the full width.
    /// </summary>
    private static readonly Rectangle Handle = new(0, 0, 1000, 20);

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The two gaps between the three items take 4 each. In 408 the spring gets 408 - 8 - 300 =
    /// 100. In 158 only 150 is left for the 300 wanted, so both buttons shrink to half.
    /// </summary>
    [Theory]
    [InlineData(408, 100, 200)]
    [InlineData(158, 50, 100)]
    public void A_row_gives_spare_width_to_its_springs_and_shrinks_what_does_not_fit(float room, float first, float second)
    {
        Show(() =>
        {
            using GuiScope area = Gui.Area(new Rectangle(0, 0, 640, 0));
            using GuiScope row = Gui.Row(sizing: new Sizing(room));
            Gui.Button("a", sizing: new Sizing(100));
            Gui.Spring();
            Gui.Button("b", sizing: new Sizing(200));
        });

        Assert.Equal((0, first), (Find("a").Area.X, Find("a").Area.Width));
        Assert.Equal((room, second), (Find("b").Area.XMax, Find("b").Area.Width));
    }

    [Fact]
    public void Wrapped_text_pushes_down_what_follows_and_is_measured_again_when_it_changes()
    {
        string text = "one";
        Show(() =>
        {
            using GuiScope area = Gui.Area(new Rectangle(0, 0, 100, 0));
            Gui.Label(text);
            Gui.Label("below");
        });
        float line = Find("one").Area.Height;

        text = "one two three four five 控制台控制台控制台";
        _game.Step();

        // The range leaves room for where the font breaks the lines, and the Chinese run, having
        // no spaces, must be broken inside.
        Assert.InRange(Find("one").Area.Height, 3 * line, 5 * line);
        Assert.InRange(Find("below").Area.Y - Find("one").Area.YMax, 0, 5);
    }

    [Fact]
    public void A_click_needs_both_press_and_release_on_the_control()
    {
        (int clicks, bool isOn) = (0, false);
        Show(() =>
        {
            clicks += Gui.Button("button", hint: "hint") ? 1 : 0;
            isOn = Gui.Toggle(isOn, "toggle");
        });
        (Vector2 button, Vector2 toggle) = (OnScreen(Find("button").Area.Centre), OnScreen(Find("toggle").Area.Centre));

        // Pressed on one control and released on the other, so neither may count it.
        _game.Drag(button, toggle);
        Assert.Equal((0, false), (clicks, isOn));
        Assert.DoesNotContain("hint", Texts);

        // The button is clicked last, which leaves the pointer resting on it and brings up its
        // hint.
        _game.ClickGui("toggle", "button");
        Assert.Equal((1, true), (clicks, isOn));
        Assert.Contains("hint", Texts);
    }

    [Fact]
    public void A_window_is_dragged_by_its_handle_comes_to_the_front_and_keeps_the_pointer_from_the_game()
    {
        Rectangle back = new(100, 100, 200, 200), front = new(150, 150, 200, 200);
        Show(() => Gui.Window(ref back, "back", Handle).Dispose());
        Behaviour other = Show(() => Gui.Window(ref front, "front", Handle).Dispose());

        // The press lands 100 below the window's top, off the handle, so the window stays put but
        // is raised. Being drawn last, it comes second in Texts.
        _game.Drag(OnScreen(new(110, 200)), OnScreen(new(10, 10)));
        Assert.Equal(new Vector2(100, 100), back.Min);
        Assert.Equal(["front", "back"], Texts);

        // A move of (-50, -610) takes x from 100 to 50, while y stops at 0 so that the handle
        // cannot leave through the top.
        _game.Drag(OnScreen(new(110, 110)), OnScreen(new(60, -500)));
        Assert.Equal(new Vector2(50, 0), back.Min);

        // This point lies in the front window only, as the back one now ends at (250, 200).
        // Disabling the front one's behaviour must free it for the game.
        Assert.True(EventSystem.IsOverUI(OnScreen(new(340, 340))));
        other.Enabled = false;
        _game.Step();
        Assert.False(EventSystem.IsOverUI(OnScreen(new(340, 340))));
    }

    [Fact]
    public void A_scroll_view_follows_wheel_and_bar_and_what_it_hides_cannot_be_clicked()
    {
        (Vector2 position, int clicked) = (default, -1);
        Show(() =>
        {
            using GuiScope view = Gui.Scroll(ref position, new Sizing(200, 100));
            for (int i = 0; i < 10; i++)
            {
                clicked = Gui.Button($"{i}", sizing: new Sizing(Height: 56)) ? i : clicked;
            }
        });
        // Button 1 spans 60 to 116, but the view ends at 100, so a click at 110 hits its hidden
        // part. The drag begins and ends on button 0, yet moves too far to be a click.
        _game.Click(OnScreen(new(50, 110)));
        _game.Drag(OnScreen(new(50, 5)), OnScreen(new(50, 50)));
        Assert.Equal(-1, clicked);

        _game.TurnWheel(-2);
        // Rows start 60 apart, so only an offset from 116 to 140 shows exactly rows 2 and 3.
        Assert.Equal(["2", "3"], Texts);

        _game.Drag(OnScreen(new(192, 30)), OnScreen(new(192, 500)));
        // Ten rows of 56 with nine gaps of 4 make 596, and the view shows 100 of it. The bar must
        // stop at 496 however far the pointer goes on.
        Assert.Equal(10 * 60 - 4 - 100, position.Y);
        _game.ClickGui("9");
        Assert.Equal(9, clicked);
    }

    [Fact]
    public void A_keyed_entry_keeps_its_press_while_the_list_shifts_under_it()
    {
        List<string> entries = ["a", "b"];
        string? clicked = null;
        Show(() => entries.ForEach(entry =>
        {
            using GuiScope column = Gui.Column(key: entry);
            clicked = Gui.Button(entry) ? entry : clicked;
        }));
        Vector2 second = OnScreen(Find("b").Area.Centre);

        _game.Press(second);
        entries = ["b", "c"];
        _game.Release(second);

        Assert.Equal("b", clicked);
    }

    [Fact]
    public void A_field_takes_keys_only_while_it_has_the_focus()
    {
        string text = "<b>";
        Show(() => text = Gui.Field(text, sizing: new Sizing(200)));
        _game.Type("lost");
        // A click to the right of the text puts the caret at its end. Typing and Backspace then
        // give "<b>日志", Shift with Left selects 志, and cutting it and pasting at Home gives
        // "志<b>日". The tag is kept as plain characters.
        _game.Click(OnScreen(new(190, 10)));
        _game.Type("日志x");
        _game.PressKeys(Key.Backspace);
        _game.PressKeys(Key.Shift, Key.Left);
        _game.PressKeys(Key.Control, Key.X);
        _game.PressKeys(Key.Home);
        _game.PressKeys(Key.Control, Key.V);
        _game.Click(OnScreen(new(400, 400)));
        _game.Type("lost");

        Assert.Equal("志<b>日", text);
    }

    [Fact]
    public void A_behaviour_that_throws_inside_a_group_does_not_disturb_the_next()
    {
        Show(() =>
        {
            // The area is left open and the tint red on purpose: the next behaviour must still
            // start at the origin in white.
            _ = Gui.Area(new Rectangle(300, 300, 50, 50));
            Gui.Tint = Colour.Red;
            throw new InvalidOperationException("broken");
        });
        Show(() => Gui.Label("sound"));

        Assert.Equal((Vector2.Zero, Colour.White), (Find("sound").Area.Min, Find("sound").Colour));
        // The broken hook runs in both steps, once in each Show, and logs an error each time.
        Assert.Equal(2, _game.TakeErrors().Length);
        Assert.Throws<InvalidOperationException>(() => Gui.Label("outside the hook"));
    }

    [Fact]
    public void A_tweened_button_is_clicked_where_the_tween_has_taken_it()
    {
        var place = new AnimatedRectangle(new Rectangle(0, 0, 100, 40));
        TweenGui.Button(place, "go", () => TweenGui.Label(place, "gone"));
        Tweens.Move(place, new Vector2(200, 300), 0.5f);
        Tweens.Alpha(place, 0.5f, 0.5f);
        _game.StepSeconds(1);

        // Inside the rectangle at the end of the tween, x 200 to 300 and y 300 to 340, and well
        // outside the one it started from.
        _game.Click(OnScreen(new(250, 320)));
        _game.Step();
        Assert.Equal((new Rectangle(200, 300, 100, 40), 0.5f), (Find("gone").Area, Find("gone").Colour.A));
        Assert.True(TweenGui.Shows(place, TweenGuiElement.Label));

        TweenGui.Remove(place);
        _game.Step();
        Assert.Empty(Texts);
    }

    private Tool Show(Action declare)
    {
        // The behaviour is returned so that a test can disable it later. Without the step, nothing
        // would have been declared when the test looks for a control.
        Tool tool = new SceneObject().AddComponent<Tool>();
        tool.Declare = declare;
        _game.Step();
        return tool;
    }

    private sealed class Tool : Behaviour
    {
        public Action? Declare { get; set; }

        protected override void OnImmediateGui() => Declare!();
    }
}
