namespace Orvin.Engine;

/// <summary>A handle on a class or object of the native side.</summary>
public sealed class NativeObject(string name)
{
    /// <summary>The name under which the native side offers the activity that hosts the game.</summary>
    public const string ActivityName = "Orvin.Player";

    public void Call(string method, params object?[] arguments) => Call<object>(method, arguments);

    public T? Call<T>(string method, params object?[] arguments) =>
        Runtime.Current.Platform.NativeHost.Call(name, method, arguments) is { } result ? (T)result : default;
}
