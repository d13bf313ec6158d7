namespace Orvin.Engine.UI;

/// <summary>Confines the graphics below its object to the opaque pixels of the object's own graphic.</summary>
[Requires(typeof(RectTransform))]
public sealed class Mask : UIBehaviour
{
    /// <summary>One stencil bit serves each level of nesting.</summary>
    public const int MaxDepth = 8;

    /// <summary>Whether the masking graphic is seen as well.</summary>
    [Saved]
    public bool ShowGraphic
    {
        get;
        set
        {
            if (Change(ref field, value) && IsRunning)
            {
                Canvas.InvalidateAbove(Transform);
            }
        }
    } = true;

    protected override void OnEnabled() => Canvas.InvalidateAbove(Transform);

    protected override void OnDisabled() => Canvas.InvalidateAbove(Transform);
}
