namespace Orvin.Engine.ImmediateGui;

/// <summary>
/// Puts a text in the order in which a strictly left-to-right renderer must draw it, with the line feeds that keep it
/// within a width in pixels (infinite when it does not wrap); null when it is drawn as it stands.
/// </summary>
public delegate string? TextOrdering(ReadOnlySpan<char> text, int fontSize, float width);
