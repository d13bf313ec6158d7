/*
 * Connects scripts to the phone through two managers, NativeManager for calls and their callback,
 * and NotificationManager for messages due at a given time.
 */
namespace Orvin.Script;

// The phone's side: native calls and local notifications.
public static partial class LuaHelper
{
    public static string CallNative(string args) => NativeManager.Instance.CallNative(args);

    public static void SetNativeCallback(NativeManager.CallbackHandler? func) => NativeManager.Instance.SetNativeCallback(func);

    public static void NotificationMessage(string message, DateTime due, bool repeatDaily) =>
        NotificationManager.Instance.AddNotification(message, due, repeatDaily);

    /// <summary>
    /// Takes no argument, so a script cannot pick out a single notification here.
    /// </summary>
    public static void CleanNotification() => NotificationManager.Instance.ClearNotification();
}
