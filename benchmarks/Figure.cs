namespace Orvin.Benchmarks;

/// <summary>One measured number, with the target it is held to and what a peer achieved in the same run.</summary>
internal sealed record Figure(string Name, double Value, string Unit)
{
    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    /// <summary>The peer's own result, or whatever else the figure is read against.</summary>
    public string Peer { get; init; } = "";

    public bool Misses => Value > AtMost || Value < AtLeast || double.IsNaN(Value);

    public string ToTableRow()
    {
        string target = AtMost is { } most ? $"≤ {Format(most)}" : AtLeast is { } least ? $"≥ {Format(least)}" : "";
        return $"| {Name} | {Format(Value)} | {target}{(Misses ? " **missed**" : "")} | {Peer} |";
    }

    private string Format(double number) => $"{number.ToString(Math.Abs(number) >= 100 ? "N0" : "G3")} {Unit}".TrimEnd();
}
