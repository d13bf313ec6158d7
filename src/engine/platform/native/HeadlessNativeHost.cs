namespace Orvin.Engine;

/// <summary>A native side that accepts every call and answers nothing.</summary>
public sealed class HeadlessNativeHost : INativeHost
{
    public object? Call(string target, string method, object?[] arguments) => null;

    public void Update()
    {
    }
}
