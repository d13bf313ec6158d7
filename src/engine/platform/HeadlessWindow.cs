/*
 * Stands in for a real window where nothing is displayed: Send queues events, Poll hands them back
 * oldest first, and drawing calls do nothing.
 */
namespace Orvin.Engine;

/// <summary>A window that shows nothing, and whose events are whatever is sent to it.</summary>
public sealed class HeadlessWindow(int width, int height) : IWindow
{
    private readonly Queue<WindowEvent> _events = new();

    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    /// <summary>
    /// Built on each read, so it follows changes to Width and Height.
    /// </summary>
    public DisplayInfo Display => new(Width, Height, 0, 0);

    public IReadOnlyList<DisplayInfo> DisplayModes => [];

    public WindowTraits Traits => default;

    public string Clipboard { get; set; } = "";

    public bool KeepsDisplayAwake { get; set; }

    public void Send(WindowEvent next) => _events.Enqueue(next);

    /// <summary>
    /// Answers false once the queue is empty.
    /// </summary>
    public bool Poll(out WindowEvent next) => _events.TryDequeue(out next);

    public void SetTextCaret(Rectangle? caret)
    {
    }

    public void Present()
    {
    }
}
