using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvin.Lua;

// The two crossings. Neither lets an error unwind through the other side's frames.
public sealed unsafe partial class LuaState
{
    /// <summary>How deep Lua and C# may call each other; every round takes native stack, which nothing else guards.</summary>
    private const int MaxDepth = 100;

    /// <summary>The light userdata that a failed entry returns ahead of its message, for runtime.lua to raise.</summary>
    private const nint FailureMark = 1;

    private const string TooDeep = "stack overflow (scripts and host call each other too deeply)";

    /// <summary>Where the handler lies between calls, when nothing else is on the stack of the main thread.</summary>
    private const int RestingHandler = 1;

    /// <summary>What the handler puts between an error's message and its traceback.</summary>
    private const string TracebackHeading = "\nstack traceback:\n";

    /// <summary>
    /// The handler, a chunk that is called with the error before the stack unwinds. A value that is no text is put in words
    /// first, so that its traceback can follow it: by the text that it gives of itself, where it has one. A script that takes
    /// the debug library away gets its messages bare.
    /// </summary>
    private static ReadOnlySpan<byte> TracebackHandler => """
        local message = ...
        local traceback = type(debug) == "table" and debug.traceback
        if type(traceback) ~= "function" then return message end
        if type(message) ~= "string" then
          local kind, metatable = type(message), getmetatable(message)
          local named, text = kind == "number" or kind == "userdata"
            or kind == "table" and type(metatable) == "table" and rawget(metatable, "__tostring") ~= nil
          if named then named, text = pcall(tostring, message) end
          message = named and type(text) == "string" and text or "error with a " .. kind
        end
        local ok, text = pcall(traceback, message, 3)
        return ok and text or message
        """u8;

    private readonly List<GCHandle<Entry>> _entries = [];
    private nint _current;
    private int _depth;

    /// <summary>Calls refused for their depth. Until the recursion has unwound all are, or it could branch for ever.</summary>
    private int _refusals;

    /// <summary>Whether the refusals since the last call that was not refused have been reported.</summary>
    private bool _isRefusalReported;

    /// <summary>The registry key of the handler that adds the traceback to an error.</summary>
    private int _tracebackKey;

    /// <summary>The script's traceback of the last error that a protected call caught; empty when it had none.</summary>
    private string _traceback = "";

    /// <summary>Makes a script function out of a hand-written thunk. It lives as long as the state.</summary>
    public LuaFunction NewFunction(string name, LuaThunk thunk)
    {
        using LuaInvocation call = Helper("raising").Begin();
        PushEntry(call.Stack, new LuaMember(name, thunk));
        call.RunOrThrow(results: 1);
        return call.Stack.Function(-1);
    }

    internal void PushEntry(LuaStack stack, LuaMember member)
    {
        var entry = new GCHandle<Entry>(new Entry(this, member));
        _entries.Add(entry);
        lua_pushlightuserdata(stack.Handle, GCHandle<Entry>.ToIntPtr(entry));
        lua_pushcclosure(stack.Handle, &Enter, upvalues: 1);
    }

    /// <summary>The call that every frame makes, without the bookkeeping of a <see cref="LuaInvocation"/>.</summary>
    internal void Send(int function, double number)
    {
        int handler = PushTraceback();
        lua_rawgeti(_current, Registry, function);
        lua_pushnumber(_current, number);
        if (CallProtected(arguments: 1, results: 0, handler) is { } error)
        {
            Report(error);
        }

        if (handler != RestingHandler)
        {
            lua_settop(_current, -2);
        }

        CloseIfDisposed();
    }

    /// <summary>
    /// Gives the position of the handler that keeps an error's traceback, for a protected call whose function comes next:
    /// between calls it lies at the bottom of the stack, and in one it is pushed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int PushTraceback()
    {
        // At a depth of 0 no script runs, so the stack is the main thread's own, with the handler at its bottom.
        if (_depth == 0)
        {
            return RestingHandler;
        }

        lua_rawgeti(_current, Registry, _tracebackKey);
        return -1;
    }

