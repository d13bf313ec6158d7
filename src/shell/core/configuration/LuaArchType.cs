namespace Orvin.Core;

/// <summary>The word size that a script package is named for.</summary>
public enum LuaArchType
{
    NONE = 0,
    BIT_32 = 1,
    BIT_64 = 2,
}
