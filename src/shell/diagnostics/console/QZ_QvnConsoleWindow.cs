namespace Tavik.Quillon.Console;

/// <summary>The game's developer console, which also follows the script heap.</summary>
public sealed class QZ_QvnConsoleWindow : QvnConsoleWindow
{
    protected override void OnCreated()
    {
        base.OnCreated();
        ShowLuaMemory = true;
    }

    protected override void OnPreUpdate() => luaMemorySize = LuaManager.Registered?.State?.HeapKilobytes ?? 0;
}
