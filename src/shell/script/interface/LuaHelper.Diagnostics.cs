namespace Orvin.Script;

// Error reports, and the developer aids that scripts drive.
public static partial class LuaHelper
{
    /// <summary>Uploads an error report, in every kind of build.</summary>
    public static void SendError(string logString, string? stackTrace) =>
        ErrorManager.Instance?.ErrorLog(logString, stackTrace, LogType.Error, ErrorManager.ErrorType.Server_Error);

    /// <summary>Does nothing; scripts still call it.</summary>
    public static void LogWrite(string? name, string? text)
    {
    }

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
