using Orvin.Desktop;
using Orvin.Script;

namespace Orvin.App.Tests;

/// <summary>
/// The sample played by random input on the real graphics device, with restarts. <c>ORVIN_SOAK_FRAMES</c> sets how long
/// (the long run is 100,000 frames) and <c>ORVIN_SOAK_SEED</c> which run, so that a failure repeats.
/// </summary>
public sealed class RandomPlayTests
{
    private const double Megabyte = 1 << 20;

    /// <summary>The gallery's test scenes raise errors on purpose, so random play stays out of it.</summary>
    private const string KeepOutOfTheGallery = "package.loaded['screens.effects'] = require('screens.map')";

    private static readonly int Frames = int.Parse(Environment.GetEnvironmentVariable("ORVIN_SOAK_FRAMES") ?? "3000");
    private static readonly int Seed = int.Parse(Environment.GetEnvironmentVariable("ORVIN_SOAK_SEED") ?? "1");

    [Fact]
    public void Random_input_with_restarts_logs_no_error_and_leaves_memory_flat()
    {
        using var context = new DesktopWindow((640, 960), offScreen: true, waitForDisplay: false);
        using var device = new OpenGLDevice(DesktopWindow.FindFunction);
        using var game = new SampleGame(OrvinProcess.SamplePackage, "map", platform => platform with { Graphics = device });
        var random = new Random(Seed);
        int restartEvery = Math.Max(500, Frames / 20);
        game.Lua(KeepOutOfTheGallery);

        // Memory may rise and fall with what was last visited, but never far beyond where it already stood.
        var footprints = new List<Footprint>();
        for (int third = 0; third < 3; third++)
        {
            Play(Frames / 3);
            footprints.Add(Measure());
        }

        Footprint last = footprints[^1], before = Footprint.Largest(footprints[..^1]);
        string run = $"Seed {Seed}, {Frames} frames: {string.Join(", then ", footprints)}.";
        Assert.True(last.Managed < before.Managed + 4, run);
        Assert.True(last.Script < before.Script + 0.5, run);

        // A glyph atlas page or a pooled target may come or go; what leaks with every visit grows by hundreds.
        Assert.True(last.DeviceResources <= before.DeviceResources + 4, run);
        Assert.True(last.Objects <= before.Objects + 40, run);

        void Play(int frames)
        {
            for (int played = 0; played < frames; played += Act())
            {
                if (random.Next(restartEvery) == 0)
                {
                    Restart();
                }
            }
        }

        // One thing a player might do, and the frames it took.
        int Act()
        {
            Vector2 somewhere = new(random.Next(640), random.Next(960));
            switch (random.Next(100))
            {
                case < 60:
                    game.Click(somewhere);
                    game.Step(random.Next(1, 30));
                    return 32;
                case < 80:
                    int steps = random.Next(1, 15);
                    game.Drag(somewhere, new Vector2(random.Next(640), random.Next(960)), steps, release: random.Next(8) > 0);
                    return steps + 2;
                case < 88:
                    game.MoveMouse(somewhere);
                    game.TurnWheel(random.Next(-5, 6));
                    return 2;
                case < 94:
                    game.PressKeys(Key.Escape);
                    return 2;
                default:
                    game.Type(random.Next(3) == 0 ? "سلام 12" : "Ride on");
                    game.PressKeys(random.Next(2) == 0 ? Key.Enter : Key.Backspace);
                    return 3;
            }
        }

        void Restart()
        {
            LuaHelper.RestartGame();
            game.Step();
            game.StepUntil(() => LuaManager.Registered?.GetFunction(LuaEventDefine.UPDATE) is not null);

            game.Lua(KeepOutOfTheGallery);
        }

        // Taken on one quiet screen after a restart, so that it does not depend on where the random play left off.
        Footprint Measure()
        {
            Restart();
            game.Open("settings");
            game.StepSeconds(12);
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            double script = Convert.ToDouble(game.Lua("collectgarbage('collect') return collectgarbage('count')")[0]) / 1024;
            return new Footprint(
                GC.GetTotalMemory(forceFullCollection: true) / Megabyte, script, device.ResourceCount,
                EngineObject.FindAll<EngineObject>().Count);
        }
    }

    /// <param name="Managed">MB of managed objects.</param>
    /// <param name="Script">MB of the script state.</param>
    private readonly record struct Footprint(double Managed, double Script, int DeviceResources, int Objects)
    {
        public static Footprint Largest(IEnumerable<Footprint> all) => new(
            all.Max(each => each.Managed), all.Max(each => each.Script),
            all.Max(each => each.DeviceResources), all.Max(each => each.Objects));
    }
}
