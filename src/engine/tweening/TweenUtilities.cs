namespace Orvin.Engine.Tweening;

/// <summary>The arithmetic of tweens, for those who drive a value themselves.</summary>
public static class TweenUtilities
{
    /// <summary>The progress at a fraction of the time; exactly 0 at the start and 1 at the end.</summary>
    public static float Ease(Easing easing, float time)
    {
        float t = MathFunctions.Clamp01(time);
        float left = 1 - t;
        return easing switch
        {
            Easing.In => t * t,
            Easing.Out => 1 - left * left,
            Easing.InOut => t * t * (3 - 2 * t),
            Easing.Overshoot => 1 - left * left * (1 - 2.7f * t),
            _ => t,
        };
    }

    /// <summary>The share of a duration that has passed, in [0, 1]; all of it when there is no duration.</summary>
    public static float Fraction(float elapsed, float duration) => duration > 0 ? MathFunctions.Clamp01(elapsed / duration) : 1;
}
