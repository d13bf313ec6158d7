namespace Orvin.Core;

/// <summary>Calls the host activity, and receives the messages that the native side sends to the object "NativeAgent".</summary>
public sealed class NativeAgent : ScriptedBehaviour, INativeMessageReceiver
{
    public static string OrvinNativeMethod(string args) =>
        AndroidHelper.MainActivity.Call<string>("OrvinNativeMethod", args) ?? "";

    public static void OrvinLogEvent(string name, string msg) => AndroidHelper.MainActivity.Call("OrvinLogEvent", name, msg);

    public static void LogEvent(string name, string msg) => OrvinLogEvent(name, msg);

    /// <summary>Always empty: the native side is not asked.</summary>
    public static string OrvinGetLanguages() => "";

    public static string GetLanguages() => OrvinGetLanguages();

    public string CallNative(string args) => OrvinNativeMethod(args);

    public void NativeCallback(string args) => NativeManager.Registered?.NativeCallback(args);

    void INativeMessageReceiver.OnNativeMessage(string method, string text)
    {
        if (method == nameof(NativeCallback))
        {
            NativeCallback(text);
        }
    }
}
