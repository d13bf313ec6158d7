/*
 * Times calls that cross between Lua and C# in either direction, through LuaState and through
 * NLua, and yields a speed ratio and an allocation figure for each case. Run gives both virtual
 * machines the same Probe and the same script text. Compare then measures each pair of actions in
 * alternating rounds, and Pooled merges the rounds. A measured run holds Calls crossings, so
 * Nanoseconds divides by that count to get the cost of one.
 */
using System.Runtime.InteropServices;
using Orvin.Lua;

namespace Orvin.Benchmarks;

/// <summary>One crossing between Lua and C#, in either direction, against NLua's.</summary>
internal sealed partial class ScriptCallBenchmark : IBenchmark
{
    private const int Calls = 20_000;
    private const int Rounds = 10;

    public IEnumerable<Figure> Run()
    {
        // Both virtual machines export the same names. Ours is loaded for all to see, so the peer's must prefer its own.
        const int now = 2, ownSymbolsFirst = 8;
        string peerLibrary = $"{AppContext.BaseDirectory}runtimes/{RuntimeInformation.RuntimeIdentifier}/native/liblua54.so";
        // Has to come before the NLua state is created: once a library is loaded, opening it again
        // returns the same handle, and the symbol preference would come too late.
        _ = dlopen(peerLibrary, now | ownSymbolsFirst);

        using var ours = new LuaState(LuaBindings.Catalogue, static value => value is EngineObject target && !target.IsAlive());
        using var peer = new NLua.Lua();
        ours.Globals["probe"] = peer["probe"] = new Probe();

        const string callback = "local sum = 0 return function(seconds) sum = sum + seconds end";
        var ourCallback = (LuaFunction)ours.Run(callback)[0]!;
        var peerCallback = (NLua.LuaFunction)peer.DoString(callback)[0];
        return
        [
            .. FromLua("Lua calls a method with three numbers", "probe:Move(i, 2, 3)"),
            .. FromLua("Lua reads a property", "kept = probe.Height"),
            .. FromLua("Lua calls a method that returns a vector", "kept = probe:GetPlace()"),
            .. Compare("C# calls Lua", 5, Repeat(() => ourCallback.Send(0.5)), Repeat(() => peerCallback.Call(0.5))),
        ];

        Figure[] FromLua(string name, string statement)
        {
            // The loop runs inside Lua, so one entry from C# is spread over 20,000 crossings. The
            // local probe spares a global lookup in each pass, and kept takes the results, since a
            // bare property read is no Lua statement.
            string loop = $"local probe, kept = probe return function() for i = 1, {Calls} do {statement} end end";
            var ourLoop = (LuaFunction)ours.Run(loop)[0]!;
            var peerLoop = (NLua.LuaFunction)peer.DoString(loop)[0];
            return Compare(name, 8, () => ourLoop.CallOrThrow(), () => peerLoop.Call());
        }
    }

    [LibraryImport("libdl.so.2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string file, int flags);

    private static Action Repeat(Action call) => () =>
    {
        for (int i = 0; i < Calls; i++)
        {
            call();
        }
    };

    /// <summary>
    /// The target is the least ratio accepted. If a run takes 1 ms here and 8 ms in NLua, that is
    /// 50 ns against 400 ns a call, a ratio of 8.
    /// </summary>
    private static Figure[] Compare(string name, double target, Action ours, Action peer)
    {
        // Taken in turns, so that a busy spell of the machine falls on both sides alike.
        var (ourRounds, theirRounds) = (new List<Timing>(), new List<Timing>());
        for (int round = 0; round < Rounds; round++)
        {
            // Only the first round warms up; the later ones run code that is warm already.
            double warmUp = round == 0 ? 1 : 0;
            ourRounds.Add(Measure.Runs(ours, runs: 1000 / Rounds, warmUp));
            theirRounds.Add(Measure.Runs(peer, runs: 100 / Rounds, warmUp));
        }

        Timing our = Pooled(ourRounds), their = Pooled(theirRounds);
        return
        [
            new($"{name}: speed", Nanoseconds(their) / Nanoseconds(our), "× NLua")
            {
                AtLeast = target,
                Peer = $"{Nanoseconds(our):F0} ns against {Nanoseconds(their):F0} ns",
            },
            new($"{name}: allocated", our.AllocatedBytes / Calls, "B") { AtMost = 0, Peer = $"{their.AllocatedBytes / Calls} B" },
        ];
    }

    /// <summary>
    /// Keeps the largest allocation, so a single allocating round shows in the figure.
    /// </summary>
    private static Timing Pooled(List<Timing> rounds) =>
        new([.. rounds.SelectMany(round => round.Milliseconds).Order()], rounds.Max(round => round.AllocatedBytes));

    /// <summary>Taken from the quicker runs, since whatever else the machine does only ever adds to a run.</summary>
    private static double Nanoseconds(Timing timing) => timing.Percentile(5) * 1e6 / Calls;
}
