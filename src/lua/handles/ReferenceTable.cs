using System.Collections.Concurrent;

namespace Orvin.Lua;

/// <summary>The script values that C# holds, each anchored in the registry until its handle is collected.</summary>
internal sealed class ReferenceTable(LuaState state)
{
    private readonly Dictionary<nint, (int Key, WeakReference<LuaReference> Handle)> _byAddress = [];
    private readonly ConcurrentQueue<(int Key, nint Address)> _dropped = new();

    public LuaReference Hold(LuaStack stack, int index)
    {
        nint address = lua_topointer(stack.Handle, index);
        if (_byAddress.TryGetValue(address, out var known) && known.Handle.TryGetTarget(out LuaReference? handle))
        {
            return handle;
        }

        lua_pushvalue(stack.Handle, index);
        int key = luaL_ref(stack.Handle, Registry);
        handle = stack.KindAt(index) switch
        {
            LuaKind.Function => new LuaFunction(state, key, address),
            LuaKind.Table => new LuaTable(state, key, address),
            _ => new LuaReference(state, key, address),
        };
        _byAddress[address] = (key, new WeakReference<LuaReference>(handle));
        return handle;
    }

    /// <summary>Called on the finaliser thread, which must not touch the state.</summary>
    public void Drop(int key, nint address) => _dropped.Enqueue((key, address));

    public void ReleaseDropped()
    {
        while (_dropped.TryDequeue(out var dropped))
        {
            // The value may have been given a new handle while the old one waited for its finaliser.
            if (_byAddress.TryGetValue(dropped.Address, out var known) && known.Key == dropped.Key)
            {
                _byAddress.Remove(dropped.Address);
            }

            luaL_unref(state.Stack.Handle, Registry, dropped.Key);
        }
    }
}
