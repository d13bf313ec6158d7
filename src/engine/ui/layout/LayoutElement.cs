namespace Orvin.Engine.UI;

/// <summary>States the room that its object wants, over what the object's graphic or group would ask for.</summary>
public class LayoutElement : LayoutBehaviour, ILayoutElement
{
    /// <summary>Whether the parent's layout group leaves this object alone.</summary>
    [Saved]
    public bool IgnoreLayout { get; set => SetAndRelayout(ref field, value); }

    [Saved]
    public float MinWidth { get; set => SetAndRelayout(ref field, value); } = -1;

    [Saved]
    public float PreferredWidth { get; set => SetAndRelayout(ref field, value); } = -1;

    [Saved]
    public float FlexibleWidth { get; set => SetAndRelayout(ref field, value); } = -1;

    [Saved]
    public float MinHeight { get; set => SetAndRelayout(ref field, value); } = -1;

    [Saved]
    public float PreferredHeight { get; set => SetAndRelayout(ref field, value); } = -1;

    [Saved]
    public float FlexibleHeight { get; set => SetAndRelayout(ref field, value); } = -1;

    [Saved]
    public int LayoutPriority { get; set => SetAndRelayout(ref field, value); } = 1;

    void ILayoutElement.CalculateLayoutInputHorizontal()
    {
    }

    void ILayoutElement.CalculateLayoutInputVertical()
    {
    }
}
