using System.Runtime.InteropServices;

namespace Orvin.Diagnostics;

/// <summary>A grid of entries over the whole screen, which reports the one that is picked.</summary>
public class TestGUI : ScriptedBehaviour
{
    private const int COL_COUNT = 5;
    private const int SPACE_SIZE = 20;
    private const int ROW_HEIGHT = 60;

    /// <summary>The labels; nothing is drawn while there is no list.</summary>
    protected List<string>? m_content;

    private Vector2 m_posScroll;
    private Action<int>? m_onSelect;

    /// <param name="onSelect">Receives the index of the entry, counted from 0.</param>
    public void SetContent(string[] content, Action<int>? onSelect) => (m_content, m_onSelect) = ([.. content], onSelect);

    public virtual void OnSelect(int index) => m_onSelect?.Invoke(index);

    protected override void OnImmediateGui()
    {
        if (m_content is not null && DrawGrid() is >= 0 and int picked)
        {
            OnSelect(picked);
        }
    }

    private int DrawGrid()
    {
        using GuiScope area = Gui.Area(new Rectangle(default, Screen.Size));
        Gui.Gap(2 * SPACE_SIZE);
        using GuiScope view = Gui.Scroll(ref m_posScroll, new Sizing(Screen.Width, Screen.Height - 100));
        using GuiScope row = Gui.Row();
        Gui.Gap(SPACE_SIZE);
        int picked = Gui.Grid(chosen: -1, CollectionsMarshal.AsSpan(m_content), COL_COUNT, ROW_HEIGHT);
        Gui.Gap(SPACE_SIZE);
        return picked;
    }
}
