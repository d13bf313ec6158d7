namespace Orvin.Engine;

/// <summary>
/// A rule that takes an animator to another state: when a parameter has a value, when the clip ends, or on both.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state that the rule applies in; null for every state but <see cref="To"/>.</summary>
    public string? From;

    public string To = "";

    /// <summary>The parameter that must hold the value <see cref="Is"/>.</summary>
    public string? When;

    public int Is = 1;

    /// <summary>Waits until the state's clip has played through once.</summary>
    public bool AtEnd;

    /// <summary>The length of the cross-fade, in seconds.</summary>
    public float Fade;
}
