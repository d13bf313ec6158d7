using System.Collections.Concurrent;

namespace Orvin.Lua;

/// <summary>Every type whose members scripts can use, listed or not. Generated code fills it once; all states share it.</summary>
public sealed class LuaCatalogue
{
    private readonly ConcurrentDictionary<Type, LuaClass> _classes = new();
    private readonly Dictionary<string, Type> _named = [];

    /// <summary>The class of any type. One that was never added has just the members of its ancestors.</summary>
    public LuaClass this[Type type] =>
        _classes.GetOrAdd(type, static (type, catalogue) => new LuaClass(catalogue, type, type.Name, null), this);

    public void Add(Type type, string scriptName, Action<LuaClass>? describe)
    {
        _classes[type] = new LuaClass(this, type, scriptName, describe);
        _named.TryAdd(scriptName, type);
    }

    /// <summary>The type that has this name in scripts, or this full name; null when there is none.</summary>
    public Type? Find(string name) =>
        _named.GetValueOrDefault(name) ?? _named.Values.FirstOrDefault(type => type.FullName == name);
}
