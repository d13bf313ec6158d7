namespace Orvin.Engine;

/// <summary>The native side of the application package: classes and objects whose methods are called by name.</summary>
public interface INativeHost
{
    /// <summary>Calls a method, synchronously, on the main thread.</summary>
    /// <param name="target">A native class, or <see cref="NativeObject.ActivityName"/>.</param>
    /// <exception cref="MissingMethodException">The target has no such method for these arguments.</exception>
    object? Call(string target, string method, object?[] arguments);

    /// <summary>Gives the host its turn, once a frame.</summary>
    void Update();
}
