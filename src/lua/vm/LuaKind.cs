namespace Orvin.Lua;

/// <summary>The basic type of a Lua value, numbered as the virtual machine numbers it.</summary>
public enum LuaKind
{
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,
}
