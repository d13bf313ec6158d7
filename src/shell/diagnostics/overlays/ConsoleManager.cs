/*
 * Collects log messages through HandleLog, which is subscribed on creation, into a bounded queue,
 * and draws them with the immediate-mode GUI. The show flag picks one of two windows at each draw:
 * the small one with the opening button, or the full one with the list and its buttons. Each
 * window keeps its own rectangle, passed by reference so that its position can change.
 */
namespace Orvin.Diagnostics;

/// <summary>A plain log console: a small window that opens into a list of the engine log's latest messages.</summary>
public sealed class ConsoleManager : ScriptedBehaviour
{
    private const int MaxEntries = 1000;

    private static readonly Rectangle DragStrip = new(0, 0, 10000, 20);

    /// <summary>Saved with the component, but bound to nothing.</summary>
    public Key toggleKey = Key.Tab;

    private readonly Queue<ConsoleMessage> entries = [];
    private Vector2 scrollPos;
    private bool show;
    private bool collapse;
    private Rectangle windowRect;
    private Rectangle windowRect2;

    public void HandleLog(string message, string stackTrace, LogType type)
    {
        entries.Enqueue(new ConsoleMessage(message, stackTrace, type));
        // The new entry is added before the check, so the 1001st message pushes out the oldest and
        // 1000 remain.
        if (entries.Count > MaxEntries)
        {
            entries.Dequeue();
        }
    }

    protected override void OnCreated()
    {
        // Leaves a margin of 20 on each side: a screen 800 wide gives a window 760 wide.
        windowRect = new Rectangle(20, 20, Screen.Width - 40, Screen.Height - 40);
        windowRect2 = new Rectangle(20, Screen.Height / 2 + 100, 70, 30);
        Log.Received += HandleLog;
        Gui.Ordering = ArabicLines.ForGui;
    }

    protected override void OnDisabled() => Log.Received -= HandleLog;

    // A console that was never enabled is never disabled either.
    protected override void OnDestroyed() => Log.Received -= HandleLog;

    protected override void OnImmediateGui()
    {
        if (show)
        {
            using GuiScope window = Gui.Window(ref windowRect, "Console", DragStrip);
            DrawEntries();
            DrawButtons();
        }
        else
        {
            using GuiScope window = Gui.Window(ref windowRect2, "控制台", DragStrip);
            show = Gui.Button("开启", hint: "Open the Window.");
        }
    }

    private void DrawEntries()
    {
        using GuiScope view = Gui.Scroll(ref scrollPos);
        // Collapsing compares neighbours only, by message text: A, A, B, A is drawn as A, B, A.
        string? previous = null;
        foreach (ConsoleMessage entry in entries)
        {
            if (!collapse || entry.message != previous)
            {
                Gui.Tint = entry.type switch
                {
                    LogType.Error or LogType.Exception => Colour.Red,
                    LogType.Warning => Colour.Yellow,
                    _ => Colour.White,
                };
                using GuiScope line = Gui.Column(key: entry.message);
                Gui.Label(entry.message);
            }

            previous = entry.message;
        }

        // The tint is shared by what is drawn next, so without this reset the buttons would take
        // the colour of the last entry.
        Gui.Tint = Colour.White;
    }

    private void DrawButtons()
    {
        using GuiScope row = Gui.Row();
        if (Gui.Button("清空", hint: "Clear the contents of the console."))
        {
            entries.Clear();
        }

        // Stays true until the button is pressed; the small window is then drawn from the next
        // pass on.
        show = !Gui.Button("关闭", hint: "Close this Window.");
        collapse = Gui.Toggle(collapse, "Collapse", sizing: new Sizing { Stretches = false }, hint: "Hide repeated messages.");
    }

    private readonly record struct ConsoleMessage(string message, string stackTrace, LogType type);
}
