namespace Orvin.Engine;

/// <summary>The window that shows the frames and supplies the input.</summary>
public interface IWindow
{
    /// <summary>The width of the drawable area in pixels. The size changes only while events are being polled.</summary>
    int Width { get; }

    int Height { get; }

    DisplayInfo Display { get; }

    /// <summary>The modes that the display can be switched to; empty when it names none.</summary>
    IReadOnlyList<DisplayInfo> DisplayModes { get; }

    WindowTraits Traits { get; }

    string Clipboard { get; set; }

    bool KeepsDisplayAwake { get; set; }

    /// <summary>Takes the oldest waiting event.</summary>
    bool Poll(out WindowEvent next);

    /// <summary>Lets the input method compose text, with its candidates by the caret (in screen pixels); null ends that.</summary>
    void SetTextCaret(Rectangle? caret);

    void Present();
}

/// <summary>How a window holds the display and the cursor.</summary>
public readonly record struct WindowTraits(bool IsFullScreen, bool ShowsCursor, bool LocksCursor);
