/*
 * Tests a Lua state from the host's side: recursion limits, garbage collection across both heaps,
 * disposal, module loading, error reports and syntax checks. StateTests and ErrorTests build on
 * ScriptTest, which gives each test case its own state with the sample types registered, and its
 * helpers Results and ErrorOf turn a script's outcome into text to compare. ErrorTests also
 * installs a listener that records message and traceback pairs. SyntaxTests needs no state,
 * because LuaSyntax.Check works on bytes alone.
 */
using System.Text;

namespace Orvin.Lua.Tests;

public class StateTests : ScriptTest
{
    /// <summary>
    /// Each script recurses by a different route, through host calls, coroutines, a gsub callback
    /// or a half-evaluated expression, and each has to end in an ordinary Lua error that pcall can
    /// catch.
    /// </summary>
    [Theory]
    [InlineData("local function f() Zoo.Twice(f) end f()")]
    [InlineData("local function f() coroutine.wrap(f)() end f()")]
    [InlineData("local function f() assert(coroutine.resume(coroutine.create(f))) end f()")]
    [InlineData("local function f() Zoo.Twice(coroutine.wrap(f)) end f()")]
    [InlineData("local function f() return (('a'):gsub('a', f)) end f()")]
    [InlineData("local function f() return #Zoo.Herd() + f() end f()")]
    public void Runaway_recursion_is_an_error_and_the_state_goes_on(string script)
    {
        Assert.Contains("stack overflow", ErrorOf(script));
        // Nests a coroutine in a host call again after the overflow. Twice runs the function two
        // times and each run adds 1, so 2 shows that the state still takes such calls.
        Assert.Equal("2", Results("local n = 0 Zoo.Twice(function() coroutine.wrap(function() n = n + 1 end)() end) return n"));
    }

    /// <summary>
    /// newproxy(true) makes a userdata with a metatable of its own, whose __gc runs when the
    /// collector takes it. The loop makes enough garbage for collections to start unasked, and
    /// Zoo.Herd allocates from the host's side so that they can fall inside a host call. The result
    /// is true only if at least one finaliser ran and no error broke the loop.
    /// </summary>
    [Fact]
    public void A_raising_finaliser_does_not_unwind_through_the_host() => Assert.Equal("true", Results("""
        local finalised = 0
        for i = 1, 20000 do
          getmetatable(newproxy(true)).__gc = function() finalised = finalised + 1 error(Animal().Name) end
          Zoo.Herd()
        end
        return finalised > 0
        """));

    /// <summary>
    /// Kept is read twice per round and both reads must give the same Lua value. The unused
    /// Animal() feeds the collector, and a failure returns the round's number instead of true.
    /// </summary>
    [Fact]
    public void An_object_stays_one_value_while_the_collector_runs() => Assert.Equal("true", Results("""
        Zoo.Kept = Animal("kept")
        for i = 1, 50000 do
          if not rawequal(Zoo.Kept, Zoo.Kept) or Zoo.Kept.Name ~= "kept" then return i end
          Animal()
        end
        return true
        """));

    [Fact]
    public async Task Calls_survive_collections_that_another_thread_starts()
    {
        // Collects from another thread, so that collections can fall at any moment of the calls
        // that the test's own thread is making.
        Task collector = Task.Run(() =>
        {
            for (int i = 0; i < 3000; i++)
            {
                GC.Collect(0);
                Thread.Yield();
            }
        });
        while (!collector.IsCompleted)
        {
            // The last of the 2000 moves sets x to 2000, so a lost call or a wrong argument shows
            // in the result.
            Assert.Equal("2000", Results("local a = Animal() for i = 1, 2000 do a:Move(i, 0, 0) end return a.Place.x"));
        }

        // Brings up any exception that the collecting task ended with.
        await collector;
    }

