namespace Orvin.Engine.UI;

/// <summary>
/// Base of the UI's components: a behaviour that hears of changes to its rectangle and to the canvases above it.
/// </summary>
public abstract class UIBehaviour : ScriptedBehaviour
{
    /// <summary>The object's rect transform; one takes the place of a plain transform.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public virtual bool IsActive() => IsRunning;

    internal void NotifyRectChanged() => Guard(static self => ((UIBehaviour)self).OnRectChanged());

    internal static void NotifyCanvasChanged(Transform root) =>
        NotifyBelow(root, static self => (self as UIBehaviour)?.OnCanvasChanged());

    internal static void NotifyGroupChanged(Transform root) =>
        NotifyBelow(root, static self => (self as UIBehaviour)?.OnGroupChanged());

    /// <summary>Stores a value and tells whether it differs from the one before.</summary>
    protected static bool Change<T>(ref T setting, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        return differs;
    }

    /// <summary>Called while running when the size or the pivot of the rectangle has changed.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>Called while running when a canvas above has been switched on or off, and after a change of parent.</summary>
    protected virtual void OnCanvasChanged()
    {
    }

    /// <summary>Called while running when a <see cref="CanvasGroup"/> above has changed whether it allows interaction.</summary>
    protected virtual void OnGroupChanged()
    {
    }

    protected override void OnParentChanged()
    {
        if (IsRunning)
        {
            OnCanvasChanged();
        }
    }

    private static void NotifyBelow(Transform root, Action<Component> hook)
    {
        if (!root.SceneObject.IsActiveInScene)
        {
            return;
        }

        foreach (UIBehaviour behaviour in root.SceneObject.Running<UIBehaviour>())
        {
            behaviour.Guard(hook);
        }

        for (int index = 0; index < root.ChildCount; index++)
        {
            NotifyBelow(root.GetChild(index), hook);
        }
    }
}
