namespace Orvin.Lua;

/// <summary>How a script uses a member. The numbers are repeated in classes.lua.</summary>
public enum LuaMemberKind
{
    /// <summary>A method; an instance is simply its first argument.</summary>
    Method,
    Getter,
    Setter,
    StaticGetter,
    StaticSetter,

    /// <summary>The constructor ("new"), an indexer ("get[]", "set[string]") or an operator ("__add").</summary>
    Special,
}
