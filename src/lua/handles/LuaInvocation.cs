namespace Orvin.Lua;

/// <summary>One call of a script function: push the arguments if it is live, run it, dispose it.</summary>
public readonly ref struct LuaInvocation
{
    private readonly int _base;

    /// <summary>Where the handler that keeps a traceback lies: at the bottom of the stack, or pushed just below the function.</summary>
    private readonly int _handler;

    internal LuaInvocation(LuaFunction function)
    {
        Stack = function.State.Stack;
        _base = Stack.Count;
        _handler = function.State.PushTraceback();
        lua_rawgeti(Stack.Handle, Registry, function.Key);
    }

    public LuaStack Stack { get; }

    /// <summary>False for a function of a disposed state: there is no stack, and running does nothing.</summary>
    public bool IsLive => Stack.Handle != 0;

    /// <summary>Runs the function; an error goes to the state's log. True when the results are on the stack.</summary>
    public bool Run(int results = 0)
    {
        if (!IsLive)
        {
            return false;
        }

        string? error = Call(results);
        if (error is not null)
        {
            Stack.State.Report(error);
        }

        return error is null;
    }

    /// <summary>Runs the function and converts its first result; an error in either is logged and yields the default.</summary>
    public T? Result<T>(LuaReader<T> read)
    {
        try
        {
            return Run(results: 1) ? read(Stack, -1) : default;
        }
        catch (LuaArgumentException exception)
        {
            Stack.State.Report($"bad result of a callback: {exception.Message}", "");
            return default;
        }
    }

    public void Dispose()
    {
        if (IsLive)
        {
            lua_settop(Stack.Handle, _base);
            Stack.State.CloseIfDisposed();
        }
    }

    /// <summary>Runs the function and returns the number of results on the stack.</summary>
    internal int RunOrThrow(int results)
    {
        if (!IsLive)
        {
            return 0;
        }

        return Call(results) is { } error ? throw new LuaException(error) : Stack.Count - _base - Pushed;
    }

    private int Pushed => _handler < 0 ? 1 : 0;

    private string? Call(int results) => Stack.State.CallProtected(Stack.Count - _base - 1 - Pushed, results, _handler);
}
