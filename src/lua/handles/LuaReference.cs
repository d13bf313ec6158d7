namespace Orvin.Lua;

/// <summary>
/// Keeps a script value alive for as long as C# holds this handle. One value has one handle. A handle outlives its state
/// harmlessly: it then reads as nothing and calls nothing.
/// </summary>
public class LuaReference
{
    private readonly nint _address;

    internal LuaReference(LuaState state, int key, nint address)
    {
        State = state;
        Key = key;
        _address = address;
    }

    ~LuaReference() => State.References.Drop(Key, _address);

    public LuaState State { get; }

    /// <summary>False once the state has been disposed.</summary>
    public bool IsLive => !State.IsDisposed;

    /// <summary>Where the registry keeps the value.</summary>
    internal int Key { get; }
}
