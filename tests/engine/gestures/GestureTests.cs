/*
 * Feeds drags, clicks, fingers and wheel turns to the game and checks which gestures the
 * recogniser reports. The constructor subscribes to each kind before a test sends input, adding
 * the kinds to one list and the pinch amounts to one sum. Tests compare that list, without
 * repeats, and the sum.
 */
namespace Orvin.Engine.Tests;

public sealed class GestureTests : IDisposable
{
    private static readonly Vector2 Start = new(100, 100);

    private readonly HeadlessGame _game = new();
    private readonly List<GestureEvent> _events = [];
    private float _pinched;

    public GestureTests()
    {
        GestureRecogniser.Subscribe(GestureEvent.Pinch, gesture => _pinched += gesture.PinchDelta);
        foreach (GestureEvent kind in Enum.GetValues<GestureEvent>())
        {
            GestureRecogniser.Subscribe(kind, _ => _events.Add(kind));
        }
    }

    /// <summary>
    /// Repeats are dropped and first appearances keep their order, so a Drag reported on many
    /// frames is listed once.
    /// </summary>
    private string Seen => string.Join(' ', _events.Distinct());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The same 5 units are a tap over 5 frames and a long tap over 60. Moving 60 in 30 frames, 2 a
    /// frame, is a drag, and 300 in 5 frames, 60 a frame, is also a swipe.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "TouchDown SimpleTap TouchUp")]
    [InlineData(5, 60, "TouchDown LongTapStart LongTap LongTapEnd TouchUp")]
    [InlineData(60, 30, "TouchDown DragStart Drag DragEnd TouchUp")]
    [InlineData(300, 5, "TouchDown DragStart SwipeStart Drag Swipe DragEnd SwipeEnd TouchUp")]
    public void One_finger_is_read_by_how_far_and_how_fast_it_goes(float distance, int frames, string expected)
    {
        _game.Drag(Start, Start + new Vector2(distance, 0), frames);

        Assert.Equal(expected, Seen);
    }

    [Fact]
    public void A_second_finger_turns_a_drag_into_a_pinch_about_their_middle_that_ends_when_it_lifts()
    {
        List<Vector2> centres = [];
        GestureRecogniser.Subscribe(GestureEvent.Pinch, gesture => centres.Add(gesture.Position));
        _game.Drag(Start, new Vector2(130, 100), release: false);
        _game.Send(new WindowEvent(WindowEventKind.FingerDown) { Id = 1, Position = new Vector2(200, 100) });
        _game.Send(new WindowEvent(WindowEventKind.FingerMoved) { Id = 1, Position = new Vector2(250, 100) });
        _game.Send(new WindowEvent(WindowEventKind.FingerUp) { Id = 1, Position = new Vector2(250, 100) });
        _game.Step(3);
        Assert.Contains(GestureEvent.PinchEnd, _events);

        _game.Release(new Vector2(130, 100));

        // The fingers' gap grows from 200 - 130 = 70 to 250 - 130 = 120, a pinch of 50. Their
        // middle is then (130 + 250) / 2 = 190.
        Assert.Equal(("TouchDown DragStart Drag DragEnd Pinch PinchEnd TouchUp", 50), (Seen, _pinched));
        Assert.Equal((1, new Vector2(190, 100)), (_events.Count(kind => kind == GestureEvent.PinchEnd), Assert.Single(centres)));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear()
    {
        GestureRecogniser.Subscribe(GestureEvent.SimpleTap, _ => throw new InvalidOperationException("clumsy"));
        GestureRecogniser.Subscribe(GestureEvent.SimpleTap, _ => _events.Add(GestureEvent.SimpleTap));

        _game.Click(Start);

        // One tap comes from the constructor's handler and one from the handler subscribed after
        // the throwing one.
        Assert.Equal(2, _events.Count(kind => kind == GestureEvent.SimpleTap));
        Assert.Contains("clumsy", Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void The_wheel_pinches_unless_pinching_is_off()
    {
        _game.TurnWheel(-1);
        _game.Step();
        GestureRecogniser.PinchEnabled = false;
        _game.TurnWheel(3);

        // The first turn alone accounts for -40, as the later turn of 3 would have changed the
        // sum.
        Assert.Equal(("Pinch PinchEnd", -40), (Seen, _pinched));
    }

    [Fact]
    public void Switching_off_cancels_the_gesture_under_way()
    {
        _game.Drag(Start, new Vector2(130, 100), release: false);
        GestureRecogniser.Enabled = false;
        _game.Release(Start);
        _game.Click(Start);

        // The open drag is closed before the touch is cancelled, and the release and click that
        // follow add nothing, not even TouchUp.
        Assert.Equal("TouchDown DragStart Drag DragEnd TouchCancelled", Seen);
    }
}