    [Fact]
    public void What_one_side_drops_the_other_lets_go()
    {
        // The keys of watched are weak, so it does not keep the two functions alive itself.
        // Nothing refers to the dropped animal once the chunk ends. The destroyed one is held by
        // its own trick, a cycle that runs through both heaps, and IsGone is what allows it to be
        // broken.
        State.Run("""
            watched = setmetatable({}, { __mode = "k" })
            local dropped, destroyed = Animal(), Animal()
            dropped.Trick = function() return watched end
            destroyed.Trick = function() return destroyed end
            watched[dropped.Trick], watched[destroyed.Trick] = true, true
            destroyed.IsGone = true
            """);
        // Neither collector sees into the other's heap: what one frees may release something that
        // the other can take only on its next run. Hence several rounds, each with the state's
        // tidying, Lua's collection and then the host's with its finalisers.
        for (int round = 0; round < 4; round++)
        {
            State.Tidy();
            State.Run("collectgarbage()");
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // next gives nil for an empty table, so both functions must be gone.
        Assert.Equal("nil", Results("return next(watched)"));
    }

    [Fact]
    public void A_destroyed_object_keeps_its_identity()
    {
        State.Run("held = Animal() Zoo.Kept = held held.IsGone = true");
        State.Tidy();
        // A destroyed animal still equals itself in the script, yet reaches a host parameter as
        // null.
        Assert.Equal("true,true", Results("return Zoo.Kept == held, Zoo.IsAbsent(held)"));
    }

    [Fact]
    public void Handles_of_a_disposed_state_are_inert()
    {
        object?[] made = State.Run("local a = Animal() a.Trick = function() return 5 end return a, { 1, f = print }, print");
        var (animal, table, function) = ((Animal)made[0]!, (LuaTable)made[1]!, (LuaFunction)made[2]!);
        // Length counts the list part, here the single 1, and not the key f. The print found under
        // f equals the one returned by itself.
        Assert.Equal((5, 1, function), (animal.Perform(0), table.Length, table["f"]));

        // ScriptTest disposes the state again when the test ends, so a second Dispose has to do no
        // harm.
        State.Dispose();
        table["f"] = 1;
        // After disposal the write above is ignored and reads and calls give the default of their
        // type, 0 or null, instead of throwing.
        Assert.Equal((0, 0, null, null), (animal.Perform(0), table.Length, table["f"], function.Call(1)));

        using var next = new LuaState(LuaBindings.Catalogue);
        // A table whose own state is gone arrives in another state as nil.
        next.Globals["stale"] = table;
        Assert.Null(next.Globals["stale"]);
    }

    [Fact]
    public void A_state_can_be_disposed_from_inside_a_script()
    {
        // Disposes the state while the calling script is still on the stack. The script must then
        // end in a LuaException that the host can catch.
        State.Globals["close"] = State.NewFunction("close", stack =>
        {
            stack.State.Dispose();
            return 0;
        });
        var error = Assert.Throws<LuaException>(() => State.Run("close() Animal()"));
        Assert.Contains("closed", error.Message);
    }

    [Fact]
    public void Modules_come_from_the_loader_as_source_text_only()
    {
        // The bytes of the compiled chunk travel as decimal numbers in text, so that no decoding
        // of a Lua string can alter them on the way to the host.
        byte[] compiled = [.. ((string)State.Run("return table.concat({ string.dump(function() end):byte(1, -1) }, ' ')")[0]!)
            .Split(' ').Select(byte.Parse)];
        // Null means that there is no such module. The source of a.b starts with a byte order
        // mark, which must be skipped, and returns the name it gets as its argument and the chunk
        // name it was compiled under.
        State.ModuleLoader = name => name switch
        {
            "a.b" => [.. Encoding.UTF8.Preamble, .. "return { name = ..., source = debug.getinfo(1).source }"u8],
            "broken" => "return +"u8.ToArray(),
            "compiled" => compiled,
            _ => null,
        };

        Assert.Equal("a.b,@a.b", Results("local m = require 'a.b' return m.name, m.source"));
        Assert.Contains("broken:1:", ErrorOf("require 'broken'"));
        Assert.Contains("wrong mode", ErrorOf("require 'compiled'"));
        Assert.Contains("module 'absent' not found", ErrorOf("require 'absent'"));
        // To the host a missing module is null, whereas one that does not compile throws.
        Assert.Null(State.LoadModule("absent"));
        Assert.Throws<LuaException>(() => State.LoadModule("broken"));

        // Nor do the scripts' own loading functions take compiled chunks.
        Assert.Equal("1,nil", Results("return loadstring('return 1')(), (load(string.dump(function() end)))"));
        // Asking for the binary mode by name does not help either.
        Assert.Contains("wrong mode", ErrorOf("assert(load(string.dump(function() end), 'x', 'b'))"));
    }

    [Fact]
    public void Calls_in_both_directions_allocate_no_managed_memory()
    {
        var step = (LuaFunction)State.Run("""
            local a = Animal()
            return function(n) a:Move(n, 2, 3) a.Place = a.Place * 2 + Maths.Vector3(1, n, a.Temper) end
            """)[0]!;
        // One call before measuring, so that what is set up once on first use does not count.
        step.Send(0);

        // Counts this thread alone, which keeps the allocations of other threads out of the
        // difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            step.Send(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Send reports a script's error instead of throwing it, so an empty log shows that the
        // steps really ran.
        Assert.Empty(Logged);
    }
}

public class ErrorTests : ScriptTest
{
    private readonly List<(string Message, string Traceback)> _errors = [];

