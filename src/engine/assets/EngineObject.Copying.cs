namespace Orvin.Engine;

public abstract partial class EngineObject
{
    /// <summary>Whether this was read from an archive, and so is shared by all who load it; a copy is not.</summary>
    public bool IsLoadedAsset => AssetLibrary.Current.Loaded.Exists(slot => slot.Asset == this);

    /// <summary>The same as the generic form, for callers that cannot name a type, such as scripts.</summary>
    public static EngineObject Copy(EngineObject original, Transform? parent = null) => Copy<EngineObject>(original, parent);

    /// <summary>
    /// Copies an object's saved state. A scene object or template is copied with everything below it, and a component with its
    /// whole object; the copy keeps its local placement, and enters the scene with all its fields set before any hook runs.
    /// </summary>
    /// <param name="parent">Where a copied scene object goes; without one it is a root of the scene.</param>
    public static T Copy<T>(T original, Transform? parent = null) where T : EngineObject
    {
        if (!original.IsAlive() || parent is { IsDestroyed: true })
        {
            throw new ArgumentException("The object to copy, or its new parent, is missing or destroyed.");
        }

        var copier = new Copier();
        if ((original as SceneObject ?? (original as Component)?.SceneObject) is not { } tree)
        {
            return (T)copier.CopyAsset(original);
        }

        SceneObject copy = copier.CopyTree(tree);
        copy.Transform.SetParent(parent, keepWorldPlacement: false);
        if (parent is null)
        {
            copy.EnterScene();
        }

        return copier.CopyOf(original);
    }
}
