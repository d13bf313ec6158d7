namespace Orvin.UI;

/// <summary>A view's component class, and its template's path below "ui/panel".</summary>
public readonly record struct ViewInfo(Type ClassType, string PaneName);
