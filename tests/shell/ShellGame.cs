namespace Orvin.Shell.Tests;

/// <summary>
/// The whole shell, booted headless through the boot scene of a packed <see cref="TestContent"/> until its scripts run.
/// </summary>
public class ShellGame : HeadlessGame
{
    private readonly TestContent? _ownedContent;

    /// <summary>
    /// Boots content made of these text files; a settings record and a start module are supplied unless among them.
    /// </summary>
    public ShellGame(params (string Path, string Text)[] files)
        : this(new TestContent(files), isOwned: true)
    {
    }

    /// <summary>
    /// Boots content that the caller keeps, so that a later game finds the data folder as this one left it;
    /// <paramref name="configure"/> may then replace devices.
    /// </summary>
    public ShellGame(TestContent content, Func<Platform, Platform>? configure = null)
        : this(content, isOwned: false, configure)
    {
    }

    private ShellGame(TestContent content, bool isOwned, Func<Platform, Platform>? configure = null)
        : base(Compose(content.Install(), configure))
    {
        _ownedContent = isOwned ? content : null;
        Scenes.Load(Scenes.Boot);
        StepUntilScriptsStart();
    }

    /// <summary>The start-up milestones so far.</summary>
    public string[] Milestones => [.. Host.CallsOf("OrvinLogEvent").Select(call => (string)call[0]!)];

    /// <summary>Restarts the game as scripts do, and runs it until they have started again.</summary>
    public void Restart()
    {
        Lua("LuaHelper.RestartGame()");
        StepUntilScriptsStart();
    }

    /// <summary>Runs Lua in the game's script state and returns its results; a script error throws.</summary>
    public object?[] Lua(string code) => Script.LuaManager.Instance.State!.Run(code);

    public override void Dispose()
    {
        using (_ownedContent)
        {
            base.Dispose();
        }
    }

    private static Func<Platform, Platform> Compose(Func<Platform, Platform> install, Func<Platform, Platform>? configure) =>
        configure is null ? install : platform => configure(install(platform));

    private void StepUntilScriptsStart()
    {
        int before = Milestones.Length;
        StepUntil(() => Milestones.Skip(before).Contains("1002090"));
    }
}
