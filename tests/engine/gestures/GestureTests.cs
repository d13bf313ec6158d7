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

    private string Seen => string.Join(' ', _events.Distinct());

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(5, 5, "TouchDown SimpleTap TouchUp")]
    [InlineData(5, 60, "TouchDown LongTapStart LongTap LongTapEnd TouchUp")]
    [InlineData(60, 30, "TouchDown DragStart Drag DragEnd TouchUp")]
    [InlineData(300, 5, "TouchDown DragStart SwipeStart Drag Swipe DragEnd SwipeEnd TouchUp")]
    public void OneFingerIsReadByHowFarAndHowFastItGoes(float distance, int frames, string expected)
    {
        _game.Drag(Start, Start + new Vector2(distance, 0), frames);

        Assert.Equal(expected, Seen);
    }

    [Fact]
    public void ASecondFingerTurnsADragIntoAPinchAboutTheirMiddleThatEndsWhenItLifts()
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

        Assert.Equal(("TouchDown DragStart Drag DragEnd Pinch PinchEnd TouchUp", 50), (Seen, _pinched));
        Assert.Equal((1, new Vector2(190, 100)), (_events.Count(kind => kind == GestureEvent.PinchEnd), Assert.Single(centres)));
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillHear()
    {
        GestureRecogniser.Subscribe(GestureEvent.SimpleTap, _ => throw new InvalidOperationException("clumsy"));
        GestureRecogniser.Subscribe(GestureEvent.SimpleTap, _ => _events.Add(GestureEvent.SimpleTap));

        _game.Click(Start);

        Assert.Equal(2, _events.Count(kind => kind == GestureEvent.SimpleTap));
        Assert.Contains("clumsy", Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void TheWheelPinchesUnlessPinchingIsOff()
    {
        _game.TurnWheel(-1);
        _game.Step();
        GestureRecogniser.PinchEnabled = false;
        _game.TurnWheel(3);

        Assert.Equal(("Pinch PinchEnd", -40), (Seen, _pinched));
    }

    [Fact]
    public void SwitchingOffCancelsTheGestureUnderWay()
    {
        _game.Drag(Start, new Vector2(130, 100), release: false);
        GestureRecogniser.Enabled = false;
        _game.Release(Start);
        _game.Click(Start);

        Assert.Equal("TouchDown DragStart Drag DragEnd TouchCancelled", Seen);
    }
}
