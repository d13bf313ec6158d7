using System.Runtime.CompilerServices;

namespace Orvin.Lua;

/// <summary>The objects that scripts hold. Each has one userdata, which names a slot here until Lua collects it.</summary>
internal sealed unsafe class ObjectTable
{
    private const int SlotsPerSweep = 64;

    private readonly LuaState _state;
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly ConditionalWeakTable<object, Tombstone> _buried = [];
    private readonly Stack<int> _free = new();

    /// <summary>The registry key of a table with weak values, from slot to userdata.</summary>
    private readonly int _userdata;

    private object?[] _slots = new object?[256];
    private int _used = 1;
    private int _swept;

    public ObjectTable(LuaState state)
    {
        _state = state;
        LuaStack stack = state.Stack;
        lua_createtable(stack.Handle, _slots.Length, 0);
        lua_createtable(stack.Handle, 0, 1);
        stack.Push("__mode");
        stack.Push("v");
        lua_rawset(stack.Handle, -3);
        _ = lua_setmetatable(stack.Handle, -2);
        _userdata = luaL_ref(stack.Handle, Registry);
    }

    /// <summary>An object or its tombstone. Slot 0 is always empty.</summary>
    public object? this[int slot] => _slots[slot];

    public Type? TypeOf(int slot) => _slots[slot] is Tombstone tombstone ? tombstone.Type : _slots[slot]?.GetType();

    /// <summary>The object itself, destroyed or not, as long as it exists.</summary>
    public object? Recall(int slot) => _slots[slot] is Tombstone tombstone ? tombstone.Remains.Target : _slots[slot];

    public int Push(LuaStack stack, object value)
    {
        nint thread = stack.Handle;
        if (_slotOf.TryGetValue(value, out int slot) || TryFindBuried(value, out slot))
        {
            lua_rawgeti(thread, Registry, _userdata);
            lua_rawgeti(thread, -1, slot);
            lua_remove(thread, -2);
            if (!stack.IsNil(-1))
            {
                return 1;
            }

            // Collected but not finalised yet: the old slot stays with the old userdata.
            stack.Pop();
        }

        // Both of these can run finalisers, so the slot is taken after them.
        int metatable = _state.Classes.MetatableOf(value.GetType());
        var data = (Userdata*)lua_newuserdata(thread, (nuint)sizeof(Userdata));
        *data = new Userdata(Userdata.ObjectMark, Add(value));
        lua_rawgeti(thread, Registry, metatable);
        _ = lua_setmetatable(thread, -2);
        lua_rawgeti(thread, Registry, _userdata);
        lua_pushvalue(thread, -2);
        lua_rawseti(thread, -2, data->Id);
        stack.Pop();
        return 1;
    }

    /// <summary>The finaliser of an object's userdata.</summary>
    public int Release(LuaStack stack)
    {
        if (stack.ObjectAt(1) is not { } value)
        {
            return 0;
        }

        Userdata* data = stack.UserdataAt(1);
        Forget(value, data->Id);
        _slots[data->Id] = null;
        _free.Push(data->Id);

        // Another finaliser may still reach this userdata, and must not find the slot's next tenant.
        *data = new Userdata(Userdata.ObjectMark, 0);
        return 0;
    }

    /// <summary>
    /// Swaps some destroyed objects for tombstones. A listener that mentions its own button is a cycle through both heaps,
    /// which neither collector can see; this cuts it once the button is destroyed.
    /// </summary>
    public void Sweep()
    {
        for (int i = Math.Min(SlotsPerSweep, _used); i > 0; i--)
        {
            _swept = (_swept + 1) % _used;
            if (_slots[_swept] is { } value and not Tombstone && _state.IsDestroyed(value))
            {
                var tombstone = new Tombstone(value.GetType(), new WeakReference(value), _swept);
                _slots[_swept] = tombstone;
                if (Forget(value, _swept))
                {
                    _buried.AddOrUpdate(value, tombstone);
                }
            }
        }
    }

    public void Clear()
    {
        _slotOf.Clear();
        Array.Clear(_slots);
    }

    private int Add(object value)
    {
        if (!_free.TryPop(out int slot))
        {
            slot = _used++;
            if (slot == _slots.Length)
            {
                Array.Resize(ref _slots, slot * 2);
            }
        }

        _slots[slot] = value;
        _slotOf[value] = slot;
        return slot;
    }

    private bool Forget(object value, int slot) =>
        _slotOf.TryGetValue(value, out int known) && known == slot && _slotOf.Remove(value);

    private bool TryFindBuried(object value, out int slot)
    {
        slot = _buried.TryGetValue(value, out Tombstone? tombstone) && ReferenceEquals(_slots[tombstone.Slot], tombstone)
            ? tombstone.Slot
            : 0;
        return slot != 0;
    }

    internal sealed record Tombstone(Type Type, WeakReference Remains, int Slot);
}
