using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>
/// The keyboard, mouse and fingers in this frame. The left mouse button is also a finger, and the first finger is also the
/// left mouse button, so code reads either the touches or the mouse, not both.
/// </summary>
public static class Input
{
    /// <summary>In screen pixels from the bottom-left corner.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>The notches that the wheel turned in this frame; y is positive away from the user.</summary>
    public static Vector2 Wheel => State.Wheel;

    /// <summary>The fingers on the screen, oldest first, with those that left it in this frame.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(State.Touches);

    public static int TouchCount => State.Touches.Count;

    /// <summary>The key presses and typed characters of this frame, in the order they came.</summary>
    public static ReadOnlySpan<KeyStroke> KeyStrokes => CollectionsMarshal.AsSpan(State.Strokes);

    /// <summary>The text that the input method is still composing.</summary>
    public static string Composition => State.Composition;

    /// <summary>Null on a machine with real keys.</summary>
    public static IOnScreenKeyboard? OnScreenKeyboard => Runtime.Current.Platform.OnScreenKeyboard;

    public static string Clipboard
    {
        get => Runtime.Current.Platform.Window.Clipboard;
        set => Runtime.Current.Platform.Window.Clipboard = value ?? "";
    }

    /// <summary>The pull of gravity along the device's axes, in g. A desktop counts as lying level, face up.</summary>
    public static Vector3 Acceleration => Vector3.Back;

    /// <summary>-1, 0 or 1, from the left and right arrows or A and D.</summary>
    public static float HorizontalAxis => Push(Key.Right, Key.D) - Push(Key.Left, Key.A);

    /// <summary>-1, 0 or 1, from the down and up arrows or S and W.</summary>
    public static float VerticalAxis => Push(Key.Up, Key.W) - Push(Key.Down, Key.S);

    private static InputState State => PerRun<InputState>.Value;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static bool IsKeyHeld(Key key) => State.Keys.IsHeld((int)key);

    public static bool WasKeyPressed(Key key) => State.Keys.WasPressed((int)key);

    public static bool WasKeyReleased(Key key) => State.Keys.WasReleased((int)key);

    /// <summary>Whether a mouse button (0 left, 1 right, 2 middle) is down.</summary>
    public static bool IsButtonHeld(int button) => State.Buttons.IsHeld(button);

    public static bool WasButtonPressed(int button) => State.Buttons.WasPressed(button);

    public static bool WasButtonReleased(int button) => State.Buttons.WasReleased(button);

    /// <summary>
    /// Tells the input method where a focused field's caret is, in screen pixels; null when no field has the focus.
    /// </summary>
    public static void SetTextCaret(Rectangle? caret) => Runtime.Current.Platform.Window.SetTextCaret(caret);

    internal static void Read(IWindow window) => State.Read(window);

    private static float Push(Key arrow, Key letter) => IsKeyHeld(arrow) || IsKeyHeld(letter) ? 1 : 0;
}
