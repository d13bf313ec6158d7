namespace Orvin.Engine.UI;

/// <summary>
/// The embedding level of each unit of one line, as a label that reorders lines draws it: even for left to right, odd for
/// right to left; null where it keeps their order. The label is given <paramref name="given"/> of the text, and the line
/// is a part of that.
/// </summary>
public delegate byte[]? LineLevels(Range given, Range line);

/// <summary>
/// How a label draws a field's text, for placing the caret: a text of the same length whose units are as wide as the label
/// draws them, whether the arrow keys go backwards through the text, and the order of its lines.
/// </summary>
public readonly record struct DrawnText(string Units, bool RightToLeft = false, LineLevels? Levels = null);
