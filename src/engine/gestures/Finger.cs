namespace Orvin.Engine;

/// <summary>What the gesture recogniser knows of one finger. Places are in screen pixels and times in unscaled seconds.</summary>
public class Finger
{
    public int FingerId { get; internal set; }

    /// <summary>How many fingers are on the screen.</summary>
    public int TouchCount { get; internal set; }

    public Vector2 StartPosition { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>The change of position since the previous frame.</summary>
    public Vector2 DeltaPosition { get; internal set; }

    /// <summary>How long the finger has been down.</summary>
    public float Duration { get; internal set; }
}
