namespace Orvin.UI;

/// <summary>The shell's own screens.</summary>
public enum ViewID
{
    PREPARE = 11,
    TRANSITION = 12,
}
