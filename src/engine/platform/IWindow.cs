namespace Orvin.Engine;

/// <summary>The window that shows the frames and supplies the input.</summary>
public interface IWindow
{
    /// <summary>The width of the drawable area in pixels. The size changes only while events are being polled.</summary>
    int Width { get; }

    int Height { get; }

    DisplayInfo Display { get; }

    string Clipboard { get; set; }

    bool KeepsDisplayAwake { get; set; }

    /// <summary>Takes the oldest waiting event.</summary>
    bool Poll(out WindowEvent next);

    /// <summary>Lets the input method compose text, showing its candidates by the caret (in screen pixels); null ends that.</summary>
    void SetTextCaret(Rectangle? caret);

    void Present();
}
