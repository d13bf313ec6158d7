namespace Orvin.Script;

// Making, destroying and parenting scene objects.
public static partial class LuaHelper
{
    public static bool IsNull(EngineObject? obj) => !obj.IsAlive();

    public static Type GetObjectType(object obj) => obj.GetType();

    /// <summary>True for exactly that class, not for one derived from it.</summary>
    public static bool IsKindOf(object obj, Type type) => obj.GetType() == type;

    public static SceneObject? Find(string name) => SceneObject.Find(name);

    public static SceneObject? FindWithTag(string tag) => SceneObject.FindWithTag(tag);

    public static void Destroy(EngineObject? obj) => EngineObject.Destroy(obj);

    public static void Destroy(EngineObject? obj, float delay) => EngineObject.Destroy(obj, delay);

    public static void DestroyImmediate(EngineObject? obj) => DestroyImmediate(obj, allowDestroyingAssets: false);

    public static void DestroyImmediate(EngineObject? obj, bool allowDestroyingAssets)
    {
        if (!allowDestroyingAssets && obj.IsAlive() && obj.IsLoadedAsset)
        {
            throw new InvalidOperationException($"{obj} is a loaded asset, which others may be using.");
        }

        EngineObject.DestroyNow(obj);
    }

    public static EngineObject Instantiate(EngineObject original) => EngineObject.Copy(original);

    /// <summary>A copy under the parent, placed there as the template is under its own.</summary>
    public static SceneObject InstantiateLocal(SceneObject original, Component? parent) =>
        InstantiateLocal(original, parent, default);

    /// <param name="position">The copy's local position; zero stands for the template's.</param>
    [NotForScripts]
    public static SceneObject InstantiateLocal(SceneObject original, Component? parent, Vector3 position)
    {
        SceneObject copy = EngineObject.Copy(original, parent.IsAlive() ? parent.Transform : null);
        CloneTransform(copy.Transform, original.Transform);
        if (!position.IsNear(Vector3.Zero))
        {
            copy.Transform.LocalPosition = position;
        }

        return copy;
    }

    public static void CloneTransform(Component target, Component source)
    {
        target.Transform.LocalPosition = source.Transform.LocalPosition;
        target.Transform.LocalRotation = source.Transform.LocalRotation;
        target.Transform.LocalScale = source.Transform.LocalScale;
    }

    /// <summary>Reparents and keeps the local placement, except that a rect transform's scale becomes one.</summary>
    public static void SetParent(Transform? child, Component? parent)
    {
        if (!child.IsAlive() || !parent.IsAlive() || child.Parent == parent.Transform)
        {
            return;
        }

        child.SetParent(parent.Transform, keepWorldPlacement: false);
        if (child is RectTransform)
        {
            child.LocalScale = Vector3.One;
        }
    }

    public static void SetActive(Component? comp, bool active)
    {
        if (comp.IsAlive())
        {
            comp.SetActive(active);
        }
    }

    public static void SetChildActive(Component? parent, string? childName, bool active) =>
        SetActive(ChildOf(parent, childName), active);

    /// <summary>The first direct child of that name.</summary>
    public static SceneObject? GetChildFromName(SceneObject go, string name)
    {
        foreach (Transform child in go.Transform.Children)
        {
            if (child.Name == name)
            {
                return child.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Calls the function with each child's index, from 0, and object. Its error is the caller's.</summary>
    public static void ForeachChild(SceneObject go, LuaFunction func)
    {
        int count = go.Transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            func.CallOrThrow(i, go.Transform.GetChild(i).SceneObject);
        }
    }

    private static Transform? ChildOf(Component? parent, string? path) =>
        parent.IsAlive() && path is not null ? parent.Transform.Find(path) : null;
}
