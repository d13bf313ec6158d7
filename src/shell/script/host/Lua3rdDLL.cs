namespace Orvin.Script;

/// <summary>The native modules that scripts can require.</summary>
public static class Lua3rdDLL
{
    public static readonly IReadOnlyDictionary<string, LuaOpener> DLLRegFuncs = new OrderedDictionary<string, LuaOpener>
    {
        ["socket.core"] = LuaModules.Installed("socket.core", "luaopen_socket_core"),
        ["cjson"] = LuaModules.Installed("cjson", "luaopen_cjson_safe"),
        ["lsqlite3"] = LuaModules.Sqlite,
        ["pack"] = LuaModules.Pack,
        ["crypt"] = LuaModules.Crypt,
        ["bit32"] = LuaModules.Installed("bit32", "luaopen_bit32"),
        ["zlib"] = LuaModules.Installed("zlib", "luaopen_zlib"),
        ["mathS"] = LuaModules.NotSupplied("mathS"),
    };

    /// <summary>Puts every module into the state's preload table; none is opened before its first <c>require</c>.</summary>
    public static void open(LuaState state)
    {
        foreach ((string name, LuaOpener opener) in DLLRegFuncs)
        {
            state.Preload(name, opener);
        }
    }
}
