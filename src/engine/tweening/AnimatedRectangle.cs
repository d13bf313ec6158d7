namespace Orvin.Engine.Tweening;

/// <summary>A rectangle with an opacity that tweens can move and fade; the place of an element of the immediate GUI.</summary>
public sealed class AnimatedRectangle(Rectangle area)
{
    public Rectangle Area { get; set; } = area;

    public float Alpha { get; set; } = 1;
}
