namespace Orvin.Engine;

/// <summary>What a <see cref="WindowEvent"/> reports.</summary>
public enum WindowEventKind
{
    MouseMoved,
    MouseDown,
    MouseUp,
    Wheel,
    FingerDown,
    FingerMoved,
    FingerUp,
    KeyDown,
    KeyUp,
    Text,
    Composition,
    FocusGained,
    FocusLost,
    Minimised,
    Restored,
    Closed,
}

/// <summary>One thing that happened to the window. Only the members that go with its kind are set.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind)
{
    /// <summary>The pointer's place in screen pixels; for the wheel, the notches turned, up and right being positive.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The mouse button (0 left, 1 right, 2 middle) or the finger's id (0 or more).</summary>
    public int Id { get; init; }

    public Key Key { get; init; }

    public string? Text { get; init; }
}
