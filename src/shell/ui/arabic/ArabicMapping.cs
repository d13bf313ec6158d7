namespace Orvin.UI;

/// <summary>One row of the <see cref="ArabicTable"/>: a letter's code point and that of its isolated form.</summary>
public readonly record struct ArabicMapping(int from, int to);
