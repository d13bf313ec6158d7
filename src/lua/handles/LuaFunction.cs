namespace Orvin.Lua;

/// <summary>A script function held by C#.</summary>
public sealed class LuaFunction : LuaReference
{
    private Delegate[] _delegates = [];

    internal LuaFunction(LuaState state, int key, nint address)
        : base(state, key, address)
    {
    }

    /// <summary>Returns the function's first result. A script error goes to the state's log and yields null.</summary>
    public object? Call(params ReadOnlySpan<object?> arguments)
    {
        using LuaInvocation call = Begin(arguments);
        return call.Result(static (stack, index) => stack.Any(index));
    }

    /// <summary>Calls with one number and ignores the results, without allocating.</summary>
    public void Send(double number)
    {
        if (IsLive)
        {
            State.Send(Key, number);
        }
    }

    /// <summary>Returns all the function's results.</summary>
    /// <exception cref="LuaException">The function raised an error.</exception>
    public object?[] CallOrThrow(params ReadOnlySpan<object?> arguments)
    {
        using LuaInvocation call = Begin(arguments);
        object?[] results = new object?[call.RunOrThrow(AllResults)];
        for (int i = 0; i < results.Length; i++)
        {
            results[i] = call.Stack.Any(i - results.Length);
        }

        return results;
    }

    /// <summary>Starts a call whose arguments the caller pushes itself.</summary>
    public LuaInvocation Begin() => IsLive ? new LuaInvocation(this) : default;

    /// <summary>The function's one delegate of a type, so that a listener that was added can be removed.</summary>
    public T As<T>(Func<LuaFunction, T> adapt)
        where T : Delegate
    {
        foreach (Delegate known in _delegates)
        {
            if (known.GetType() == typeof(T))
            {
                return (T)known;
            }
        }

        T made = adapt(this);
        _delegates = [.. _delegates, made];
        return made;
    }

    private LuaInvocation Begin(ReadOnlySpan<object?> arguments)
    {
        LuaInvocation call = Begin();
        for (int i = 0; call.IsLive && i < arguments.Length; i++)
        {
            call.Stack.Push(arguments[i]);
        }

        return call;
    }
}
