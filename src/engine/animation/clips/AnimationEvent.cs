using System.Collections.Concurrent;
using System.Reflection;

namespace Orvin.Engine;

/// <summary>Calls a method, by name, on the components of the animated object when a clip passes a time.</summary>
/// <param name="Text">Handed to a method that takes a string; without it, the method must take nothing.</param>
public readonly record struct AnimationEvent(float Time, string Call, string? Text = null)
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type Owner, string Name, bool TakesText), MethodInvoker?> Methods = [];

    /// <summary>An event that nobody listens to is no error: one clip may serve objects with different components.</summary>
    internal void Raise(SceneObject target)
    {
        for (int i = 0; i < target.Components.Length; i++)
        {
            Component component = target.Components[i];
            MethodInvoker? method = Methods.GetOrAdd((component.GetType(), Call, Text is not null), FindMethod);
            _ = Text is null ? method?.Invoke(component) : method?.Invoke(component, Text);
        }
    }

    private static MethodInvoker? FindMethod((Type Owner, string Name, bool TakesText) wanted) =>
        wanted.Owner.GetMethod(wanted.Name, AnyMethod, wanted.TakesText ? [typeof(string)] : []) is { } method
            ? MethodInvoker.Create(method)
            : null;
}
