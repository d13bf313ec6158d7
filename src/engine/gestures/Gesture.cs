namespace Orvin.Engine;

/// <summary>Receives a gesture event.</summary>
public delegate void GestureHandler(Gesture gesture);

/// <summary>The record that goes with a gesture event. It is reused, so a handler copies what it wants to keep.</summary>
public sealed class Gesture : Finger
{
    /// <summary>For a pinch, how many pixels the fingers moved apart in this frame; negative when they closed.</summary>
    public float PinchDelta { get; internal set; }

    /// <summary>The way from where the finger came down to where it is.</summary>
    public Vector2 SwipeVector => Position - StartPosition;
}
