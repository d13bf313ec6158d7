namespace Orvin.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>A finger on the screen: where it is, in pixels, and how far it moved in this frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>The finger that the left mouse button stands for.</summary>
    public const int MouseFingerId = -1;

    /// <summary>Whether the finger left the screen in this frame.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
