namespace Orvin.Engine.UI;

/// <summary>Lines its children up from left to right.</summary>
public class HorizontalLayoutGroup() : HorizontalOrVerticalLayoutGroup(Axis.Horizontal);
