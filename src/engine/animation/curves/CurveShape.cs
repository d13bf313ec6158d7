namespace Orvin.Engine;

/// <summary>How a <see cref="Curve"/> gets from one key to the next.</summary>
public enum CurveShape
{
    Linear,

    /// <summary>Without corners, level at both ends, and never beyond the two keys it lies between.</summary>
    Smooth,

    /// <summary>Each value holds until the next key.</summary>
    Step,
}
