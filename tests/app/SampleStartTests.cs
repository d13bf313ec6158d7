/*
 * Boots the packed sample to its title, compares the milestones the host was told of with a fixed
 * list, then measures the mix as music stops and an effect plays.
 */
namespace Orvin.App.Tests;

/// <summary>The packed sample's start, as the native side hears of it and as the player hears it.</summary>
public sealed class SampleStartTests
{
    private static readonly string[] Milestones =
    [
        "1001020", "1001030", "1001040", "1002010", "1002020", "1002030",
        "1002040", "1002050", "1002060", "1002070", "1002080", "1002090",
    ];

    [Fact]
    public void The_sample_boots_in_order_to_its_title_with_music_and_then_an_effect_in_the_mix()
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "login");
        game.StepUntil(() => game.Output.Contains("Title screen, version"));

        // The whole sequence is compared, so a missing, repeated or misplaced milestone fails.
        Assert.Equal(Milestones, game.Host.CallsOf("OrvinLogEvent").Select(call => (string)call[0]!));
        Assert.InRange(game.Loudness(), 0.01f, 1);

        // Silence comes first, so that the loudness measured afterwards is the effect's.
        game.Lua("LuaHelper.StopMusic()");
        Assert.Equal(0, game.Loudness());
        game.Lua("LuaHelper.PlayEffect('city_click')");
        Assert.InRange(game.Loudness(), 0.01f, 1);
    }
}
