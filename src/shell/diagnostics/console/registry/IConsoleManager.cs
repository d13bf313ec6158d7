namespace Tavik.Quillon.Console;

/// <summary>The console's pages, by paths such as "group/page".</summary>
public interface IConsoleManager
{
    bool ActiveWindow { get; set; }

    IConsoleWindowGroup ConsoleWindowRoot { get; }

    void RegisterConsoleWindow(string? path, IConsoleWindow? window, params object[] args);

    IConsoleWindow? GetConsoleWindow(string? path);
}
