namespace Orvin.Lua;

/// <summary>A script error, or source text that does not compile.</summary>
public class LuaException(string message) : Exception(message);

/// <summary>A value that does not suit the parameter it was given for.</summary>
internal sealed class LuaArgumentException(int index, string problem) : LuaException(problem)
{
    /// <summary>The value's position on the stack.</summary>
    public int Index { get; } = index;
}
