namespace Orvin.Engine.UI;

/// <summary>Base of the components that take part in a layout: has it run again whenever one of them changes.</summary>
[Requires(typeof(RectTransform))]
public abstract class LayoutBehaviour : UIBehaviour
{
    protected internal void SetLayoutDirty() => LayoutRebuilder.MarkForRebuild(Transform as RectTransform);

    protected override void OnEnabled() => SetLayoutDirty();

    protected override void OnDisabled() => SetLayoutDirty();

    protected override void OnRectChanged() => SetLayoutDirty();

    /// <summary>Stores a setting that the layout depends on.</summary>
    protected void SetAndRelayout<T>(ref T setting, T value)
    {
        if (Change(ref setting, value) && IsRunning)
        {
            SetLayoutDirty();
        }
    }
}
