using SDL;
using static SDL.SDL3;

namespace Orvin.Desktop;

/// <summary>A resizable portrait window with an OpenGL 3.3 context, current on the thread that opened it.</summary>
public sealed unsafe partial class DesktopWindow : IWindow, IDisposable
{
    /// <summary>The widest that the window may be, as width over height.</summary>
    public const float WidestShape = 2f / 3;

    private const float NarrowestShape = 1f / 3;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly float _narrowest;
    private readonly bool _isOnDisplay;

    /// <param name="size">The size in pixels; by default 640 by 960, or as much of that as the display has room for.</param>
    /// <param name="offScreen">Draw without a display.</param>
    /// <param name="waitForDisplay">Present in step with the display's refresh.</param>
    public DesktopWindow((int Width, int Height)? size, bool offScreen, bool waitForDisplay)
    {
        StartVideo(offScreen);
        (int width, int height) = size ?? (offScreen ? (640, 960) : FitDisplay());
        _window = SDL_CreateWindow("Orvin", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        Require(_window is not null, "The window could not be opened");
        SDL_SetWindowMinimumSize(_window, Math.Min(width, 200), Math.Min(height, 300));
        _narrowest = Math.Min((float)width / height, NarrowestShape);
        SDL_SetWindowAspectRatio(_window, _narrowest, WidestShape);
        _isOnDisplay = !offScreen;
        KeepOnDisplay();

        _context = SDL_GL_CreateContext(_window);
        Require(_context is not null, "OpenGL 3.3 is not available");
        SDL_GL_SetSwapInterval(waitForDisplay ? 1 : 0);
        SDL_StartTextInput(_window);
        ReadSize();
    }

    /// <summary>Whether there is anywhere to show a window, or the user has chosen a video driver.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() || ((string[])["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER"])
        .Any(name => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)));

    public int Width { get; private set; }

    public int Height { get; private set; }

    public DisplayInfo Display => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window)) is var mode && mode is not null
        ? new DisplayInfo(mode->w, mode->h, mode->refresh_rate, Dpi: 0)
        : default;

    public IReadOnlyList<DisplayInfo> DisplayModes
    {
        get
        {
            int count;
            SDL_DisplayMode** modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(_window), &count);
            var result = new DisplayInfo[modes is null ? 0 : count];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = new DisplayInfo(modes[i]->w, modes[i]->h, modes[i]->refresh_rate, Dpi: 0);
            }

            SDL_free(modes);
            return result;
        }
    }

    public WindowTraits Traits => new(
        IsFullScreen: (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0,
        ShowsCursor: SDL_CursorVisible(),
        LocksCursor: SDL_GetWindowRelativeMouseMode(_window));

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepsDisplayAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>
    /// The size nearest to the one given that is no wider than <see cref="WidestShape"/>, no narrower than
    /// <paramref name="narrowest"/> and fits the room; a side is only ever made shorter.
    /// </summary>
    public static (int Width, int Height) FitShape((int Width, int Height) size, (int Width, int Height) room, float narrowest)
    {
        int height = Math.Min(size.Height, room.Height);
        int width = Math.Min(size.Width, room.Width);

        // A pixel either way is rounding, which window managers do when they keep a shape of their own.
        if (width > (height * WidestShape) + 1)
        {
            width = (int)(height * WidestShape);
        }
        else if (width < (height * narrowest) - 1)
        {
            height = (int)(width / narrowest);
        }

        return (width, height);
    }

    /// <summary>The address of an OpenGL function in the current context.</summary>
    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void SetTextCaret(Rectangle? caret)
    {
        if (caret is not { } place)
        {
            SDL_ClearComposition(_window);
            return;
        }

        var area = new SDL_Rect { x = (int)place.X, y = Height - (int)place.YMax, w = (int)place.Width, h = (int)place.Height };
        SDL_SetTextInputArea(_window, &area, 0);
    }

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(bool offScreen)
    {
        if (offScreen)
        {
            SDL_SetHintWithPriority("SDL_VIDEO_DRIVER", "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        }
        else if (!CanReachWayland())
        {
            // Otherwise the Wayland client library, asked first, tells the terminal what it lacks. The user's choice still wins.
            SDL_SetHint("SDL_VIDEO_DRIVER", "x11");
        }

        // Under a window manager, XInput2 reports every click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");

        // The engine itself lets the mouse and the first finger stand for each other.
        SDL_SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        SDL_SetHint("SDL_MOUSE_TOUCH_EVENTS", "0");
        Require(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), "The display could not be opened");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    /// <summary>Whether a Wayland compositor could be found: its socket lies in the run-time folder unless named by a full path.</summary>
    private static bool CanReachWayland()
    {
        string? folder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        string? display = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return Environment.GetEnvironmentVariable("WAYLAND_SOCKET") is not null
            || display?.StartsWith('/') == true
            || (!string.IsNullOrEmpty(folder) && Directory.Exists(folder));
    }

    private static (int Width, int Height) FitDisplay()
    {
        const int TitleBar = 48;
        SDL_Rect usable;
        int room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? usable.h - TitleBar : int.MaxValue;
        int third = Math.Clamp(room, 300, 960) / 3;
        return (2 * third, 3 * third);
    }

    /// <summary>
    /// Brings the window back to its shape and within the display's usable area, frame included: window managers
    /// keep its shape by making it taller, and may leave the bottom, with the game's tab bar, off the screen.
    /// </summary>
    private void KeepOnDisplay()
    {
        SDL_Rect usable;
        if (!_isOnDisplay || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &usable))
        {
            return;
        }

        int top = 0, left = 0, bottom = 0, right = 0;
        _ = SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right);
        (int Width, int Height) room = (usable.w - left - right, usable.h - top - bottom);
        SDL_SetWindowMaximumSize(_window, room.Width, room.Height);

        int width, height, x, y;
        SDL_GetWindowSize(_window, &width, &height);
        (int Width, int Height) fitted = FitShape((width, height), room, _narrowest);
        if (fitted != (width, height))
        {
            // A maximised window takes the whole area, whatever its shape; it keeps as much of it as the shape allows.
            if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0)
            {
                SDL_RestoreWindow(_window);
            }

            SDL_SetWindowSize(_window, fitted.Width, fitted.Height);
        }

        SDL_GetWindowPosition(_window, &x, &y);
        int placedX = Math.Max(Math.Min(x, usable.x + usable.w - right - fitted.Width), usable.x + left);
        int placedY = Math.Max(Math.Min(y, usable.y + usable.h - bottom - fitted.Height), usable.y + top);
        if ((placedX, placedY) != (x, y))
        {
            SDL_SetWindowPosition(_window, placedX, placedY);
        }
    }

    private static void Require(bool condition, string failure)
    {
        if (!condition)
        {
            throw new DesktopException($"{failure}: {SDL_GetError()}");
        }
    }

    private void ReadSize()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
    }
}
