using System.Text;

namespace Orvin.Lua;

/// <summary>Compiles source text as the game's virtual machine would, without running it, to find what does not compile.</summary>
public static unsafe class LuaSyntax
{
    /// <summary>Null when the text compiles; otherwise the compiler's message, which begins with the name and the line.</summary>
    /// <param name="name">What the message calls the text, such as its file.</param>
    public static string? Check(ReadOnlySpan<byte> source, string name)
    {
        if (source.StartsWith(Encoding.UTF8.Preamble))
        {
            source = source[Encoding.UTF8.Preamble.Length..];
        }

        LuaNative.Load();
        nint state = luaL_newstate();
        try
        {
            fixed (byte* text = source, chunkName = Encoding.UTF8.GetBytes($"@{name}\0"), mode = "t\0"u8)
            {
                if (luaL_loadbufferx(state, text, (nuint)source.Length, chunkName, mode) == 0)
                {
                    return null;
                }
            }

            nuint length;
            byte* message = lua_tolstring(state, -1, &length);
            return message == null ? "out of memory" : Encoding.UTF8.GetString(message, (int)length);
        }
        finally
        {
            lua_close(state);
        }
    }
}
