namespace Tavik.Tween;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopMode
{
    None,
    Loop,
    PingPong,
}
