namespace Orvin.Engine.Tweening;

/// <summary>The record of a tween that has run to its end.</summary>
public readonly record struct TweenEvent(int Id, TweenAction Action, SceneObject? Target);
