/*
 * Drains SDL's event queue and turns what the game needs into window events, handed out one at a
 * time. Changes of size and display are dealt with on the way and not reported, and events with no
 * translation are dropped. Pointer positions are flipped to count upwards from the bottom edge,
 * using the height last read, so a size change has to be taken in before the pointer events that
 * follow it.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Orvin.Desktop;

public sealed unsafe partial class DesktopWindow
{
    /// <summary>
    /// Call until it returns false, which means that the queue is empty and the event is only a
    /// default value.
    /// </summary>
    public bool Poll(out WindowEvent next)
    {
        SDL_Event native;
        while (SDL3.SDL_PollEvent(&native))
        {
            if (native.Type == SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
            {
                ReadSize();
            }
            else if (native.Type is SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_DISPLAY_CHANGED)
            {
                // This may resize the window and so queue another resize event. That settles,
                // because a size that already fits comes back unchanged: in a room of 1000 by 900,
                // 800 by 900 becomes 600 by 900 and then stays.
                KeepOnDisplay();
            }
            else if (Translate(native) is { } translated)
            {
                next = translated;
                return true;
            }
        }

        next = default;
        return false;
    }

    /// <summary>
    /// The ranges rely on both enumerations running in the same order without gaps: SDLK_C is 2
    /// past SDLK_A, giving Key.A + 2. Left and right modifiers become one key, and an unlisted key
    /// still produces an event, with Key.None.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        SDLK_GRAVE => Key.BackQuote,
        _ => Key.None,
    };

    /// <summary>
    /// A cancelled finger counts as lifted, so that it is not left down. For the wheel, the
    /// position holds the amount scrolled, not a place, and is therefore not flipped.
    /// </summary>
    private WindowEvent? Translate(SDL_Event native) => native.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new(WindowEventKind.MouseMoved) { Position = ToScreen(native.motion.x, native.motion.y) },
        SDL_EVENT_MOUSE_BUTTON_DOWN => Button(WindowEventKind.MouseDown, native.button),
        SDL_EVENT_MOUSE_BUTTON_UP => Button(WindowEventKind.MouseUp, native.button),
        SDL_EVENT_MOUSE_WHEEL => new(WindowEventKind.Wheel) { Position = new Vector2(native.wheel.x, native.wheel.y) },
        SDL_EVENT_FINGER_DOWN => Finger(WindowEventKind.FingerDown, native.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(WindowEventKind.FingerMoved, native.tfinger),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Finger(WindowEventKind.FingerUp, native.tfinger),
        SDL_EVENT_KEY_DOWN => new(WindowEventKind.KeyDown) { Key = KeyOf(native.key.key) },
        SDL_EVENT_KEY_UP => new(WindowEventKind.KeyUp) { Key = KeyOf(native.key.key) },
        SDL_EVENT_TEXT_INPUT => new(WindowEventKind.Text) { Text = native.text.GetText() },
        SDL_EVENT_TEXT_EDITING => new(WindowEventKind.Composition) { Text = native.edit.GetText() },
        SDL_EVENT_WINDOW_FOCUS_GAINED => new(WindowEventKind.FocusGained),
        SDL_EVENT_WINDOW_FOCUS_LOST => new(WindowEventKind.FocusLost),
        SDL_EVENT_WINDOW_MINIMIZED => new(WindowEventKind.Minimised),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new(WindowEventKind.Restored),
        SDL_EVENT_QUIT => new(WindowEventKind.Closed),
        _ => null,
    };

    /// <summary>
    /// SDL numbers left, middle and right 1, 2 and 3; here left, right and middle are 0, 1 and 2.
    /// Further buttons keep SDL's number, from 4 up, so none collide.
    /// </summary>
    private WindowEvent Button(WindowEventKind kind, SDL_MouseButtonEvent native) => new(kind)
    {
        Position = ToScreen(native.x, native.y),
        Id = native.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => 0,
            SDLButton.SDL_BUTTON_RIGHT => 1,
            SDLButton.SDL_BUTTON_MIDDLE => 2,
            _ => native.button,
        },
    };

    /// <summary>
    /// SDL gives touches as fractions of the window: (0.25, 0.25) in 640 by 960 is (160, 240) from
    /// the top, so (160, 720) here. The mask keeps the low 31 bits of the identifier, so it is
    /// never negative.
    /// </summary>
    private WindowEvent Finger(WindowEventKind kind, SDL_TouchFingerEvent native) => new(kind)
    {
        Position = ToScreen(native.x * Width, native.y * Height),
        Id = (int)((ulong)native.fingerID & int.MaxValue),
    };

    private Vector2 ToScreen(float x, float y) => new(x, Height - y);
}
