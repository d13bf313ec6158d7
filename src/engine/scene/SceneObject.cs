namespace Orvin.Engine;

/// <summary>A named node of the scene: a transform and the components that give it looks and behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string NoTag = "Untagged";

    /// <summary>Makes an active object at the root of the scene, with the given components.</summary>
    public SceneObject(string name = "New object", params Type[] components)
        : this(name, detached: false)
    {
        foreach (Type type in components)
        {
            AddComponent(type);
        }
    }

    private SceneObject(string name, bool detached)
    {
        Name = name;
        Transform = new Transform { SceneObject = this };
        _components.Add(Transform);
        if (!detached)
        {
            EnterScene();
        }
    }

    /// <summary>The object's first component. It is replaced when a more special transform is added.</summary>
    public Transform Transform { get; private set; }

    [Saved]
    public string Tag { get; set; } = NoTag;

    /// <summary>The layer, from 0 to 31, by which cameras and ray casts choose objects.</summary>
    [Saved]
    public int Layer
    {
        get;
        set
        {
            field = value is >= 0 and < LayerMask.LayerCount
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            TellRenderers();
        }
    }

    /// <summary>A promise that the object will not move.</summary>
    [Saved]
    public bool IsStatic { get; set; }

    /// <summary>The object's own switch; see <see cref="IsActiveInScene"/> for its effect.</summary>
    [Saved]
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether the object is in the scene, and it and all above it are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Whether the object lies outside the scene, as templates and unfinished copies do. No hook runs there.</summary>
    public bool IsDetached => Transform.Root.SceneObject.RootSlot < 0;

    /// <summary>Set on a root object to keep it, and all below it, when another scene is loaded.</summary>
    public bool KeptAcrossScenes { get; set; }

    /// <summary>The object's place among the roots of the scene, or -1.</summary>
    internal int RootSlot { get; set; } = -1;

    /// <summary>
    /// Makes an object outside the scene. It enters by <see cref="EnterScene"/>, or by getting a parent that is inside.
    /// </summary>
    public static SceneObject CreateDetached(string name) => new(name, detached: true);

    /// <summary>The first active object of that name. A path with "/" goes on among its children.</summary>
    public static SceneObject? Find(string path)
    {
        string[] parts = path.TrimStart('/').Split('/', 2);
        string below = parts.Length > 1 ? parts[1] : "";
        foreach (SceneObject candidate in SceneGraph.Current.ActiveObjects())
        {
            if (candidate.Name == parts[0] && candidate.Transform.Find(below)?.SceneObject is { IsActiveInScene: true } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with that tag.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        SceneGraph.Current.ActiveObjects().FirstOrDefault(each => each.Tag == tag);

    /// <summary>The first component of the type on any active object.</summary>
    public static T? FindComponent<T>() where T : class =>
        SceneGraph.Current.ActiveObjects().Select(each => each.GetComponent<T>()).FirstOrDefault(each => each is not null);

    public void SetActive(bool active) => Active = active;

    /// <summary>Makes a detached root object a root of the scene; the hooks of everything active in it run now.</summary>
    public void EnterScene()
    {
        if (Transform.Parent is null && !IsBeingDestroyed)
        {
            SceneGraph.Current.AddRoot(this);
            RefreshActivity();
        }
    }

    /// <summary>
    /// Makes this detached object's children roots of the scene, all before any hook runs, and destroys the object.
    /// </summary>
    internal void DissolveIntoScene()
    {
        using var affected = new ComponentSnapshot();
        foreach (Transform child in Transform.Children.ToArray())
        {
            child.SetParent(null, keepWorldPlacement: false);
            SceneGraph.Current.AddRoot(child.SceneObject);
            child.SceneObject.SpreadActivity(affected);
        }

        DestroyNow(this);
        Awaken(affected);
    }

    /// <summary>
    /// Settles the active state of the whole subtree before any hook runs, then creates all its components before it enables
    /// any, so a hook never meets a half-switched neighbour.
    /// </summary>
    internal void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive())
        {
            return;
        }

        using var affected = new ComponentSnapshot();
        SpreadActivity(affected);
        Awaken(affected);
    }

    private protected override void TearDown()
    {
        RefreshActivity();
        Transform.DestroyChildren();
        using (var components = new ComponentSnapshot())
        {
            components.Add(Components[1..]);
            components.ForEach(DestroyNow);
        }

        DestroyNow(Transform);
        SceneGraph.Current.RemoveRoot(this);
    }

    private static void Awaken(in ComponentSnapshot affected)
    {
        affected.ForEach(static component => component.CreateIfActive());
        affected.ForEach(static component => component.Reconcile());
    }

    private bool ShouldBeActive() =>
        Active && !IsBeingDestroyed && (Transform.Parent?.SceneObject.IsActiveInScene ?? RootSlot >= 0);

    private void SpreadActivity(in ComponentSnapshot affected)
    {
        if (IsActiveInScene == ShouldBeActive())
        {
            return;
        }

        IsActiveInScene = !IsActiveInScene;
        affected.Add(Components);
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.SpreadActivity(affected);
        }
    }
}
