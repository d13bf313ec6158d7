/*
 * Checks which object a pointer reaches and which events it then hears, in exact order. Most tests
 * attach an Ear to objects through Listen; it writes the object's name and the event into a shared
 * list, which Take returns and empties. Input is simulated by the headless game, and each expected
 * list holds what was heard since the previous Take. Hover therefore carries over: a second press
 * on the same object brings no new "enter".
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// The centre of the screen, where a graphic lies when its layout gives no position.
    /// </summary>
    private static readonly Vector2 Middle = new(320, 480);

    private readonly HeadlessGame _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Front comes after Back and so covers it unless something rules it out. Turned by 45 degrees,
    /// a square reaches further along the axes and less far towards its old corners: it is hit from
    /// 60 to the side but missed from (45, 45), about 64 away. A mask off to the side hides even a
    /// graphic scaled by 3 that spans the centre, while one that is not maskable ignores a mask of
    /// no size.
    /// </summary>
    [Theory]
    [InlineData("'Front': { 'Image': {} }", "Front")]
    [InlineData("'Front': { 'Image': { 'raycastTarget': false } }", "Back")]
    [InlineData("'Front': { 'Image': {}, 'scale': 0 }", "Back")]
    [InlineData("'Front': { 'Image': {}, 'rotation': 45, 'rect': { 'position': [60, 0] } }", "Front")]
    [InlineData("'Front': { 'Image': {}, 'rotation': 45, 'rect': { 'position': [45, 45] } }", "Back")]
    [InlineData("'Front': { 'Image': {}, 'CanvasGroup': { 'blocksRaycasts': false } }", "Back")]
    [InlineData("'Front': { 'Image': {}, 'Canvas': { 'enabled': false } }", "Back")]
    [InlineData("'Front': { 'Image': {}, 'Canvas': { 'overrideSorting': true, 'sortingOrder': -1 } }", "Back")]
    [InlineData("'Front': { 'Image': {}, 'Canvas': { 'overrideSorting': true, 'sortingOrder': 1 } }", "Front")]
    [InlineData("'Front': { 'Image': {}, 'GraphicRaycaster': { 'enabled': false } }", "Back")]
    [InlineData(
        "'M': { 'RectMask': {}, 'rect': { 'position': [60, 0] }, 'children': { 'Front': { 'Image': {}, 'scale': 3 } } }", "Back")]
    [InlineData(
        "'M': { 'RectMask': {}, 'rect': { 'size': 0 }, 'children': { 'Front': { 'Image': { 'maskable': false } } } }", "Front")]
    public void The_pointer_hits_the_foremost_graphic_that_takes_it(string front, string hit)
    {
        // The cases use single quotes to stay readable inside C# strings; the layout needs double
        // ones.
        _ = new UIScreen($$""" "Back": { "Image": {} }, {{front.Replace('\'', '"')}} """);

        Assert.Equal(hit, EventSystem.GraphicAt(Middle)?.Name);
    }

    [Fact]
    public void A_raycaster_on_a_nested_canvas_alone_serves_that_part_only()
    {
        var screen = new UIScreen(""" "Panel": { "Image": {}, "GraphicRaycaster": {} }, "Front": { "Image": {} } """);
        // With the screen's own raycaster gone, Front can no longer be hit, although it is drawn
        // last. Only the part under Panel is still served.
        EngineObject.DestroyNow(screen.Canvas.GetComponent<GraphicRaycaster>());

        Assert.Equal("Panel", EventSystem.GraphicAt(Middle)?.Name);
    }

    [Fact]
    public void A_click_needs_its_press_and_release_on_one_object_and_survives_a_tremble()
    {
        var screen = new UIScreen(""" "A": { "Image": {} } """);
        Listen(screen["A"]);

        // Moving 5 counts as a tremble and still clicks. Moving 200 becomes a drag, which ends
        // with "up" and "end" but no click.
        _game.Drag(Middle, Middle + new Vector2(5, 0));
        Assert.Equal(["A enter", "A down", "A up", "A click"], Take());

        _game.Drag(Middle, Middle + new Vector2(200, 0), frames: 1);
        Assert.Equal(["A down", "A exit", "A begin", "A drag", "A up", "A end"], Take());
    }

    [Fact]
    public void A_drag_takes_the_press_from_a_button_and_drops_on_what_lies_under_it()
    {
        var screen = new UIScreen("""
            "List": { "children": { "Row": { "Image": {}, "Button": {} } } },
            "Bin": { "Image": {}, "rect": { "position": [200, 0] } },
            """);
        Listen(screen["List"]);
        Listen(screen["Bin"]);
        screen.Get<Button>("Row").OnClick.AddListener(() => _heard.Add("Row click"));

        // Row has no use for a drag, so its parent List gets it. The release is still over Row,
        // yet no "Row click" is heard, because the drag has taken the press from the button.
        _game.Drag(Middle, Middle + new Vector2(30, 0), frames: 1);
        Assert.Equal(["List enter", "List begin", "List drag", "List drop", "List end"], Take());

        // The pointer was left over Row, so the first event is the exit from List. The drop goes
        // to what lies under the pointer, while "end" goes to the object that was dragged.
        _game.Drag(Middle, screen.Centre("Bin"), frames: 1);
        Assert.Equal(["List exit", "Bin enter", "List begin", "List drag", "Bin drop", "List end"], Take());

        _game.Click(Middle);
        Assert.Contains("Row click", Take());
    }

    [Fact]
    public void Two_fingers_work_two_objects_and_leave_no_hover_behind()
    {
        var screen = new UIScreen(""" "A": { "Image": {} }, "B": { "Image": {}, "rect": { "position": [200, 0] } } """);
        Listen(screen["A"]);
        Listen(screen["B"]);

        // Both fingers go down before either goes up, so the two ids must be followed separately.
        // Unlike a mouse, a finger does not stay behind: each "up" is followed by an "exit".
        foreach (WindowEventKind kind in (WindowEventKind[])[WindowEventKind.FingerDown, WindowEventKind.FingerUp])
        {
            _game.Send(new WindowEvent(kind) { Id = 1, Position = screen.Centre("A") });
            _game.Send(new WindowEvent(kind) { Id = 2, Position = screen.Centre("B") });
        }

        _game.Step(2);
        Assert.Equal(
            ["A enter", "A down", "B enter", "B down", "A up", "A click", "A exit", "B up", "B click", "B exit"], Take());
    }

    [Fact]
    public void A_press_that_is_taken_away_ends_without_a_click()
    {
        var screen = new UIScreen(""" "A": { "Image": {} } """);
        Listen(screen["A"]);

        _game.Press(Middle);
        // Losing the focus ends the press with "up" but no click. The hover stays, so the next
        // press starts with "down".
        _game.Send(new WindowEvent(WindowEventKind.FocusLost));
        Assert.Equal(["A enter", "A down", "A up"], Take());

        _game.Press(Middle);
        // Disabling the event system lets go of both press and hover at once; the release that
        // follows finds nothing to report.
        EventSystem.Current!.Enabled = false;
        _game.Release(Middle);
        Assert.Equal(["A down", "A up", "A exit"], Take());
    }

    [Fact]
    public void An_object_may_be_destroyed_in_the_middle_of_its_drag()
    {
        var screen = new UIScreen(""" "A": { "Image": {} }, "B": { "Image": {}, "rect": { "position": [200, 0] } } """);
        Listen(screen["A"]);
        Listen(screen["B"]);
        // The button stays down, so the object disappears while it is being dragged.
        _game.Drag(Middle, Middle + new Vector2(20, 0), release: false);

        EngineObject.DestroyNow(screen["A"]);
        _game.Release(screen.Centre("B"));
        _game.Click(screen.Centre("B"));

        // Only the last event counts: the release after the destruction must not throw or leave a
        // state behind that stops the next click.
        Assert.Equal("B click", Take()[^1]);
    }

    [Fact]
    public void The_pointer_goes_to_the_blocker_then_to_the_canvas_then_to_the_gestures()
    {
        var screen = new UIScreen(""" "A": { "Image": {}, "Button": {} } """);
        screen.Get<Button>("A").OnClick.AddListener(() => _heard.Add("click"));
        GestureRecogniser.Subscribe(GestureEvent.SimpleTap, _ => _heard.Add("tap"));
        // Of the four clicks, those at 340 and 500 are swallowed by the blocker, though 340 is
        // over the button. The one at 320 reaches the button and makes no tap; the one at 100 hits
        // no graphic and becomes a tap.
        EventSystem.PointerBlocker = point => point.X > 330;

        foreach (float x in (float[])[340, 500, 320, 100])
        {
            _game.Click(Middle with { X = x });
        }

        Assert.Equal(["click", "tap"], Take());
    }

    /// <summary>
    /// Hear is set straight after the component is added, before any input is sent, as an event
    /// arriving without it would fail on null.
    /// </summary>
    private void Listen(SceneObject target) => target.AddComponent<Ear>().Hear = what => _heard.Add($"{target.Name} {what}");

    private string[] Take()
    {
        // Copied before the list is cleared, so the returned array keeps its entries.
        string[] heard = [.. _heard];
        _heard.Clear();
        return heard;
    }

    /// <summary>
    /// Overrides the handlers for hover, press, click, drag and drop, so an object with this
    /// component accepts all of these, also when they come from a child that does not handle them.
    /// </summary>
    private sealed class Ear : EventTrigger
    {
        public Action<string> Hear { get; set; } = null!;

        public override void OnPointerEnter(PointerEvent? eventData) => Hear("enter");

        public override void OnPointerExit(PointerEvent? eventData) => Hear("exit");

        public override void OnPointerDown(PointerEvent eventData) => Hear("down");

        public override void OnPointerUp(PointerEvent eventData) => Hear("up");

        public override void OnPointerClick(PointerEvent? eventData) => Hear("click");

        public override void OnBeginDrag(PointerEvent? eventData) => Hear("begin");

        public override void OnDrag(PointerEvent? eventData) => Hear("drag");

        public override void OnEndDrag(PointerEvent? eventData) => Hear("end");

        public override void OnDrop(PointerEvent? eventData) => Hear("drop");
    }
}
