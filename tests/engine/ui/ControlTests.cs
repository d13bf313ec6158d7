/*
 * Plays the user of buttons, toggles, sliders and dropdowns: pointer and key input goes through
 * the headless game, and the tests read the resulting values, tints, rectangles and change events.
 * Layout strings place the controls, with names such as "#Fill" linking a control to its parts.
 * Listeners are added after the screen is built, so the recorded changes come from the input and
 * not from the initial values.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_button_darkens_while_pressed_and_is_dead_in_a_locked_group()
    {
        var screen = new UIScreen(""" "Panel": { "CanvasGroup": {}, "children": { "A": { "Image": {}, "Button": {} } } } """);
        Button button = screen.Get<Button>("A");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _game.Press(screen.Centre("A"));
        // Tints fade over time; 0.2 s is enough for the fade to end, so the colour can be compared
        // exactly.
        _game.StepSeconds(0.2f);
        Assert.Equal(button.PressedTint, screen.Get<CanvasRenderer>("A").Colour);
        _game.Release(screen.Centre("A"));

        screen.Get<CanvasGroup>("Panel").Interactable = false;
        _game.StepSeconds(0.2f);
        Assert.Equal(button.DisabledTint, screen.Get<CanvasRenderer>("A").Colour);
        _game.Click(screen.Centre("A"));
        // The one click comes from the press and release above. The click in the locked group must
        // add nothing.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_arrow_keys_pass_over_locked_controls_and_enter_submits()
    {
        var screen = new UIScreen("""
            "A": { "Image": {}, "Button": {} },
            "Locked": { "Button": { "interactable": false }, "rect": { "position": [0, -110] } },
            "Aside": { "Button": {}, "rect": { "position": [250, -100] } },
            "B": { "Toggle": {}, "rect": { "position": [0, -220] } },
            """);
        // The click also selects A, which gives the arrow keys a place to start from.
        _game.Click(screen.Centre("A"));

        // Locked is nearest below A but not interactable, and Aside is 100 down but 250 across.
        // Down must pass both and reach B, 220 straight below.
        _game.PressKeys(Key.Down);
        _game.PressKeys(Key.Enter);
        Assert.True(screen.Get<Toggle>("B").IsOn);

        // A selected control on a disabled canvas must ignore Enter; otherwise this second press
        // would switch B off again.
        screen.Canvas.Enabled = false;
        _game.PressKeys(Key.Enter);
        Assert.True(screen.Get<Toggle>("B").IsOn);

        _game.Click(Vector2.One);
        Assert.Null(EventSystem.Current!.Selected);
    }

    /// <summary>
    /// Clicking B switches A off first, so "A False" is heard before "B True". The second click on
    /// B changes nothing unless the group allows all its toggles to be off, which adds "B False".
    /// </summary>
    [Theory]
    [InlineData(false, "A False, B True")]
    [InlineData(true, "A False, B True, B False")]
    public void A_group_keeps_one_toggle_on(bool allowSwitchOff, string changes)
    {
        var screen = new UIScreen("""
            "Tabs": { "ToggleGroup": {}, "children": {
              "A": { "Image": {}, "Toggle": { "isOn": true, "group": "#Tabs", "graphic": "#Mark" } },
              "Mark": { "Image": {} },
              "B": { "Image": {}, "Toggle": { "group": "#Tabs" }, "rect": { "position": [200, 0] } },
            } },
            """);
        screen.Get<ToggleGroup>("Tabs").AllowSwitchOff = allowSwitchOff;
        List<string> heard = [];
        Array.ForEach(["A", "B"], name => screen.Get<Toggle>(name).OnValueChanged.AddListener(on => heard.Add($"{name} {on}")));

        _game.Click(screen.Centre("B"));
        _game.Click(screen.Centre("B"));
        _game.StepSeconds(0.2f);

        Assert.Equal(changes, string.Join(", ", heard));
        // Mark is the graphic of A, so it must have faded out once A is off.
        Assert.Equal(0, screen.Get<CanvasRenderer>("Mark").Colour.A);
    }

    /// <summary>
    /// The slider is 200 long for 10 steps, 20 to a step. At x = 52 the value is 2.6, rounded to 3.
    /// From right to left it is 148 / 20 = 7.4, rounded to 7, and the fill starts at 200 − 140 =
    /// 60. A pointer far beyond the end is held at 10.
    /// </summary>
    [Theory]
    [InlineData("left-to-right", 52, 0, 3, 0)]
    [InlineData("right-to-left", 52, 0, 7, 60)]
    [InlineData("left-to-right", 500, 0, 10, 0)]
    public void A_slider_follows_the_pointer_in_whole_steps(string direction, float x, float y, float value, float fillStart)
    {
        UIScreen screen = MakeSlider(direction);

        // The press at 150 lies beside the handle, which covers 80 to 120 while the value is 5.
        _game.Drag(new Vector2(150, 10), new Vector2(x, y));

        Assert.Equal(value, screen.Get<Slider>("Slider").Value);
        Assert.Equal(new Rectangle(fillStart, 0, value * 20, 20), screen.Area("Fill"));
    }

    [Fact]
    public void A_grabbed_handle_does_not_jump_and_a_new_range_confines_the_value()
    {
        UIScreen screen = MakeSlider("left-to-right");
        Slider slider = screen.Get<Slider>("Slider");
        List<float> heard = [];
        slider.OnValueChanged.AddListener(heard.Add);

        // The handle is grabbed 18 right of its centre at 100. Keeping that offset, the drag by 20
        // puts the centre at 120, which is 6; a handle that jumped to the pointer at 138 would
        // give 6.9, rounded to 7.
        _game.Drag(new Vector2(118, 10), new Vector2(138, 10), frames: 1);
        _game.PressKeys(Key.Right);
        slider.MaxValue = 4;

        // The key adds one step, 6 to 7, and the new maximum pulls the value down to 4 with an
        // event of its own. As 4 is now the whole range, the handle stands at the far end, 200.
        Assert.Equal([6, 7, 4], heard);
        Assert.Equal(200, screen.Centre("Handle").X);
    }

    /// <summary>
    /// Three rows of 40 make a list 120 high, whose centre lies 20 + 60 = 80 from that of the
    /// control. In the second case the control's lower edge is only 40 above the bottom of the
    /// screen, so the list has to open upwards.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(-420, 1)]
    public void A_dropdown_opens_where_there_is_room_and_closes_on_a_choice_or_beside_the_list(float y, float side)
    {
        var screen = new UIScreen($$"""
            "Pick": {
              "rect": { "position": [0, {{y}}], "size": [200, 40] }, "Image": {},
              "Dropdown": { "options": ["a", "b", "c"], "value": 1, "template": "#Template", "captionText": "#Caption" },
              "children": {
                "Caption": { "rect": "stretch", "TextGraphic": {} },
                "Template": {
                  "active": false, "rect": { "anchor": "stretch-bottom", "pivot": [0.5, 1], "size": [0, 40] },
                  "children": { "Row": { "rect": { "size": [200, 40] }, "Toggle": {}, "TextGraphic": {} } },
                },
              },
            },
            """);
        Dropdown dropdown = screen.Get<Dropdown>("Pick");
        Vector2 at = screen.Centre("Pick");
        Assert.Equal("b", screen.Get<TextGraphic>("Caption").Text);

        _game.Click(at);
        Assert.Equal(at + new Vector2(0, 80 * side), screen.Centre("List"));
        // 40 below the centre of the list is the last row, "c", whichever way the list opened.
        _game.Click(screen.Centre("List") - new Vector2(0, 40));
        Assert.Equal((false, "c"), (dropdown.IsOpen, screen.Get<TextGraphic>("Caption").Text));

        _game.Click(at);
        // A click away from the list closes it and must leave the chosen value, 2, alone.
        _game.Click(new Vector2(5, 900));
        Assert.Equal((false, 2), (dropdown.IsOpen, dropdown.Value));
    }

    /// <summary>
    /// The slider sits in the bottom-left corner, so a pointer's x is also its distance along the
    /// slider. With two dollar signs, only double braces are filled in and single ones stay part of
    /// the layout.
    /// </summary>
    private static UIScreen MakeSlider(string direction) => new($$"""
        "Slider": {
          "rect": { "anchor": "bottom-left", "size": [200, 20] }, "Image": {},
          "Slider": {
            "value": 5, "maxValue": 10, "wholeNumbers": true, "direction": "{{direction}}",
            "fillRect": "#Fill", "handleRect": "#Handle",
          },
          "children": { "Fill": { "rect": "stretch" }, "Handle": { "rect": { "size": [40, 0] } } },
        },
        """);
}
