namespace Orvin.Engine;

/// <summary>One line of generated text. Distances are in pixels, positions relative to the pivot.</summary>
/// <param name="Start">The index of the line's first unit.</param>
/// <param name="End">The index after its last unit, which is that of the line feed when one ends it.</param>
/// <param name="Width">The sum of its advances, less the spaces at which it wraps.</param>
/// <param name="Ascent">Its height above the baseline.</param>
/// <param name="Descent">Its depth below the baseline.</param>
public readonly record struct TextLine(int Start, int End, float Width, float Ascent, float Descent)
{
    public float Left { get; init; }

    public float Baseline { get; init; }

    public float Top => Baseline + Ascent;

    public float Bottom => Baseline - Descent;
}
