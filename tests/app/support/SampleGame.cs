using Orvin.Script;

namespace Orvin.Testing;

/// <summary>The packed sample, run in this process on a stepped clock and opened on one screen.</summary>
public sealed class SampleGame : HeadlessGame
{
    public SampleGame(string package, string screen, Func<Platform, Platform>? configure = null)
        : base(platform => (configure?.Invoke(platform) ?? platform) with { PackageFolder = package })
    {
        Scenes.Load(Scenes.Boot);
        StepUntil(() => LuaManager.Registered?.GetFunction(LuaEventDefine.UPDATE) is not null);
        Open(screen);
    }

    /// <summary>Opens a screen and gives it a second to settle.</summary>
    public void Open(string screen)
    {
        Lua($"require('core.screens').open('{screen}')");
        StepSeconds(1);
    }

    /// <summary>Runs Lua in the game's script state and returns its results; a script error throws.</summary>
    public object?[] Lua(string code) => LuaManager.Instance.State!.Run(code);
}
