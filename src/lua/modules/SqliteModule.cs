/*
 * Gives Lua a thin table of SQLite calls, which Open passes to the lsqlite3 script. Database and
 * statement handles reach the script as userdata and come back as argument 1, where Database and
 * Statement read them. SQLite's result codes are pushed as numbers, not thrown, so the script has
 * to check them.
 */
using SQLitePCL;
using static SQLitePCL.raw;

namespace Orvin.Lua;

/// <summary>The plain SQLite calls from which lsqlite3.lua builds its databases and statements.</summary>
internal static class SqliteModule
{
    public static object? Open(LuaState state)
    {
        // Sets up the native provider that the raw calls go through, so it must precede the
        // script, which may call them while loading.
        Batteries_V2.Init();
        return state.LoadOwn("lsqlite3").CallOrThrow(LuaModules.Table(
            state,
            "lsqlite3",
            ("version", stack => stack.Push(sqlite3_libversion().utf8_to_string())),
            ("open", OpenDatabase),
            ("close", Close),
            ("errcode", stack => stack.Push(sqlite3_errcode(Database(stack)))),
            ("errmsg", stack => stack.Push(sqlite3_errmsg(Database(stack)).utf8_to_string())),
            ("changes", stack => stack.Push(sqlite3_changes(Database(stack)))),
            ("last_insert_rowid", stack => stack.Push(sqlite3_last_insert_rowid(Database(stack)))),
            ("prepare", Prepare),
            ("parameters", stack => stack.Push(sqlite3_bind_parameter_count(Statement(stack)))),
            ("parameter", stack =>
                stack.Push(sqlite3_bind_parameter_name(Statement(stack), stack.Integer<int>(2)).utf8_to_string())),
            ("bind", Bind),
            ("bind_blob", stack => stack.Push(sqlite3_bind_blob(Statement(stack), stack.Integer<int>(2), stack.Span(3)))),
            ("step", stack => stack.Push(sqlite3_step(Statement(stack)))),
            ("reset", stack => stack.Push(sqlite3_reset(Statement(stack)))),
            ("columns", stack => stack.Push(sqlite3_column_count(Statement(stack)))),
            ("name", stack => stack.Push(sqlite3_column_name(Statement(stack), stack.Integer<int>(2)).utf8_to_string())),
            ("value", Value)))[0];
    }

    private static sqlite3 Database(LuaStack stack) => stack.Object<sqlite3>(1);

    private static sqlite3_stmt Statement(LuaStack stack) => stack.Object<sqlite3_stmt>(1);

    private static int OpenDatabase(LuaStack stack)
    {
        int code = sqlite3_open(stack.String(1), out sqlite3 database);
        // SQLite usually yields a handle even when opening fails, and errmsg needs it to tell why,
        // so it is owned and pushed whatever the code.
        stack.State.Own(database);
        return stack.Push(code) + stack.PushObject(database);
    }

    private static int Close(LuaStack stack)
    {
        // Asking only for IDisposable lets one function close databases and statements alike.
        stack.Object<IDisposable>(1).Dispose();
        return 0;
    }

    /// <summary>Returns the code, the first statement (nil when the text holds none) and the text after it.</summary>
    private static int Prepare(LuaStack stack)
    {
        int code = sqlite3_prepare_v2(Database(stack), stack.String(2), out sqlite3_stmt statement, out string rest);
        stack.State.Own(statement);
        // A syntax error leaves the handle invalid too, so nil alone does not mean that the text
        // was empty; the code tells the two apart.
        return stack.Push(code) + stack.PushObject(statement.IsInvalid ? null : statement) + stack.Push(rest);
    }

    private static int Bind(LuaStack stack)
    {
        sqlite3_stmt statement = Statement(stack);
        int place = stack.Integer<int>(2);
        // Whole numbers are bound as integers, so 3 goes in as 3 and 2.5 as a double. The
        // comparison is strict because long.MaxValue becomes 2^63 as a double, one more than a
        // long holds.
        return stack.Push(stack.KindAt(3) switch
        {
            LuaKind.None or LuaKind.Nil => sqlite3_bind_null(statement, place),
            LuaKind.Boolean => sqlite3_bind_int(statement, place, stack.Boolean(3) ? 1 : 0),
            LuaKind.Number when stack.Number(3) is var number => double.IsInteger(number) && Math.Abs(number) < long.MaxValue
                ? sqlite3_bind_int64(statement, place, (long)number)
                : sqlite3_bind_double(statement, place, number),
            _ => sqlite3_bind_text(statement, place, stack.Span(3)),
        });
    }

    private static int Value(LuaStack stack)
    {
        sqlite3_stmt statement = Statement(stack);
        // Columns count from 0, whereas the places in Bind count from 1, both as SQLite counts
        // them.
        int column = stack.Integer<int>(2);
        // Integers also come back as doubles, the number type of Lua, and are exact up to 2^53.
        // Text and blobs both become byte strings.
        return sqlite3_column_type(statement, column) switch
        {
            SQLITE_NULL => stack.PushNil(),
            SQLITE_INTEGER or SQLITE_FLOAT => stack.Push(sqlite3_column_double(statement, column)),

            // Copied first: the push can run a finaliser, which might step the statement from under the bytes.
            _ => stack.PushBytes(sqlite3_column_blob(statement, column).ToArray()),
        };
    }
}
