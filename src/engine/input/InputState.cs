/*
 * Turns window events into the keys, buttons, touches and strokes of one frame. Read first clears
 * what belonged to the last frame, then applies events in order; held keys and live touches carry
 * over. Mouse and touch mirror each other: the left button drives a touch with its own finger id,
 * and the touch at index 0 drives the mouse position and button 0. One click can therefore reach
 * button 0 twice, and the second call changes nothing because Switches records only real changes.
 */
using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Folds the window's events into the state that one frame sees.</summary>
internal sealed class InputState
{
    public Switches Keys { get; } = new();

    public Switches Buttons { get; } = new();

    public List<Touch> Touches { get; } = [];

    public List<KeyStroke> Strokes { get; } = [];

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 Wheel { get; private set; }

    public string Composition { get; private set; } = "";

    /// <summary>
    /// Reads events up to and including the next press or release of a pointer. The rest wait for the next frame, so even the
    /// quickest click is seen as a press and then a release, each at its own place.
    /// </summary>
    public void Read(IWindow window)
    {
        BeginFrame();
        while (window.Poll(out WindowEvent next))
        {
            Apply(next);
            if (next.Kind is WindowEventKind.MouseDown or WindowEventKind.MouseUp
                or WindowEventKind.FingerDown or WindowEventKind.FingerUp)
            {
                break;
            }
        }
    }

    private void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        Strokes.Clear();
        MouseDelta = Wheel = Vector2.Zero;
        // An ended touch stays listed for the frame in which it ended, so that its last phase can
        // be read, and goes here.
        Touches.RemoveAll(static touch => touch.IsOver);
        // The span refers to the list's own storage, so the assignment changes the stored touches;
        // the list must not grow or shrink during the loop.
        foreach (ref Touch touch in CollectionsMarshal.AsSpan(Touches))
        {
            touch = touch with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        }
    }

    private void Apply(in WindowEvent next)
    {
        switch (next.Kind)
        {
            case WindowEventKind.MouseMoved: MoveMouse(next.Position); break;
            case WindowEventKind.MouseDown: PressButton(next.Id, next.Position); break;
            case WindowEventKind.MouseUp: ReleaseButton(next.Id, next.Position); break;
            // For a wheel event Position holds the turn, and several events in a frame add up.
            case WindowEventKind.Wheel: Wheel += next.Position; break;
            case WindowEventKind.FingerDown: BeginTouch(next.Id, next.Position); break;
            case WindowEventKind.FingerMoved: MoveTouch(next.Id, next.Position, TouchPhase.Moved); break;
            case WindowEventKind.FingerUp: MoveTouch(next.Id, next.Position, TouchPhase.Ended); break;
            case WindowEventKind.KeyDown: PressKey(next.Key); break;
            case WindowEventKind.KeyUp: Keys.Release((int)next.Key); break;
            case WindowEventKind.Text: Type(next.Text); break;
            case WindowEventKind.Composition: Composition = next.Text ?? ""; break;
            case WindowEventKind.FocusGained: Application.SetFocus(true); break;
            case WindowEventKind.FocusLost: LoseFocus(); break;
            case WindowEventKind.Minimised: Application.SetPause(true); break;
            case WindowEventKind.Restored: Application.SetPause(false); break;
            case WindowEventKind.Closed: Application.Quit(); break;
        }
    }

    private void MoveMouse(Vector2 position)
    {
        PointAt(position);
        MoveTouch(Touch.MouseFingerId, position, TouchPhase.Moved);
    }

    private void PointAt(Vector2 position)
    {
        // Sums the moves of a frame: from 10 to 14 and then to 11 gives 4 - 3 = 1.
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    private void PressButton(int button, Vector2 position)
    {
        MoveMouse(position);
        Buttons.Press(button);
        if (button == 0)
        {
            BeginTouch(Touch.MouseFingerId, position);
        }
    }

    private void ReleaseButton(int button, Vector2 position)
    {
        MoveMouse(position);
        Buttons.Release(button);
        if (button == 0)
        {
            MoveTouch(Touch.MouseFingerId, position, TouchPhase.Ended);
        }
    }

    private void BeginTouch(int finger, Vector2 position)
    {
        if (IndexOfFinger(finger) >= 0)
        {
            return;
        }

        Touches.Add(new Touch(finger, position, Vector2.Zero, TouchPhase.Began));
        if (Touches.Count == 1)
        {
            // Set directly and not through PointAt, so the jump to where a new finger lands does
            // not count in MouseDelta.
            MousePosition = position;
            Buttons.Press(0);
        }
    }

    private void MoveTouch(int finger, Vector2 position, TouchPhase phase)
    {
        int index = IndexOfFinger(finger);
        // Mouse moves without the left button down find no touch and stop here. A move to the same
        // place stops too, which leaves the phase as it was.
        if (index < 0 || (phase == TouchPhase.Moved && Touches[index].Position == position))
        {
            return;
        }

        Touch touch = Touches[index];
        Touches[index] = new Touch(finger, position, touch.Delta + position - touch.Position, phase);
        if (index == 0)
        {
            PointAt(position);
            if (phase == TouchPhase.Ended)
            {
                Buttons.Release(0);
            }
        }
    }

    private int IndexOfFinger(int finger)
    {
        int index = Touches.Count - 1;
        // Touches that are over are skipped, so a finger id can begin again while its old touch is
        // still listed. The result is -1 when no live touch has the id.
        while (index >= 0 && (Touches[index].FingerId != finger || Touches[index].IsOver))
        {
            index--;
        }

        return index;
    }

    private void PressKey(Key key)
    {
        Keys.Press((int)key);
        // Keys is updated first, so the stroke of Shift itself already has Shift set. A further
        // KeyDown for a held key still adds a stroke, though it does not count as a new press in
        // Keys.
        Strokes.Add(new KeyStroke(key, '\0', Keys.IsHeld((int)Key.Shift), Keys.IsHeld((int)Key.Control)));
    }

    private void Type(ReadOnlySpan<char> text)
    {
        Composition = "";
        foreach (char character in text)
        {
            // Key.None and cleared modifiers keep typed characters from matching key shortcuts.
            Strokes.Add(new KeyStroke(Key.None, character, Shift: false, Control: false));
        }
    }

    /// <summary>Releases go to whichever window has the focus now, so nothing may stay held here.</summary>
    private void LoseFocus()
    {
        Keys.ReleaseAll();
        Buttons.ReleaseAll();
        foreach (ref Touch touch in CollectionsMarshal.AsSpan(Touches))
        {
            // Cancelled counts as over, so the next BeginFrame removes these touches.
            touch = touch with { Phase = TouchPhase.Cancelled };
        }

        Application.SetFocus(false);
    }
}
