namespace Orvin.Engine.UI;

/// <summary>Whole units kept free inside the four edges of a layout group.</summary>
public record struct Padding(int Left, int Bottom, int Right, int Top)
{
    /// <summary>Both paddings of an axis together.</summary>
    public readonly int Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
