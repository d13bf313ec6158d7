namespace Orvin.Engine;

/// <summary>The way from the native side into the game.</summary>
public static class NativeMessages
{
    /// <summary>
    /// Delivers a text to the scene object of that name in the next frame, if there is one. Any thread may send.
    /// </summary>
    public static void Send(string objectName, string method, string text) =>
        MainThread.Post(
            () => SceneObject.Find(objectName)?.GetComponent<INativeMessageReceiver>()?.OnNativeMessage(method, text));
}