    /// <summary>
    /// Replaces a function and its arguments on the stack with its results, or with nothing and returns the error. The handler
    /// that <see cref="PushTraceback"/> gave stays; the traceback of an error is kept for <see cref="Report"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal string? CallProtected(int arguments, int results, int handler)
    {
        if (_depth >= MaxDepth || _refusals > 0 || (_depth > 0 && !RuntimeHelpers.TryEnsureSufficientExecutionStack()))
        {
            return Refuse(arguments);
        }

        _depth++;
        int status = lua_pcall(_current, arguments, results, handler == RestingHandler ? handler : -arguments - 2);
        if (--_depth == 0)
        {
            _refusals = 0;
        }

        return status == 0 ? null : SplitTraceback(Stack.PopError());
    }

    /// <summary>
    /// Runs a script's finaliser, with its object, in a protected call whose error stops there. It counts as a call: the
    /// collector may run it inside a call that the host makes while no script runs, and there the handler is not at the bottom
    /// of the stack, so a call back into the scripts must push its own.
    /// </summary>
    private int Finalise(LuaStack stack)
    {
        _depth++;
        _ = lua_pcall(stack.Handle, stack.Count - 1, results: 0, 0);
        if (--_depth == 0)
        {
            _refusals = 0;
        }

        return 0;
    }

    /// <summary>Drops a function and its arguments that are not to be called, for the depth of the calls.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private string Refuse(int arguments)
    {
        _isRefusalReported &= _refusals > 0;
        _refusals++;
        lua_settop(_current, -arguments - 2);
        _traceback = "";
        return TooDeep;
    }

    /// <summary>Hands the error that a protected call has just caught, with its traceback, to whoever listens.</summary>
    internal void Report(string error) => Report(error, _traceback);

    internal void Report(string error, string traceback)
    {
        // A runaway recursion fails at every level as it unwinds. The first script to hear of it says where; that is enough.
        if (error.EndsWith(TooDeep, StringComparison.Ordinal))
        {
            if (_isRefusalReported || (traceback.Length == 0 && _depth > 0))
            {
                return;
            }

            _isRefusalReported = true;
        }

        if (Errors is { } errors)
        {
            errors(error, traceback);
        }
        else
        {
            Log?.Invoke(traceback.Length == 0 ? error : $"{error}\n{traceback}");
        }
    }

    private string SplitTraceback(string error)
    {
        int at = error.LastIndexOf(TracebackHeading, StringComparison.Ordinal);
        (string message, _traceback) = at < 0 ? (error, "") : (error[..at], error[(at + 1)..]);
        return message;
    }

    [UnmanagedCallersOnly]
    private static int Enter(nint thread) => Dispatch(thread);

    /// <summary>
    /// Must stay out of <see cref="Enter"/>. After an import that skips the transition the compiler adds a check for a pending
    /// collection; in there it would come after the way out of managed code, and the next entry would kill the process.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Dispatch(nint thread)
    {
        Entry entry = GCHandle<Entry>.FromIntPtr((nint)lua_touserdata(thread, FirstUpvalue)).Target;
        return entry.State.Serve(entry.Member, thread);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Serve(LuaMember member, nint thread)
    {
        var stack = new LuaStack(this, thread);
        nint outer = _current;
        int refusals = _refusals;
        LuaForm? form = null;
        string failure;
        _current = thread;
        try
        {
            if (IsDisposed)
            {
                failure = "the script state is closed";
            }
            else
            {
                form = member.Choose(stack);
                int results = form.Thunk(stack);
                if (_refusals == refusals)
                {
                    _current = outer;
                    return results;
                }

                failure = TooDeep;
            }
        }
        catch (Exception exception)
        {
            failure = member.Explain(exception, form);
        }

        if (_depth <= 1)
        {
            _refusals = 0;
        }

        lua_settop(thread, 0);
        lua_pushlightuserdata(thread, FailureMark);
        stack.Push(failure);
        _current = outer;
        return 2;
    }

    private sealed record Entry(LuaState State, LuaMember Member);
}
