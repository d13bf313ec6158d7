/*
 * Holds one level of the console's page tree, keyed by name in order of registration. A path is
 * consumed one name per level: registering "a/b/c" makes groups a and b where they are absent and
 * puts the page c in b, and lookup walks the same way. Enter, leave and update calls go to the
 * selected page alone, which may itself be a group that passes them on.
 */
namespace Tavik.Quillon.Console;

public sealed partial class ConsoleManager
{
    private sealed class ConsoleWindowGroup : IConsoleWindowGroup
    {
        private readonly OrderedDictionary<string, IConsoleWindow> m_ConsoleWindows = [];
        private string[]? m_WindowNames;

        public int WindowCount => m_ConsoleWindows.Count;

        /// <summary>
        /// Setting this only stores the number; calling OnLeave before and OnEnter after is up to
        /// the caller.
        /// </summary>
        public int SelectedIndex { get; set; }

        /// <summary>
        /// An index outside the pages gives null, so the forwarding calls below do nothing in an
        /// empty group.
        /// </summary>
        public IConsoleWindow? SelectedWindow =>
            SelectedIndex >= 0 && SelectedIndex < WindowCount ? m_ConsoleWindows.GetAt(SelectedIndex).Value : null;

        public void Initialize(params object[] args)
        {
        }

        public void Shutdown()
        {
            foreach (IConsoleWindow window in m_ConsoleWindows.Values)
            {
                window.Shutdown();
            }

            m_ConsoleWindows.Clear();
            m_WindowNames = null;
        }

        public void OnEnter() => SelectedWindow?.OnEnter();

        public void OnLeave() => SelectedWindow?.OnLeave();

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) =>
            SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);

        public void OnDraw()
        {
        }

        public string[]? GetWindowNames() => m_WindowNames;

        public IConsoleWindow? GetConsoleWindow(string? path)
        {
            if (string.IsNullOrEmpty(path))
            {
                return null;
            }

            (string name, string? rest) = Split(path);
            IConsoleWindow? found = m_ConsoleWindows.GetValueOrDefault(name);
            // A name with more path after it must lead to a group; a plain page there gives null,
            // not an exception.
            return rest is null ? found : (found as IConsoleWindowGroup)?.GetConsoleWindow(rest);
        }

        public void RegisterConsoleWindow(string? path, IConsoleWindow window)
        {
            (string name, string? rest) = Split(string.IsNullOrEmpty(path) ? throw new QvnException(BadPath) : path);
            IConsoleWindow? found = m_ConsoleWindows.GetValueOrDefault(name);
            if (rest is null)
            {
                Add(name, found is null ? window : throw new QvnException("被注册了，请检查"));
            }
            else if ((found ?? Add(name, new ConsoleWindowGroup())) is IConsoleWindowGroup group)
            {
                group.RegisterConsoleWindow(rest, window);
            }
            else
            {
                throw new QvnException("已呗注册了");
            }
        }

        /// <summary>Cuts a path at its first slash, unless that is its last character.</summary>
        private static (string Name, string? Remainder) Split(string path) =>
            path.Split('/', 2) is [string name, { Length: > 0 } rest] ? (name, rest) : (path, null);

        private IConsoleWindow Add(string name, IConsoleWindow window)
        {
            m_ConsoleWindows.Add(name, window);
            // The names are rebuilt at each addition, so drawing the tabs can reuse one array
            // instead of making one per frame.
            m_WindowNames = [.. m_ConsoleWindows.Keys];
            return window;
        }
    }
}
