/*
 * Draws the console in each GUI pass, either as a small button with the frame rate or as a full
 * window of tabs. OnImmediateGui picks one by m_ShowFullWindow, which ShowFullWindow sets together
 * with the mask, so the two stay in step. In the full window, DrawTabs draws the root group's row
 * and calls itself for a selected group within it. The collapsed button takes its colour from the
 * counts of the log page, which it has recounted first.
 */
namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    private static readonly Rectangle m_DragRect = new(0, 0, float.MaxValue, 25);

    /// <summary>
    /// Arrays are compared by reference here, so a lookup costs the same however many names a group
    /// has.
    /// </summary>
    private readonly Dictionary<string[], string[]> m_TabLabels = [];
    /// <summary>
    /// The text before the digits, kept with the colour it was built for, so that it is rebuilt
    /// only when the worst log level changes.
    /// </summary>
    private (Colour32 Colour, string Opening) m_FpsLabel;
    private bool m_ShowFullWindow;
    private Rectangle m_IconRect;
    /// <summary>
    /// The screen size that m_IconRect was last placed for.
    /// </summary>
    private Vector2 m_IconScreen;
    private Rectangle m_WindowRect;

    /// <summary>Hides the game and keeps the pointer from it, also where the open window has been dragged aside.</summary>
    private VXImage? QvnMask;

    protected override void OnImmediateGui()
    {
        // A preference that was never stored counts as 1, so the console shows unless it is
        // switched off.
        if (PreferenceStore.GetInt(KEY, fallback: 1) == 0)
        {
            return;
        }

        // ChooseStyles sets this flag, which keeps later passes from choosing styles and adding a
        // mask again. It has to run before the first button is drawn, because it also works out
        // DefaultIconRect.
        if (!Shared.HasStyles)
        {
            ChooseStyles();
            CreateMask();
        }

        if (m_ShowFullWindow)
        {
            // Only the position is carried over. The size is read anew in each pass, so the window
            // fits the screen after a resize.
            m_WindowRect = new Rectangle(m_WindowRect.Min, DefaultWindowRect.Size);
            using GuiScope window = Gui.Window(ref m_WindowRect, "<b>Quillon Console</b>", m_DragRect, windowStyle);
            DrawTabs(_mConsoleManager.ConsoleWindowRoot);
        }
        else
        {
            // An empty rectangle means that the button has not been drawn yet. After that it is
            // scaled: at x 960 on a screen 1920 wide, it moves to 960 * 1280 / 1920 = 640 when the
            // width becomes 1280.
            m_IconRect = m_IconRect.IsEmpty ? DefaultIconRect : KeptInProportion(m_IconRect);
            // Stored only after the scaling above, which needs the previous size to compare with.
            m_IconScreen = Screen.Size;
            using GuiScope window = Gui.Window(ref m_IconRect, "<b>Quillon</b>", m_DragRect, windowStyle);
            DrawFpsButton();
        }
    }

    // The button keeps its place relative to the screen's size, or a smaller window would leave it, and with it the
    // console, out of sight.
    private Rectangle KeptInProportion(Rectangle place) => m_IconScreen == Screen.Size || m_IconScreen == default
        ? place
        : new Rectangle(place.Min * Screen.Size / m_IconScreen, place.Size);

    private void CreateMask()
    {
        // Without this root there is no mask, and ShowFullWindow then opens and closes the window
        // alone.
        if (SceneObject.Find("GameMain/UI/Root") is not { } root)
        {
            return;
        }

        // Starts inactive, since the console starts collapsed.
        var mask = new SceneObject("QvnMask", typeof(RectTransform)) { Active = false, Layer = root.Layer };
        mask.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        QvnMask = mask.AddComponent<VXImage>();
        QvnMask.Colour = new Colour(0, 0, 0.01f);
        QvnMask.RectTransform.Stretch();
    }

    private void ShowFullWindow(bool show)
    {
        m_ShowFullWindow = show;
        if (QvnMask.IsAlive())
        {
            // Elements added under the same root since the mask was made would otherwise come
            // after it.
            QvnMask.Transform.MakeLastSibling();
            QvnMask.SceneObject.Active = show;
        }
    }

    private void DrawFpsButton()
    {
        Gui.Gap(2 * spaceHeight);
        // The counts are not kept up to date as messages arrive, so without this the colour would
        // lag behind while the log page is closed.
        _mLogWindow.RefreshCount();
        // Tested from the worst level down, so one exception among a hundred warnings gives the
        // exception colour.
        Colour32 c = _mLogWindow.GetLogStringColor(_mLogWindow switch
        {
            { FatalCount: > 0 } => LogType.Exception,
            { ErrorCount: > 0 } => LogType.Error,
            { WarningCount: > 0 } => LogType.Warning,
            _ => LogType.Log,
        });
        if (m_FpsLabel.Colour != c)
        {
            m_FpsLabel = (c, $"{ColourTag(c)}<b>FPS: ");
        }

        // Put together by hand, since a format string boxes its numbers until the compiler has optimised it.
        Span<char> digits = stackalloc char[11];
        // Eleven characters hold the longest int, -2147483648.
        m_fps.TryFormat(digits, out int length);
        Span<char> label = stackalloc char[64];
        // The opening takes 25 characters, the digits at most 11 and the closing tags 12, so the
        // 48 fit into the 64.
        label.TryWrite($"{m_FpsLabel.Opening}{digits[..length]}</b></color>", out length);
        if (Gui.Button(label[..length], buttonStyle, ButtonSize))
        {
            ShowFullWindow(true);
        }
    }

    /// <summary>
    /// Draws the group's row of tabs, handles a change of tab, and then draws what is selected
    /// below it.
    /// </summary>
    private void DrawTabs(IConsoleWindowGroup group)
    {
        Gui.Gap(spaceHeight);
        int index = Gui.Toolbar(group.SelectedIndex, LabelsOf(group), ButtonSize.Y, buttonStyle);
        // The root's row has one label more than it has windows: with three windows, "Close" is
        // index 3, which equals WindowCount. It must be caught before the index is stored as a
        // selection.
        if (index >= group.WindowCount)
        {
            ShowFullWindow(false);
            return;
        }

        if (index != group.SelectedIndex)
        {
            // SelectedWindow is read once before and once after the index changes, so the old page
            // is left before the new one is entered.
            group.SelectedWindow?.OnLeave();
            group.SelectedIndex = index;
            group.SelectedWindow?.OnEnter();
        }

        if (group.SelectedWindow is IConsoleWindowGroup inner)
        {
            DrawTabs(inner);
        }

        Gui.Gap(spaceHeight);
        group.SelectedWindow?.OnDraw();
    }

    // A group makes a new array of names whenever they change, so that array can be the key.
    private string[] LabelsOf(IConsoleWindowGroup group)
    {
        string[] names = group.GetWindowNames() ?? [];
        if (!m_TabLabels.TryGetValue(names, out string[]? labels))
        {
            // "Close" goes into the labels only. The names array stays untouched, as it is the key
            // and its length has to match the group's windows.
            IEnumerable<string> entries = group == _mConsoleManager.ConsoleWindowRoot ? names.Append("Close") : names;
            m_TabLabels[names] = labels = [.. entries.Select(name => $"<b>{name}</b>")];
        }

        return labels;
    }
}
