namespace Orvin.Lua;

/// <summary>What a script gets when it reads a C# event.</summary>
public sealed class LuaEvent(Action<LuaFunction> add, Action<LuaFunction> remove)
{
    public void AddListener(LuaFunction listener) => add(listener);

    public void RemoveListener(LuaFunction listener) => remove(listener);
}
