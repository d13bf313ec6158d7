namespace Orvin.Script;

// The developer aids that scripts drive.
public static partial class LuaHelper
{
    public static void RegistCollectLuaMemory(Action? action) => Fps.DoCollectLuaMemory = action;

    public static void RegistSaveDiffMemory(Action? action) => Fps.DoSaveDifferMemory = action;

    public static void RegistStartHookFunc(Action? action) => Fps.DoStartHookFunc = action;

    public static void RegistStopHookFunc(Action? action) => Fps.DoStopHookFunc = action;

    /// <summary>Shows a gizmo line from the target to a point given relative to its parent's local position.</summary>
    public static void DebugDrawLine(Transform target, Vector3 pos)
    {
        MyGizmos gizmos = target.SceneObject.GetOrAddComponent<MyGizmos>();
        gizmos.SetTargetPos(pos);
        gizmos.ifdraw = true;
    }

    public static void CancleDrawLine(Transform target) => target.GetComponent<MyGizmos>()?.ifdraw = false;
}
