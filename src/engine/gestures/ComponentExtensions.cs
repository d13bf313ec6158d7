using Orvin.Engine.UI;

namespace Orvin.Engine;

/// <summary>The way from a touched component to its rectangle.</summary>
public static class ComponentExtensions
{
    /// <summary>The object's rect transform, or null when it has a plain one.</summary>
    public static RectTransform? GetRectTransform(this Component component) => component.Transform as RectTransform;
}
