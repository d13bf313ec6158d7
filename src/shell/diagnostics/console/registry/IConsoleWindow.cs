namespace Tavik.Quillon.Console;

/// <summary>A page of the developer console.</summary>
public interface IConsoleWindow
{
    /// <summary>Called once, when the page has been registered.</summary>
    void Initialize(params object[] args);

    void Shutdown();

    /// <summary>The page has become the selected one of its row.</summary>
    void OnEnter();

    void OnLeave();

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    /// <summary>Declares the page's content, below the tabs.</summary>
    void OnDraw();
}
