namespace Orvin.Engine;

/// <summary>A whole number that transitions test. A switch is one that holds 1 or 0.</summary>
public readonly record struct AnimatorParameter(string Name, int Initial = 0);
