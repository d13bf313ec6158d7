namespace Orvin.Engine;

/// <summary>The named sorting layers, from the back to the front. They rank above the order within a layer.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] Order = [Default, "Ground", "Unit", "Effect", "UI", "Top"];

    public static IReadOnlyList<string> Names => Order;

    /// <summary>An unknown name counts as the default layer.</summary>
    public static int IndexOf(string? name) => Math.Max(Array.IndexOf(Order, name), 0);
}
