/*
 * Checks the components that pass input on to handlers: event and gesture listeners used from Lua
 * or C#, the picker, and buttons and toggles that react to being pressed. Tests that run scripts
 * create a ShellGame and the others a HeadlessGame, each for itself and disposed at its end.
 * Handlers are registered first, then input is simulated or a listener method is called directly,
 * and what was heard is compared as one string or list, so that order and repetition count as
 * well. Lua globals such as heard live as long as the game, which lets one call register handlers
 * and a later one read the results.
 */
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class RelayTests
{
    private static readonly Vector2 Middle = new(320, 480);

    /// <summary>
    /// A point click needs the release exactly where the press was, so a travel of 1 loses it but
    /// keeps the plain click. A travel of 100 leaves the object and becomes a drag, which ends
    /// without a click.
    /// </summary>
    [Theory]
    [InlineData(0, "Enter Down PointClick Up Click")]
    [InlineData(1, "Enter Down Up Click")]
    [InlineData(100, "Enter Down Exit BeginDrag Drag Up EndDrag")]
    public void Scripts_hear_each_event_of_an_object(float travel, string heard)
    {
        using var game = new ShellGame();
        _ = new UIScreen(""" "Target": { "Image": {} } """);
        // A handler records its kind only if it was given the object itself and the expected
        // height of 480. Anything else shows up as "wrong" in the result.
        game.Lua("""
            heard = {}
            local target = Engine.SceneObject.Find('Target')
            for kind in ('Click PointClick Down Up Enter Exit BeginDrag Drag EndDrag Drop'):gmatch('%a+') do
              EventTriggerListener['Add' .. kind](target, function(go, event)
                heard[#heard + 1] = go == target and event.position.y == 480 and kind or 'wrong'
              end)
            end
            """);

        game.Drag(Middle, Middle + new Vector2(travel, 0), frames: 1);

        Assert.Equal([heard], game.Lua("return table.concat(heard, ' ')"));
    }

    [Fact]
    public void A_script_adds_removes_and_clears_each_kind_through_a_component_and_touches_no_other_kind()
    {
        const string Kinds = "Click PointClick Down Up Enter Exit Move BeginDrag Drag EndDrag Drop Select Deselect UpdateSelect";
        using var game = new ShellGame();
        // Two adds and one remove of the same function leave one registration, and removing a
        // function that was never added takes nothing away. Each kind should therefore be heard
        // exactly once.
        game.Lua($$"""
            kinds = '{{Kinds}}'
            image = Engine.SceneObject('Target'):AddComponent(Engine.UI.Image)
            for kind in kinds:gmatch('%a+') do
              local function hear() heard[#heard + 1] = kind end
              EventTriggerListener['Add' .. kind](image, hear)
              EventTriggerListener['Add' .. kind](image, hear)
              EventTriggerListener['Remove' .. kind](image, hear)
              EventTriggerListener['Remove' .. kind](image, function() end)
            end
            """);
        EventTriggerListener relay = SceneObject.Find("Target")!.GetComponent<EventTriggerListener>()!;

        string HeardOnce()
        {
            // One event serves for both press and release, so their positions agree and the
            // release counts as a point click.
            var press = new PointerEvent { Position = new Vector2(100, 200) };
            game.Lua("heard = {}");
            relay.OnPointerClick(press);
            relay.OnPointerDown(press);
            relay.OnPointerUp(press);
            relay.OnPointerEnter(press);
            relay.OnPointerExit(press);
            relay.OnMove(new AxisEvent());
            relay.OnBeginDrag(press);
            relay.OnDrag(press);
            relay.OnEndDrag(press);
            relay.OnDrop(press);
            // These three are called without event data, which the relay has to pass on without
            // failing.
            relay.OnSelect(null);
            relay.OnDeselect(null);
            relay.OnUpdateSelected(null);
            return (string)game.Lua("return table.concat(heard, ' ')")[0]!;
        }

        // In the order fired: the release at the press position is also a point click, before the release itself.
        const string Heard = "Down PointClick Up Enter Exit Move BeginDrag Drag EndDrag Drop Select Deselect UpdateSelect";
        Assert.Equal($"Click {Heard}", HeardOnce());
        // Clearing the clicks must leave the point clicks, which are a kind of their own.
        game.Lua("EventTriggerListener.ClearClick(image)");
        Assert.Equal(Heard, HeardOnce());
        game.Lua("for kind in kinds:gmatch('%a+') do EventTriggerListener['Clear' .. kind](image) end");
        Assert.Equal("", HeardOnce());
    }

    [Fact]
    public void A_script_removes_and_clears_a_click_through_the_transform_that_it_added_it_through()
    {
        using var game = new ShellGame();
        // Adding, removing and clearing through a transform must all reach the listener on its
        // object. Otherwise the count would be 2 after the first click, or would go up again after
        // the clearing.
        game.Lua("""
            heard = 0
            target = Engine.SceneObject('Target').transform
            local function hear() heard = heard + 1 end
            EventTriggerListener.AddClick(target, hear)
            EventTriggerListener.AddClick(target, hear)
            EventTriggerListener.RemoveClick(target, hear)
            """);
        EventTriggerListener relay = SceneObject.Find("Target")!.GetComponent<EventTriggerListener>()!;

        relay.OnPointerClick(new PointerEvent());
        game.Lua("EventTriggerListener.ClearClick(target)");
        relay.OnPointerClick(new PointerEvent());

        // Lua numbers arrive as doubles.
        Assert.Equal([1.0], game.Lua("return heard"));
    }

    [Fact]
    public void A_handler_added_twice_is_removed_once_and_a_click_relay_leaves_drags_to_its_parent()
    {
        using var game = new HeadlessGame();
        var screen = new UIScreen(""" "List": { "children": { "Row": { "Image": {} } } } """);
        List<string> heard = [];
        void Clicked(SceneObject go, PointerEvent? eventData) => heard.Add($"{go.Name} click");
        // Adding through the object and through its rectangle reaches the same listener. Each
        // mention of Clicked makes a new delegate, but delegates with the same target and method
        // are equal, so the removal finds one and takes away just that one.
        PointerClickListener.AddClick(screen["Row"], Clicked);
        PointerClickListener.AddClick(screen.Rect("Row"), Clicked);
        PointerClickListener.RemoveClick(screen["Row"], Clicked);
        // The drag starts on Row, which listens only for clicks, and so has to pass up to List. A
        // listener that also took drags would stop it there.
        DragListener.AddEndDrag(screen["List"], (go, _) => heard.Add($"{go.Name} dragged"));

        game.Click(Middle);
        game.Drag(Middle, Middle + new Vector2(30, 0));

        Assert.Equal(["Row click", "List dragged"], heard);
    }

    [Fact]
    public void Scripts_subscribe_to_gestures_and_leave_them_again()
    {
        using var game = new ShellGame();
        // The function is global so that the later call can name the very same one for its
        // removal.
        game.Lua("taps = 0; function onTap() taps = taps + 1 end; TouchListener.AddSimpleTapEnd(onTap)");

        game.Click(Middle);
        game.Lua("TouchListener.RemoveSimpleTapEnd(onTap)");
        game.Click(Middle);

        Assert.Equal([1.0], game.Lua("return taps"));
    }

    [Fact]
    public void Each_gesture_reaches_the_script_that_asked_for_it_with_its_place_until_it_leaves()
    {
        const string Kinds = "TouchDown TouchUp SimpleTapEnd LongTapStart LongTap LongTapEnd DragStart Drag DragEnd "
            + "SwipeStart Swipe SwipeEnd Pinch PinchEnd TouchCancel";
        using var game = new ShellGame();
        // An entry reads kind@x,y+dx, with the distance moved since the last report at the end.
        // The handlers are kept by kind so that they can be removed again.
        game.Lua($$"""
            heard, handlers = {}, {}
            for kind in ('{{Kinds}}'):gmatch('%a+') do
              handlers[kind] = function(gesture)
                local x, y = gesture:GetGesturePos()
                local dx = gesture:GetGestureDeltaPos()
                heard[#heard + 1] = string.format('%s@%g,%g+%g', kind, x, y, dx)
              end
              TouchListener['Add' .. kind](handlers[kind])
            end
            """);
        // Reading also empties the list, so each step below sees only its own gestures. Splitting
        // an empty string gives one empty entry, which is what the last assertion expects.
        string[] Heard() => ((string)game.Lua("local all = table.concat(heard, ' ') heard = {} return all")[0]!).Split(' ');
        string[] KindsHeard() => [.. Heard().Select(line => line.Split('@')[0])];
        int[] Counts(string[] kinds, params string[] wanted) => [.. wanted.Select(kind => kinds.Count(each => each == kind))];

        game.Click(Middle);
        Assert.Equal(["TouchDown@320,480+0", "SimpleTapEnd@320,480+0", "TouchUp@320,480+0"], Heard());
        // Five units in sixty frames is too little movement for a drag and long enough for a long
        // tap.
        game.Drag(Middle, Middle + new Vector2(5, 0), frames: 60);
        string[] kinds = KindsHeard();
        Assert.Equal([1, 1, 1, 0], Counts(kinds, "LongTapStart", "LongTapEnd", "TouchUp", "DragStart"));
        // Long taps repeat while the press is held, so the duplicates are dropped and only the
        // order of the kinds is checked.
        string[] longTap = [.. kinds.Where(kind => !kind.StartsWith("Touch", StringComparison.Ordinal)).Distinct()];
        Assert.Equal(["LongTapStart", "LongTap", "LongTapEnd"], longTap);
        // 300 units in three frames make 100 a frame, so the first report is at 420 with a change
        // of 100. Drag and swipe start together in that frame and are both reported in it.
        game.Drag(Middle, Middle + new Vector2(300, 0), frames: 3);
        Assert.Equal(
            ["DragStart@420,480+100", "SwipeStart@420,480+100", "Drag@420,480+100", "Swipe@420,480+100"],
            Heard().Where(line => !line.StartsWith("Touch", StringComparison.Ordinal)).Distinct().Take(4));
        // A turn of the wheel is reported as a pinch that begins and ends within the step.
        game.TurnWheel(1);
        game.Step();
        Assert.Equal(["Pinch", "PinchEnd"], KindsHeard().Distinct());
        // The press is kept down, so losing the focus has a touch to cancel.
        game.Drag(Middle, Middle + new Vector2(30, 0), release: false);
        game.Send(new WindowEvent(WindowEventKind.FocusLost));
        Assert.Equal("TouchCancel", KindsHeard()[^1]);

        game.Lua("for kind, handler in pairs(handlers) do TouchListener['Remove' .. kind](handler) end");
        // A tap, a drag and a turn of the wheel again, now with no handler left to hear them.
        game.Click(Middle);
        game.Drag(Middle, Middle + new Vector2(300, 0), frames: 3);
        game.TurnWheel(1);
        game.Step();
        Assert.Equal([""], Heard());
    }

    [Fact]
    public void A_picker_hands_its_object_to_the_callback_set_last()
    {
        using var game = new ShellGame();

        // Setting a callback replaces the one before it, so the second pick adds only Gem2. After
        // nil a pick does nothing.
        object?[] heard = game.Lua("""
            local picker, heard = Engine.SceneObject('Gem'):AddComponent(Picker), ''
            for _, mark in ipairs { '1', '2' } do
              picker:SetPickCallback(function(go) heard = heard .. go.name .. mark .. ' ' end)
              picker:OnPick()
            end
            picker:SetPickCallback(nil)
            picker:OnPick()
            return heard
            """);

        Assert.Equal(["Gem1 Gem2 "], heard);
    }

    /// <summary>
    /// With enableInit the groups are set at start and again on enabling, which undoes the click;
    /// without it both stay visible until the click, and enabling changes nothing. With
    /// onlyDirection the click shows the second group, and there is no swap back.
    /// </summary>
    [Theory]
    [InlineData("'enableInit': true", "shows, hides, shows")]
    [InlineData("'enableInit': true, 'isSetActive': false", "shows, hides, shows")]
    [InlineData("'enableInit': false", "both, hides, hides")]
    [InlineData("'onlyDirection': true", "both, shows, shows")]
    public void An_expanding_button_swaps_its_groups_at_start_on_a_click_and_when_enabled_again(string settings, string seen)
    {
        using var game = new HeadlessGame();
        (Sprite normal, Sprite changed) = (UIScreen.BlankSprite(1, 1), UIScreen.BlankSprite(1, 1));
        var screen = new UIScreen(
            $$"""
            "A": {
              "Image": { "sprite": "normal" }, "Button": {},
              "ButtonExpand": { "changeSprite": "changed", "hides": ["#H"], "shows": ["#S"], {{settings.Replace('\'', '"')}} },
            },
            "H": {}, "S": {},
            """,
            ("normal", normal),
            ("changed", changed));
        // A group can be hidden by switching it off or by its scale, so it counts as seen only if
        // it is active at full scale.
        bool IsSeen(string name) => screen[name] is { Active: true, Transform.LocalScale.X: 1 };
        string Look()
        {
            game.Step();
            // "both" stands for equal visibility of the two groups.
            string group = IsSeen("H") == IsSeen("S") ? "both" : IsSeen("H") ? "hides" : "shows";
            // The sprite must agree with the groups: the changed one goes with the hides and the
            // normal one with every other state.
            Assert.Same(group == "hides" ? changed : normal, screen.Get<Image>("A").Sprite);
            return group;
        }

        string atStart = Look();
        game.Click(Middle);
        string clicked = Look();
        screen["A"].Active = false;
        screen["A"].Active = true;

        Assert.Equal(seen, $"{atStart}, {clicked}, {Look()}");
    }

    [Fact]
    public void A_pressed_button_shrinks_and_changes_colour_and_a_quick_tap_leaves_no_trace()
    {
        using var game = new HeadlessGame();
        // The tweens have to be set up before a button starts one.
        TavikTween.Init();
        var screen =
            new UIScreen(""" "A": { "Image": {}, "Button": {}, "ButtonTween": {}, "ColorButton": { "pressColor": "red" } } """);
        (float, Colour) Look()
        {
            // 0.3 seconds are enough for the scale and the colour to reach their ends.
            game.StepSeconds(0.3f);
            return (screen.Rect("A").LocalScale.X, screen.Get<Image>("A").Colour);
        }

        // Press and release come before the first look, so the shrinking must not outlast the
        // release.
        game.Click(Middle);
        Assert.Equal((1, Colour.White), Look());

        game.Press(Middle);
        Assert.Equal((0.95f, Colour.Red), Look());
        game.Release(Middle);

        // Switching the button off stops the shrinking, but the colour still follows the press.
        screen.Get<Button>("A").Interactable = false;
        game.Press(Middle);
        Assert.Equal((1, Colour.Red), Look());
    }

    [Fact]
    public void A_toggle_starts_as_its_expander_says_and_then_swaps_the_groups()
    {
        using var game = new HeadlessGame();
        var screen = new UIScreen("""
            "A": { "Image": {}, "Toggle": {}, "ToggleExpend": { "hides": ["#H"], "shows": ["#S"] } }, "H": {}, "S": {},
            """);

        game.Step();
        // The first frame brings the groups in line with the toggle: while it is on, the hides are
        // off and the shows are on. The click then reverses both.
        Assert.Equal((true, false, true), (screen.Get<Toggle>("A").IsOn, screen["H"].Active, screen["S"].Active));

        game.Click(Middle);
        Assert.Equal((true, false), (screen["H"].Active, screen["S"].Active));
    }
}
