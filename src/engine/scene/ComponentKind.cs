/*
 * Reflects over a component class once and caches the result per type, so that adding components
 * and updating hook lists only read an array and a bit mask.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvin.Engine;

/// <summary>What reflection says of a component class, found once per class.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Kinds = new();

    private readonly int _overriddenHooks;

    private ComponentKind(Type type)
    {
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component that can be added to an object.");
        }

        Required = [.. type.GetCustomAttributes<RequiresAttribute>().Select(each => each.ComponentType)];
        foreach (Hook hook in Enum.GetValues<Hook>())
        {
            Type[] parameters = hook is Hook.FocusChanged or Hook.PauseChanged ? [typeof(bool)] : [];
            // The name is built from the enum member, so Hook.Frame looks up OnFrame; a hook whose
            // method had another name would count as not overridden.
            MethodInfo? method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, parameters);
            if (method is not null && method.DeclaringType != typeof(Behaviour))
            {
                // One bit a hook: Frame is 1, so overriding OnFrame sets 1 << 1 = 2.
                _overriddenHooks |= 1 << (int)hook;
            }
        }
    }

    public Type[] Required { get; }

    public static ComponentKind Of(Type type) => Kinds.GetOrAdd(type, static type => new ComponentKind(type));

    public bool Overrides(Hook hook) => (_overriddenHooks & (1 << (int)hook)) != 0;
}
