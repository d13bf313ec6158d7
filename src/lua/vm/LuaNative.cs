/*
 * Declares the LuaJIT functions that LuaStack and its helpers call, and loads the library itself.
 * Load has to run before a native module is opened, since such a module looks for the Lua symbols
 * among the global ones. The imports form two groups: short calls that skip the runtime's
 * transition, and calls that may allocate, collect or run code and so must keep it. An import may
 * move to the first group only if it can do none of these.
 */
using System.Runtime.InteropServices;

namespace Orvin.Lua;

/// <summary>
/// The virtual machine's C interface. A Lua error that unwinds through a managed frame kills the process, so nothing that
/// can raise one is imported: whatever may run script code goes through <see cref="lua_pcall"/>.
/// </summary>
internal static unsafe partial class LuaNative
{
    /// <summary>
    /// These are pseudo-indices, not stack positions, and go wherever an index is taken. Upvalue n
    /// lies at Globals - n, so the first is -10003.
    /// </summary>
    public const int Registry = -10000;
    public const int Globals = -10002;
    public const int FirstUpvalue = -10003;
    public const int AllResults = -1;

    private const string Library = "libluajit-5.1.so.2";

    /// <summary>Loads the library with its symbols visible to all, which is where native modules look for them.</summary>
    public static void Load()
    {
        // The Linux values of RTLD_NOW and RTLD_GLOBAL. The handle is not kept, so the library
        // stays loaded as long as the process runs.
        const int now = 2, global = 0x100;
        if (dlopen(Library, now | global) == 0)
        {
            throw new DllNotFoundException($"The Lua library {Library} is not installed (Debian: libluajit-5.1-2).");
        }
    }

    [LibraryImport("libdl.so.2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string file, int flags);

    // These never run the Lua collector, hence no finaliser and no managed code: they can skip the transition.

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_gettop(nint l);

    /// <summary>
    /// A negative top counts from the end, so -2 drops one value, as Pop does.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_settop(nint l, int top);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushvalue(nint l, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_remove(nint l, int index);

    /// <summary>
    /// A position above the top gives None, which is -1 and so sorts below Nil; IsOmitted relies on
    /// that order.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaKind lua_type(nint l, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial double lua_tonumber(nint l, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_toboolean(nint l, int index);

    /// <summary>
    /// Light userdata gives a pointer as well, which is why UserdataAt also checks the length
    /// before it reads a header.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial void* lua_touserdata(nint l, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nint lua_topointer(nint l, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nuint lua_objlen(nint l, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnil(nint l);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnumber(nint l, double value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushboolean(nint l, int value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushlightuserdata(nint l, nint value);

    /// <summary>
    /// Raw access calls no metamethod, so no script code can run here.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawgeti(nint l, int table, int key);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_setmetatable(nint l, int index);

    // These may call back.

    [LibraryImport(Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint l);

    [LibraryImport(Library)]
    public static partial void lua_close(nint l);

    [LibraryImport(Library)]
    public static partial int lua_gc(nint l, int what, int data);

    /// <summary>
    /// Returns 0 on success; otherwise one error value replaces the function and its arguments on
    /// the stack.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_pcall(nint l, int arguments, int results, int handler);

    [LibraryImport(Library)]
    public static partial int luaL_loadbufferx(nint l, byte* source, nuint length, byte* name, byte* mode);

    [LibraryImport(Library)]
    public static partial int luaL_ref(nint l, int table);

    /// <summary>
    /// A released key can be given out again by luaL_ref, so it must not be used afterwards.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void luaL_unref(nint l, int table, int reference);

    /// <summary>
    /// A number is turned into a string in its stack slot, so after Span has read one, KindAt
    /// reports String there.
    /// </summary>
    [LibraryImport(Library)]
    public static partial byte* lua_tolstring(nint l, int index, nuint* length);

    [LibraryImport(Library)]
    public static partial void lua_pushlstring(nint l, byte* bytes, nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint l, delegate* unmanaged<nint, int> function, int upvalues);

    [LibraryImport(Library)]
    public static partial void* lua_newuserdata(nint l, nuint size);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint l, int items, int fields);

    [LibraryImport(Library)]
    public static partial void lua_rawset(nint l, int table);

    /// <summary>
    /// Pops the value it stores. The table index is resolved before that, so -2 in PushSequence is
    /// the table beneath the item.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_rawseti(nint l, int table, int key);
}
