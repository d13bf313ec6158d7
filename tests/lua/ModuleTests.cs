/*
 * Tests the SQLite, packing and cryptography modules from Lua, with known answers for good input
 * and script errors for misuse. The constructor preloads the modules and then leaves globals
 * behind, among them hex and the in-memory database db, which the scripts use without declaring
 * them. Each case gets its own state and database, so rows inserted by one are not seen by
 * another.
 */
namespace Orvin.Lua.Tests;

public class ModuleTests : ScriptTest
{
    public ModuleTests()
    {
        State.Preload("lsqlite3", LuaModules.Sqlite);
        State.Preload("pack", LuaModules.Pack);
        State.Preload("crypt", LuaModules.Crypt);
        // Preloading a library that is missing must not fail here; the error is only due when a
        // script requires it.
        State.Preload("absent", LuaModules.Installed("absent", "luaopen_absent"));
        // Has to follow the preloads, since require looks the modules up by those names. The
        // trailing -- checks that exec accepts SQL ending in a comment.
        State.Run("""
            crypt, pack, sqlite = require "crypt", require "pack", require "lsqlite3"
            hex, db = crypt.hexencode, sqlite.open_memory()
            assert(db:exec("create table t (id integer primary key, name); insert into t values (1, 'a'), (2, null); --") == 0)
            """);
    }

    /// <summary>
    /// In '&gt;Hi&lt;Hb2' the &gt; and &lt; switch the byte order midway, so 258 is packed first as
    /// 0102 and later as 0201. Unpack returns the next position ahead of the values: from 3 it
    /// reads ab and cd, then finds a length of 9 with a single byte left, so it stops at 8 without
    /// a value for that field. A callback that returns 1 ends exec after one row, with code 4 and n
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData("""
        return crypt.base64encode('\255\0a'), hex(crypt.base64decode('/wBh')), crypt.hexdecode('6162')
        """, "/wBh,ff0061,ab")]
    [InlineData("return hex(crypt.sha1('abc'))", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData("""
        return hex(crypt.hmac_sha1('Jefe', 'what do ya want for nothing?'))
        """, "effcdf6ae5eb2fa2d27416d5f184df9c259a7c79")]
    [InlineData("return #crypt.randomkey(), #crypt.randomkey(16), crypt.randomkey() == crypt.randomkey()", "8,16,false")]
    [InlineData("return hex(pack.pack('>Hi<Hb2', 258, -2, 258, 1, 255))", "0102fffffffe020101ff")]
    [InlineData("return hex(pack.pack('>fzPA', 1.5, 'a', 'bc', 'd'))", "3fc0000061000002626364")]
    [InlineData("""
        return pack.unpack(pack.pack('clLdpa', -1, -2^40, 2^63, 0.1, 'x', ''), 'clLdpa')
        """, "32,-1,-1099511627776,9.2233720368548e+18,0.1,x,")]
    [InlineData("return pack.unpack('..ab\\0cd\\9e', 'zA2p', 3)", "8,ab,cd")]
    [InlineData("return db:exec('insert into t values (1, 0)'), db:errcode(), db:prepare('nonsense')", "19,19,nil,1")]
    [InlineData("db:exec('insert into t (name) values (0)') return db:last_insert_rowid(), db:changes()", "3,1")]
    [InlineData("""
        local s = '' for row in db:nrows('select * from t') do s = s .. row.id .. (row.name or '-') end
        return s
        """, "1a2-")]
    [InlineData("local n = 0 return db:exec('select * from t', function(_, columns) n = n + columns return 1 end), n", "4,2")]
    [InlineData("""
        local s = db:prepare('select ?, ?, ?, ?') s:bind_values(2^53, 0.5, 'é', nil)
        return s:urows()()
        """, "9.007199254741e+15,0.5,é,nil")]
    [InlineData("local s = db:prepare('select typeof(:a), :b') s:bind_names { a = '', b = true } return s:urows()()", "text,1")]
    [InlineData("""
        local s = db:prepare('select ?') s:bind_blob(1, '\0\255')
        return s:step(), hex(s:get_value(0)), s:step()
        """, "100,00ff,101")]
    [InlineData("return sqlite.open('/no/such/folder/x.db')", "nil,14,unable to open database file")]
    public void Modules_give_known_answers(string script, string expected) => Assert.Equal(expected, Results(script));

    /// <summary>
    /// Arguments count from the format, so the first value packed is #2. Text with a zero byte does
    /// not fit z, because z ends its text with one.
    /// </summary>
    [Theory]
    [InlineData("crypt.base64decode('?')", "crypt.base64decode")]
    [InlineData("pack.pack('b', 256)", "bad argument #2 to 'pack.pack': 256 does not fit 'b'")]
    [InlineData("pack.pack('z', 'a\\0')", "does not fit 'z'")]
    [InlineData("pack.pack('q', 1)", "unknown format letter 'q'")]
    [InlineData("pack.unpack('a', 'b', 5)", "outside the data")]
    [InlineData("for _ in db:rows('select * from nowhere') do end", "no such table")]
    [InlineData("local s = db:prepare('select 1') db:close() s:step()", "closed")]
    [InlineData("require 'absent'", "'absent' is not installed")]
    public void Misuse_is_a_script_error(string script, string expected) => Assert.Contains(expected, ErrorOf(script));

    [Fact]
    public void A_database_left_open_is_closed_with_its_state()
    {
        string path = Path.GetTempFileName();
        // The open exclusive transaction keeps the file locked, and the global held keeps the
        // database from being collected early.
        State.Run($"held = sqlite.open('{path}') assert(held:exec('begin exclusive; create table t (a)') == 0)");
        State.Dispose();

        using var next = new LuaState(LuaBindings.Catalogue);
        next.Preload("lsqlite3", LuaModules.Sqlite);
        // Gives 0 only if disposing of the first state released the lock and rolled back its
        // table; otherwise the file would be busy or t would already exist. Lua numbers arrive as
        // doubles, hence 0.0.
        Assert.Equal(0.0, next.Run($"return require('lsqlite3').open('{path}'):exec('create table t (a)')")[0]);
        File.Delete(path);
    }
}
