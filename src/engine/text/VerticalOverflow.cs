namespace Orvin.Engine;

/// <summary>What becomes of the lines that do not fit the height of their rectangle. The first line is always kept.</summary>
public enum VerticalOverflow
{
    Truncate,
    Overflow,
}
