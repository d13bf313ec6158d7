using System.Runtime.InteropServices;

namespace Orvin.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>
    /// The components in the order they were added, the transform first. Valid until one is added or destroyed.
    /// </summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component, after those it requires. On an active object its first hooks have run when this returns.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (IsBeingDestroyed)
        {
            throw new InvalidOperationException($"A component cannot be added to the destroyed object '{Name}'.");
        }

        ComponentKind kind = ComponentKind.Of(type);
        if (type.IsInstanceOfType(Transform))
        {
            return Transform;
        }

        foreach (Type required in kind.Required)
        {
            _ = GetComponent(required) ?? AddComponent(required);
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        (component as Behaviour)?.Kind = kind;
        if (component is Transform transform)
        {
            ReplaceTransform(transform);
        }
        else
        {
            _components.Add(component);
        }

        component.Reconcile();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of the class or interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component component in Components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    public T[] GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    public Component[] GetComponents(Type type) => [.. _components.Where(type.IsInstanceOfType)];

    /// <summary>Replaces the list's content with the components of the class or interface.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>Searches this object, then upward. This object is searched even when it is inactive.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? node = Transform; node is not null; node = node.Parent)
        {
            SceneObject owner = node.SceneObject;
            if ((includeInactive || owner.Active || owner == this) && owner.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Searches this object, then depth first below it. This object is searched even when it is inactive.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        (T?)(object?)GetComponentInChildren(typeof(T), includeInactive);

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        Component? found = GetComponent(type);
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            found = includeInactive || child.Active ? child.GetComponentInChildren(type, includeInactive) : null;
        }

        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        AppendSubtree(results, includeInactive);
        return [.. results];
    }

    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false) =>
        Array.FindAll(GetComponentsInChildren<Component>(includeInactive), type.IsInstanceOfType);

    /// <summary>Replaces the list's content with the matches on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        AppendSubtree(results, includeInactive);
    }

    internal void Remove(Component component) => _components.Remove(component);

    private void ReplaceTransform(Transform replacement)
    {
        Transform old = Transform;
        _components[0] = Transform = replacement;
        foreach (Component component in _components)
        {
            component.ForgetTransform();
        }

        replacement.TakePlaceOf(old);
        DestroyNow(old);
        TellRenderers();
    }

    /// <summary>Tells the renderers on the object of a new layer or transform, which they keep for drawing.</summary>
    private void TellRenderers()
    {
        foreach (Component component in _components)
        {
            if (component is Renderer renderer)
            {
                renderer.Follow(this);
            }
        }
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    private void AppendSubtree<T>(List<T> results, bool includeInactive) where T : class
    {
        AppendComponents(results);
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.Active)
            {
                child.SceneObject.AppendSubtree(results, includeInactive);
            }
        }
    }
}
