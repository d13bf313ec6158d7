/*
 * Turns window events into frames of input and checks what the static Input class reports after
 * them. Events either wait on the headless window until a step or go through the game's own Send
 * and Press. Dispose ends the game after a test, since Input is reached statically and not through
 * an instance.
 */
namespace Orvin.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_quicker_than_a_frame_is_still_a_press_and_then_a_release_each_at_its_place()
    {
        _game.Window.Send(new WindowEvent(WindowEventKind.MouseDown) { Position = new Vector2(10, 10) });
        _game.Window.Send(new WindowEvent(WindowEventKind.MouseUp) { Position = new Vector2(12, 10) });
        _game.Window.Send(new WindowEvent(WindowEventKind.MouseMoved) { Position = new Vector2(300, 300) });

        // The three events wait together, yet this step reports the press alone. The release comes
        // with the second step, with a movement of 12 - 10 = 2, and the later move with the third.
        _game.Step();
        Assert.True(Input.WasButtonPressed(0));
        Assert.Equal(new Touch(Touch.MouseFingerId, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));

        _game.Step();
        Assert.True(Input.WasButtonReleased(0));
        Assert.Equal(new Touch(Touch.MouseFingerId, new Vector2(12, 10), new Vector2(2, 0), TouchPhase.Ended), Input.GetTouch(0));

        _game.Step();
        Assert.Equal((0, new Vector2(300, 300)), (Input.TouchCount, Input.MousePosition));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything()
    {
        _game.Send(new WindowEvent(WindowEventKind.KeyDown) { Key = Key.Shift });
        _game.Press(Vector2.One);

        _game.Send(new WindowEvent(WindowEventKind.FocusLost));

        Assert.False(Input.IsKeyHeld(Key.Shift) || Input.IsButtonHeld(0) || Application.IsFocused);
        Assert.Equal(TouchPhase.Cancelled, Input.GetTouch(0).Phase);
    }
}
