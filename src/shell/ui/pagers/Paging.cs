namespace Orvin.UI;

/// <summary>The way in which pages follow each other in the game's language.</summary>
internal static class Paging
{
    public static bool IsRightToLeft => Config.Instance.Language == UIReverse.LANGUAGE_ARAB;

    /// <summary>The side on which the next page lies: 1 for the right, -1 for the left.</summary>
    public static int Forward => IsRightToLeft ? -1 : 1;
}
