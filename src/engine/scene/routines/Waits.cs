namespace Orvin.Engine;

/// <summary>Something that finishes in a later frame. A routine that yields it goes on once it is done.</summary>
public abstract class Wait
{
    public abstract bool IsDone { get; }
}

/// <summary>
/// Yielded by a routine to go on after some seconds. It holds no state, so one instance can be yielded again and again.
/// </summary>
public sealed class SecondsWait(float seconds, bool unscaled = false)
{
    public float Seconds { get; } = seconds;

    public bool Unscaled { get; } = unscaled;
}

/// <summary>Yielded by a routine to go on after the next fixed step.</summary>
public sealed class FixedStepWait
{
    public static FixedStepWait Instance { get; } = new();
}

/// <summary>Yielded by a routine to go on when the frame has been drawn.</summary>
public sealed class EndOfFrameWait
{
    public static EndOfFrameWait Instance { get; } = new();
}
