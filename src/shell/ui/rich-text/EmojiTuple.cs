namespace Orvin.UI;

/// <summary>One emoji of a label: the index of its placeholder in the displayed text, and the characters it replaced.</summary>
public readonly record struct EmojiTuple(int pos, string emoji);
