namespace Orvin.Lua;

/// <summary>A script table held by C#. Numbers read from it are doubles.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaState state, int key, nint address)
        : base(state, key, address)
    {
    }

    /// <summary>The length of the table's sequence, whose items are numbered from 1.</summary>
    public int Length
    {
        get
        {
            if (!IsLive)
            {
                return 0;
            }

            LuaStack stack = State.Stack;
            stack.Push(this);
            int length = (int)lua_objlen(stack.Handle, -1);
            stack.Pop();
            return length;
        }
    }

    /// <summary>Reads or writes a field as a script would, metamethods included. A read that fails yields null.</summary>
    public object? this[object key]
    {
        get => State.GetField.Call(this, key);
        set => State.SetField.Call(this, key, value);
    }
}
