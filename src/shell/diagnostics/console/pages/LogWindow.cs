/*
 * Records the engine's log messages and lets the page count, search, colour and upload them.
 * Initialize subscribes to the log and Shutdown ends that; in between, each message becomes a
 * LogNode at the end of m_Logs. The level and tag counts are worked out only by RefreshCount, so
 * callers run it before reading them. Search fills a second list with the same nodes, which the
 * page draws while a key is set.
 */
using System.Text;

namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    /// <summary>The page of the engine log's latest messages.</summary>
    public sealed partial class LogWindow : IConsoleWindow
    {
        private const int m_MaxLine = 1000;
        private const int DefaultReceiverPort = 8888;

        /// <summary>
        /// Oldest first. A linked list gives up its first node without moving the others.
        /// </summary>
        private readonly LinkedList<LogNode> m_Logs = [];

        /// <summary>What matched when the key was typed, newest first.</summary>
        private readonly LinkedList<LogNode> m_Logs_Search = [];
        /// <summary>
        /// Indexed by the level's value, so Exception has to be the highest level that a node
        /// carries.
        /// </summary>
        private readonly int[] m_LevelCounts = new int[(int)LogType.Exception + 1];
        /// <summary>
        /// Indexed by LogBelong, with messages without a tag counted in slot 0. A value added after
        /// Dosk would need a longer array.
        /// </summary>
        private readonly int[] m_TagCounts = new int[(int)LogBelong.Dosk + 1];
        private string m_searchKey = "";

        public int WarningCount => m_LevelCounts[(int)LogType.Warning];

        public int ErrorCount => m_LevelCounts[(int)LogType.Error];

        public int FatalCount => m_LevelCounts[(int)LogType.Exception];

        /// <summary>
        /// Has to be paired with Shutdown: a second subscription would record each message twice.
        /// </summary>
        public void Initialize(params object[] args) => Log.Received += OnLogMessageReceived;

        public void Shutdown()
        {
            // Unsubscribes before clearing, so that later messages do not fill the list again.
            Log.Received -= OnLogMessageReceived;
            Clear();
        }

        public void OnEnter()
        {
        }

        public void OnLeave()
        {
        }

        public void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
        }

        public void OnLogMessageReceived(string message, string stackTrace, LogType type)
        {
            // An assertion is stored as an error, so it shares the error count, filter and colour.
            m_Logs.AddLast(new LogNode(type == LogType.Assert ? LogType.Error : type, message, stackTrace));
            // One message comes in at a time, so removing one is enough: the 1001st pushes out the
            // first.
            if (m_Logs.Count > m_MaxLine)
            {
                m_Logs.RemoveFirst();
            }
        }

        /// <summary>
        /// The search results hold nodes of their own accord, so both lists have to be emptied. The
        /// counts follow at the next RefreshCount.
        /// </summary>
        public void Clear()
        {
            m_Logs.Clear();
            m_Logs_Search.Clear();
        }

        /// <summary>
        /// Counts from zero each time, so messages that were dropped or cleared need no
        /// subtracting.
        /// </summary>
        public void RefreshCount()
        {
            Array.Clear(m_LevelCounts);
            Array.Clear(m_TagCounts);
            foreach (LogNode node in m_Logs)
            {
                m_LevelCounts[(int)node.LogType]++;
                m_TagCounts[(int)node.LogBelong]++;
            }
        }

        public Colour32 GetLogStringColor(LogType type) => type switch
        {
            LogType.Warning => new Colour(1, 0.92f, 0.016f),
            LogType.Error => Colour.Red,
            LogType.Exception => new Colour(0.7f, 0.2f, 0.2f),
            _ => Colour.White,
        };

        public string GetLogString(LogNode node)
        {
            // The list is drawn again and again, so the coloured text is built once and kept until
            // Fold changes.
            if (node.Markup is null)
            {
                node.Markup = $"{ColourTag(GetLogStringColor(node.LogType))}{node.LogMessage}</color>";
            }

            return node.Markup;
        }

        /// <summary>Uploads the log to the receiver that the settings name, if any, and forgets the request.</summary>
        public void Save()
        {
            string address = Config.Instance.config.LogReceiverAddress;
            // Without an address there is nowhere to send the log, and nothing is built.
            if (string.IsNullOrEmpty(address))
            {
                return;
            }

            var text = new StringBuilder();
            foreach (LogNode node in m_Logs)
            {
                text.AppendLine(node.LogMessage).AppendLine(node.StackTrack);
            }

            // An address with a scheme is used as it stands, one with a port gets the scheme, and
            // a bare host name gets the scheme and port 8888.
            string url = address.Contains("://", StringComparison.Ordinal) ? address
                : address.Contains(':') ? $"http://{address}/"
                : $"http://{address}:{DefaultReceiverPort}/";
            // If the address is refused, the log is not sent and the method ends quietly.
            if (ReportAddress.Allows(url, "Logs"))
            {
                HttpRequest.Post(url, Encoding.UTF8.GetBytes(text.ToString())).Send();
            }
        }

        private void Search(string key)
        {
            m_searchKey = key;
            m_Logs_Search.Clear();
            // Matches against the full message without regard to case, even where only its first
            // lines show.
            foreach (LogNode node in m_Logs.Where(node => node.Contains(key)))
            {
                // Adding at the front reverses the log's order: if the first and third messages
                // match, the third is listed first.
                m_Logs_Search.AddFirst(node);
            }
        }
    }
}
