namespace Orvin.Engine;

/// <summary>
/// A glyph in the atlas: the pixels it covers relative to the pen, and where its picture lies. Empty by default.
/// </summary>
internal readonly record struct GlyphImage(Vector2 Min, Vector2 Max, Vector2 MinUV, Vector2 MaxUV);
