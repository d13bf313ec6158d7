namespace Tavik.Tween;

/// <summary>The property that a pooled tween object drives.</summary>
public enum MoveType
{
    Anchored,
    Position,
    LocalPosition,
    LocalPositionLookAt,
    Scale,
    Rotate,
    LocalRotate,
    ImageColor,
    RectTransSizeDelta,
    SpriteRendererColor,
    SliderMove,
    SubtendSliderMove,
    ImageFillAmount,
}
