namespace Orvin.Engine;

/// <summary>A piece of a scene object. Made by <see cref="SceneObject.AddComponent(Type)"/>, never by <c>new</c>.</summary>
public abstract class Component : EngineObject
{
    public SceneObject SceneObject { get; internal set; } = null!;

    // Kept beside the component, since the frame's busiest loops move thousands of components' transforms.
    private Transform? _transform;

    public Transform Transform => _transform ??= SceneObject.Transform;

    /// <summary>Forgets the transform kept, for an object whose transform was replaced.</summary>
    internal void ForgetTransform() => _transform = null;

    /// <summary>The name of the component's object.</summary>
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>Whether <see cref="OnCreated"/> has been called.</summary>
    protected internal bool IsCreated { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => SceneObject.GetComponents(results);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public Component? GetComponentInChildren(Type type, bool includeInactive = false) =>
        SceneObject.GetComponentInChildren(type, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>Called once, when the object is first active in the scene, whether or not the component is enabled.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Called when the object, or one above it, has been given another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called when a direct child has come, gone or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    internal void CreateIfActive()
    {
        if (!IsCreated && !IsBeingDestroyed && SceneObject.IsActiveInScene)
        {
            IsCreated = true;
            Guard(static self => self.OnCreated());
        }
    }

    /// <summary>Brings the component in line with its object's active state. Safe to call at any time, and again.</summary>
    internal virtual void Reconcile() => CreateIfActive();

    internal void NotifyParentChanged() => Notify(static self => self.OnParentChanged());

    internal void NotifyChildrenChanged() => Notify(static self => self.OnChildrenChanged());

    private protected override void TearDown()
    {
        Reconcile();
        if (IsCreated)
        {
            base.TearDown();
        }

        SceneObject.Remove(this);
    }

    /// <summary>Runs a hook so that its exception is logged and the frame goes on.</summary>
    private protected void Guard(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error) when (Log.CanGoOnAfter(error))
        {
            Log.Exception(error);
        }
    }

    private void Notify(Action<Component> hook)
    {
        if (IsCreated && !IsBeingDestroyed)
        {
            Guard(hook);
        }
    }
}
