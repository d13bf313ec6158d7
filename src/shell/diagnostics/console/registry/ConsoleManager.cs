/*
 * Serves as the entry point to the page tree: it checks arguments, registers and initialises
 * pages, and passes updates to the root group while the console is active. Shutdown clears the
 * tree through the root, which shuts down nested groups in turn.
 */
namespace Tavik.Quillon.Console;

/// <summary>The registry of the console's pages.</summary>
public sealed partial class ConsoleManager : ConsoleBaseModule, IConsoleManager
{
    private const string BadPath = "路径错误";

    private readonly ConsoleWindowGroup _mConsoleWindowRoot = new();

    public override int Priority => -1;

    public bool ActiveWindow { get; set; }

    public IConsoleWindowGroup ConsoleWindowRoot => _mConsoleWindowRoot;

    public void RegisterConsoleWindow(string? path, IConsoleWindow? window, params object[] args)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new QvnException(BadPath);
        }

        // Registration comes first, so a page refused for a bad or taken path is never initialised
        // by this call.
        _mConsoleWindowRoot.RegisterConsoleWindow(path, window ?? throw new QvnException("window找不到"));
        window.Initialize(args);
    }

    public IConsoleWindow? GetConsoleWindow(string? path) => _mConsoleWindowRoot.GetConsoleWindow(path);

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (ActiveWindow)
        {
            _mConsoleWindowRoot.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        ActiveWindow = false;
        _mConsoleWindowRoot.Shutdown();
    }
}
