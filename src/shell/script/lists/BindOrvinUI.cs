namespace Orvin.Script;

/// <summary>The engine's UI types that scripts can name.</summary>
[LuaBinder(1)]
public static partial class BindOrvinUI;
