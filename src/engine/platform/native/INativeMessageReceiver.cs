namespace Orvin.Engine;

/// <summary>A component that takes the messages which the native side addresses to its scene object.</summary>
public interface INativeMessageReceiver
{
    void OnNativeMessage(string method, string text);
}
