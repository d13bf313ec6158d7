namespace Orvin.Lua.Tests;

/// <summary>A state with the sample types exposed, whose log is kept.</summary>
public abstract class ScriptTest : IDisposable
{
    protected ScriptTest()
    {
        State = new LuaState(LuaBindings.Catalogue, value => value is Animal { IsGone: true }) { Log = Logged.Add };
        Array.ForEach(LuaBindings.Registrations, register => register(State));
    }

    protected LuaState State { get; }

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Zoo.Kept = null;
        State.Dispose();
    }

    /// <summary>The results of a script as Lua writes them, separated by commas.</summary>
    protected string Results(string script) => (string)State.Run($$"""
        local function join(...)
          local texts = {}
          for i = 1, select("#", ...) do texts[i] = tostring((select(i, ...))) end
          return table.concat(texts, ",")
        end
        return join((function() {{script}} end)())
        """)[0]!;

    /// <summary>The message that pcall catches from a script.</summary>
    protected string ErrorOf(string script) =>
        Assert.IsType<string>(State.Run($"local ok, message = pcall(function() {script} end) return ok or message")[0]);
}
