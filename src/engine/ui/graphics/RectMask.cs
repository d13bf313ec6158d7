namespace Orvin.Engine.UI;

/// <summary>Clips the graphics below its object to the object's rectangle, and skips those that lie wholly outside.</summary>
[Requires(typeof(RectTransform))]
public sealed class RectMask : UIBehaviour
{
    protected override void OnEnabled() => Canvas.InvalidateAbove(Transform);

    protected override void OnDisabled() => Canvas.InvalidateAbove(Transform);
}
