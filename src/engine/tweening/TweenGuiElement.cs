namespace Orvin.Engine.Tweening;

/// <summary>What <see cref="TweenGui"/> shows in a rectangle.</summary>
public enum TweenGuiElement
{
    Label,
    Texture,
    Button,
}
