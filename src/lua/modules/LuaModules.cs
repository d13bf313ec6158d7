namespace Orvin.Lua;

/// <summary>
/// Openers for <see cref="LuaState.Preload"/>. Whether a module can be had shows only when a script requires it.
/// </summary>
public static class LuaModules
{
    public static LuaOpener Sqlite => SqliteModule.Open;

    public static LuaOpener Pack => PackModule.Open;

    public static LuaOpener Crypt => state => Table(state, "crypt", CryptModule.Functions);

    /// <summary>A native module of the system's Lua installation, opened by the C function of that name.</summary>
    public static LuaOpener Installed(string name, string opener) =>
        state => state.Helper("openLibrary").CallOrThrow(name, opener)[0];

    public static LuaOpener NotSupplied(string name) => _ => throw new LuaException($"module '{name}' is not supplied");

    internal static LuaTable Table(LuaState state, string module, params (string Name, LuaThunk Thunk)[] functions)
    {
        LuaTable table = state.NewTable();
        foreach ((string name, LuaThunk thunk) in functions)
        {
            table[name] = state.NewFunction($"{module}.{name}", thunk);
        }

        return table;
    }
}
