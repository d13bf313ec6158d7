namespace Orvin.Engine.UI;

/// <summary>Stacks its children from top to bottom.</summary>
public class VerticalLayoutGroup() : HorizontalOrVerticalLayoutGroup(Axis.Vertical);
