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

    private readonly List<GCHandle<Entry>> _entries = [];
    private nint _current;
    private int _depth;

    /// <summary>Calls refused for their depth. Until the recursion has unwound all are, or it could branch for ever.</summary>
    private int _refusals;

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
        lua_rawgeti(_current, Registry, function);
        lua_pushnumber(_current, number);
        if (CallProtected(arguments: 1, results: 0) is { } error)
        {
            Log?.Invoke(error);
        }

        CloseIfDisposed();
    }

    /// <summary>
    /// Replaces a function and its arguments on the stack with its results, or with nothing and returns the error.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal string? CallProtected(int arguments, int results)
    {
        if (_depth >= MaxDepth || _refusals > 0 || (_depth > 0 && !RuntimeHelpers.TryEnsureSufficientExecutionStack()))
        {
            _refusals++;
            lua_settop(_current, -arguments - 2);
            return TooDeep;
        }

        _depth++;
        int status = lua_pcall(_current, arguments, results, 0);
        if (--_depth == 0)
        {
            _refusals = 0;
        }

        return status == 0 ? null : Stack.PopError();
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