    /// <summary>
    /// The base constructor has already made the state by now. With a listener set, errors come
    /// here and the log stays empty.
    /// </summary>
    public ErrorTests() => State.Errors = (message, traceback) => _errors.Add((message, traceback));

    [Fact]
    public void A_call_that_raises_reports_the_message_and_the_scripts_traceback_in_each_way_the_host_calls()
    {
        // The function fail stands on the module's second line, hence "game:2:" in the messages.
        // It is called as a statement and not as a tail call, which would drop the caller's frame
        // from the traceback.
        State.ModuleLoader = name => name == "game" ? """
            local game = {}
            local function fail(what) error("no " .. what) end
            function game.step(seconds) fail("step") end
            function game.call(a, b) fail("call") end
            function game.callback() fail("callback") end
            function game.wrong() return {} end
            return game
            """u8.ToArray() : null;
        var game = (LuaTable)State.LoadModule("game")!.CallOrThrow()[0]!;

        ((LuaFunction)game["step"]!).Send(0.5);
        Assert.Null(((LuaFunction)game["call"]!).Call(1, 2));
        // Call reports the error and returns, so Twice goes on to its second call and the
        // callback's error is listed two times.
        Zoo.Twice(((LuaFunction)game["callback"]!).As<Action>(function => () => function.Call()));

        Assert.Equal(["game:2: no step", "game:2: no call", "game:2: no callback", "game:2: no callback"],
            _errors.Select(error => error.Message));
        Assert.All(_errors, error =>
        {
            Assert.StartsWith("stack traceback:\n\t[C]: in function 'error'\n\tgame:2: in function 'fail'\n\tgame:", error.Traceback);
            Assert.DoesNotContain("[traceback]", error.Traceback);
        });
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_callback_that_a_finaliser_has_the_host_make_between_calls_reports_its_error_and_traceback()
    {
        State.Run("""
            local function fail() error("from the finaliser's callback") end
            getmetatable(newproxy(true)).__gc = function(...) Zoo.Twice(fail) end
            """);

        // The collector runs the finaliser inside a call that the host makes when no script is running.
        for (int i = 0; i < 100_000 && _errors.Count == 0; i++)
        {
            // Each table adds to Lua's garbage until a collection runs the finaliser. The loop
            // stops at the first report, and its limit keeps a finaliser that does not run from
            // hanging the test.
            State.NewTable();
        }

        // One run of the finaliser gives two reports, because it calls fail through Twice.
        Assert.Equal(["script:1: from the finaliser's callback", "script:1: from the finaliser's callback"],
            _errors.Select(error => error.Message));
        Assert.All(_errors, error =>
        {
            Assert.StartsWith(
                "stack traceback:\n\t[C]: in function 'error'\n\tscript:1: in function <script:1>", error.Traceback);
            Assert.Contains("\n\tscript:2: in function <script:2>", error.Traceback);
        });
        Assert.Equal("2", Results("return 1 + 1"));
    }

    /// <summary>
    /// Many nested levels fail in one runaway, but each outermost call, first Call and then Send,
    /// may add just one report.
    /// </summary>
    [Fact]
    public void A_runaway_recursion_through_the_host_is_reported_once_each_time_with_where_it_ran_away()
    {
        var runaway = (LuaFunction)State.Run("local function f() Zoo.Twice(f) end return f")[0]!;

        runaway.Call();
        runaway.Send(0);

        const string message = "script:1: stack overflow (scripts and host call each other too deeply)";
        Assert.Equal([message, message], _errors.Select(error => error.Message));
        Assert.All(_errors, error => Assert.Contains("\n\tscript:1: in function <script:1>", error.Traceback));
    }

    /// <summary>
    /// Lua adds the position to a number as it does to a string, hence "script:1: 7". Other values
    /// go through __tostring or the host object's ToString, and where __tostring is missing, raises
    /// or returns no string, the type of the value is named.
    /// </summary>
    [Theory]
    [InlineData("error({})", "error with a table")]
    [InlineData("error()", "error with a nil")]
    [InlineData("error(false)", "error with a boolean")]
    [InlineData("error(7)", "script:1: 7")]
    [InlineData("error(Animal('rex'))", "animal rex")]
    [InlineData("error(setmetatable({}, { __tostring = function() return 'told' end }))", "told")]
    [InlineData("error(setmetatable({}, { __tostring = function() error('in the handler') end }))", "error with a table")]
    [InlineData("error(setmetatable({}, { __tostring = function() return {} end }))", "error with a table")]
    public void An_error_that_is_no_text_is_put_in_words_and_keeps_its_traceback(string script, string message)
    {
        ((LuaFunction)State.Run($"return function() {script} end")[0]!).Call();

        (string reported, string traceback) = Assert.Single(_errors);
        Assert.Equal(message, reported);
        Assert.StartsWith("stack traceback:\n\t[C]: in function 'error'\n\tscript:1: in function <script:1>", traceback);
    }

    /// <summary>
    /// The traceback depends on the debug global. Once the first script has cleared it, it stays
    /// cleared for the whole state, so the second error has an empty traceback too.
    /// </summary>
    [Fact]
    public void A_script_that_takes_the_debug_library_away_gets_its_errors_bare()
    {
        ((LuaFunction)State.Run("return function() debug = nil error('bare') end")[0]!).Call();
        ((LuaFunction)State.Run("return function() error({}) end")[0]!).Call();

        Assert.Equal([("script:1: bare", ""), ("error with a table", "")], _errors);
    }

    [Fact]
    public void Without_a_listener_the_log_gets_the_error_and_its_traceback()
    {
        State.Errors = null;
        ((LuaFunction)State.Run("return function() error('lost') end")[0]!).Send(0);

        // Message and traceback share one log entry, with the message on its first line.
        Assert.Equal("script:1: lost", Assert.Single(Logged).Split('\n')[0]);
        Assert.Contains("stack traceback:", Logged[0]);
    }
}

public class SyntaxTests
{
    [Theory]
    [InlineData("local x = 1\nerror('ran')", null)]
    [InlineData("\uFEFFerror('ran')", null)]
    [InlineData("error('ran')\nlocal = 2", "lua/a/b.lua:2: '<name>' expected near '='")]
    [InlineData("function f()\n  error('ran')\n", "lua/a/b.lua:3: 'end' expected (to close 'function' at line 1) near '<eof>'")]
    public void Text_is_compiled_without_running_and_a_fault_names_the_file_and_line(string source, string? fault) =>
        Assert.Equal(fault, LuaSyntax.Check(System.Text.Encoding.UTF8.GetBytes(source), "lua/a/b.lua"));
}
