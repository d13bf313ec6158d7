namespace Orvin.Engine.Tweening;

/// <summary>How a tween's progress is spread over its time.</summary>
public enum Easing
{
    Linear,

    /// <summary>Starts slowly.</summary>
    In,

    /// <summary>Ends slowly.</summary>
    Out,
    InOut,

    /// <summary>Runs a little past the target and settles back.</summary>
    Overshoot,
}
