namespace Orvin.Engine;

/// <summary>What a font draws for one character, at any size.</summary>
/// <param name="Face">The typeface that holds the outline; null when nothing is drawn.</param>
/// <param name="Index">The outline's number in the typeface; 0 is the box for a missing character.</param>
/// <param name="Advance">How far the pen moves, as a fraction of the font size.</param>
/// <param name="Thickened">Whether bold is imitated, for want of a bold typeface with this character.</param>
internal readonly record struct Glyph(Typeface? Face, int Index, float Advance, bool Thickened = false);
