/*
 * Labels a tween's kind of change, which Tween passes on in its completion event.
 */
namespace Orvin.Engine.Tweening;

/// <summary>What a tween changes.</summary>
public enum TweenAction
{
    Value,
    Move,
    MoveAlongPath,
    MoveAnchored,
    MoveAnchoredX,
    MoveAnchoredY,
    Alpha,
    VertexAlpha,
    Colour,
    MoveRectangle,
    DelayedCall,
}
