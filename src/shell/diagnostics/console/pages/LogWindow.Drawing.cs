/*
 * Draws the log page from top to bottom: level filters, tag filters, search field and list. OnDraw
 * recounts first, because the filter labels show the counts, and the list comes last, so a click
 * on a filter or a new search key already applies to it in the same pass. The two filter rows
 * share their switches and correct each other, which makes their order matter. DrawList takes the
 * search results or the whole log and asks PassesFilters about each message.
 */
namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    public sealed partial class LogWindow
    {
        private readonly DragScroll m_LogScroll = new();
        /// <summary>
        /// All start switched on, but the first DrawLevelRow finds a level on and turns the tags
        /// off, so the page opens filtering by level.
        /// </summary>
        private bool m_InfoFilter = true, m_WarningFilter = true, m_ErrorFilter = true, m_FatalFilter = true;
        private bool m_LurnFilter = true, m_PemFilter = true, m_DoskFilter = true;

        private bool FiltersByTag => m_LurnFilter || m_PemFilter || m_DoskFilter;

        public void OnDraw()
        {
            RefreshCount();
            Gui.Gap(spaceHeight);
            DrawLevelRow();
            Gui.Gap(spaceHeight / 2);
            DrawTagRow();
            Gui.Gap(2 * spaceHeight);
            DrawSearchRow();
            Gui.Gap(2 * spaceHeight);
            DrawList();
        }

        private static void DrawFilter(ref bool isOn, string title, int count)
        {
            // The log holds at most 1000 messages, so a label such as "Log (1000)" fits easily.
            Span<char> label = stackalloc char[32];
            label.TryWrite($"{title} ({count})", out int length);
            isOn = Gui.Toggle(isOn, label[..length], buttonStyle, ToggleSize);
        }

        // Filtering is by level or by tag, never both: each row switches the other off.
        private void DrawLevelRow()
        {
            using GuiScope row = Gui.Row();
            if (Gui.Button("Clear All", buttonStyle, ButtonSize))
            {
                Clear();
            }

            if (Gui.Button("存储", buttonStyle, ButtonSize))
            {
                Save();
            }

            Gui.Spring();
            DrawFilter(ref m_InfoFilter, "Log", m_LevelCounts[(int)LogType.Log]);
            DrawFilter(ref m_WarningFilter, "警告", WarningCount);
            DrawFilter(ref m_ErrorFilter, "错误", ErrorCount);
            DrawFilter(ref m_FatalFilter, "异常", FatalCount);
            // Pressing 警告 while Pem is on clears Pem here, before DrawTagRow looks at the tags;
            // otherwise that row would switch 警告 off again. The plain log filter is left out of
            // the test, because it is also on while filtering by tag.
            if (m_WarningFilter || m_ErrorFilter || m_FatalFilter)
            {
                m_LurnFilter = m_PemFilter = m_DoskFilter = false;
            }
        }

        private void DrawTagRow()
        {
            using GuiScope row = Gui.Row();
            Gui.Spring();
            DrawFilter(ref m_LurnFilter, "Lurn", m_TagCounts[(int)LogBelong.Lurn]);
            DrawFilter(ref m_PemFilter, "Pem", m_TagCounts[(int)LogBelong.Pem]);
            DrawFilter(ref m_DoskFilter, "我", m_TagCounts[(int)LogBelong.Dosk]);
            if (FiltersByTag)
            {
                // Switched on so that plain messages show again once the last tag is turned off.
                m_InfoFilter = true;
                m_WarningFilter = m_ErrorFilter = m_FatalFilter = false;
            }
        }

        private void DrawSearchRow()
        {
            using GuiScope row = Gui.Row(Gui.Skin.Box);
            Gui.Label(m_searchKey.Length > 0 ? $"搜索:{m_Logs_Search.Count}" : "搜索:", sizing: new Sizing { MaxWidth = 100 });
            string key = Gui.Field(m_searchKey);
            // A search goes through the whole log, so it runs only when the text has changed.
            if (key != m_searchKey)
            {
                Search(key);
            }
        }

        private void DrawList()
        {
            Gui.Skin.ScrollbarWidth = 50;
            using GuiScope box = Gui.Column(Gui.Skin.Box);
            using GuiScope view = m_LogScroll.Open();
            // The style belongs to the skin and is shared, so the alignment has to be put back
            // after the list, or the tabs and other buttons would take it on.
            buttonStyle.Alignment = TextAnchor.UpperLeft;
            // The whole log runs from the oldest message to the newest, the search results the
            // other way round.
            foreach (LogNode node in m_searchKey.Length > 0 ? m_Logs_Search : m_Logs)
            {
                if (PassesFilters(node))
                {
                    DrawNode(node);
                }
            }

            buttonStyle.Alignment = TextAnchor.MiddleCentre;
        }

        private void DrawNode(LogNode node)
        {
            using GuiScope box = Gui.Column(Gui.Skin.Box, key: node);
            // The message itself is the button. Changing Fold drops the cached markup, so the next
            // GetLogString builds the longer or shorter text.
            if (Gui.Button(GetLogString(node), labelStyle))
            {
                node.Fold = !node.Fold;
            }

            // Offered only when unfolded, when LogMessage is the full message; the stack trace is
            // not copied.
            if (!node.Fold && Gui.Button("复制到剪切板", buttonStyle))
            {
                Input.Clipboard = node.LogMessage;
            }

            Gui.Gap(spaceHeight);
        }

        /// <summary>
        /// The level cases come first, so an error tagged Pem follows the error filter and stays
        /// hidden while filtering by tag. Other messages follow the plain log filter when no tag is
        /// on, and otherwise their own tag's filter; one without a tag is then hidden.
        /// </summary>
        private bool PassesFilters(LogNode node) => (node.LogType, node.LogBelong) switch
        {
            (LogType.Error, _) => m_ErrorFilter,
            (LogType.Warning, _) => m_WarningFilter,
            (LogType.Exception, _) => m_FatalFilter,
            _ when !FiltersByTag => m_InfoFilter,
            (_, LogBelong.Lurn) => m_LurnFilter,
            (_, LogBelong.Pem) => m_PemFilter,
            (_, LogBelong.Dosk) => m_DoskFilter,
            _ => false,
        };
    }
}
