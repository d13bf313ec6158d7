namespace Orvin.Engine;

/// <summary>A point that a <see cref="Curve"/> passes through.</summary>
public readonly record struct CurveKey(float Time, float Value);
