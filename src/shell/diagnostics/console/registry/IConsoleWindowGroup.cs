namespace Tavik.Quillon.Console;

/// <summary>A page that holds pages, shown as a row of tabs.</summary>
public interface IConsoleWindowGroup : IConsoleWindow
{
    int WindowCount { get; }

    int SelectedIndex { get; set; }

    IConsoleWindow? SelectedWindow { get; }

    /// <summary>In order of registration; null until there is a page.</summary>
    string[]? GetWindowNames();

    IConsoleWindow? GetConsoleWindow(string? path);

    void RegisterConsoleWindow(string? path, IConsoleWindow window);
}
