using System.Text.RegularExpressions;

namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    /// <summary>Whose message it is, going by the colour markup that each developer uses.</summary>
    public enum LogBelong
    {
        None,
        Lurn,
        Pem,
        Dosk,
    }

    /// <summary>One recorded message.</summary>
    public sealed partial class LogNode(LogType logType, string message, string stackTrack)
    {
        private readonly string m_LogBrief = regex_Brief.Match(message) is { Success: true } match ? match.Value[..^1] : message;

        public LogType LogType { get; } = logType;

        public string StackTrack { get; } = stackTrack;

        public LogBelong LogBelong { get; } = Has(message, "white") ? LogBelong.Dosk
            : Has(message, "<color=#") ? LogBelong.Pem
            : Has(message, "yellow") ? LogBelong.Lurn
            : LogBelong.None;

        /// <summary>Whether only the first two lines show.</summary>
        public bool Fold
        {
            get;
            set => (field, Markup) = (value, null);
        } = true;

        public string LogMessage => Fold ? m_LogBrief : message;

        /// <summary>The message as the log page last coloured it.</summary>
        internal string? Markup { get; set; }

        // Anchored to a line's start, or the search would take time quadratic in the length of a line.
        [GeneratedRegex(@"^(.+\n){2}", RegexOptions.Multiline)]
        private static partial Regex regex_Brief { get; }

        public bool Contains(string key) => message.Contains(key, StringComparison.CurrentCultureIgnoreCase);

        private static bool Has(string text, string marker) => text.Contains(marker, StringComparison.OrdinalIgnoreCase);
    }
}
