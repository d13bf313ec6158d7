using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Orvin.Engine;

/// <summary>
/// A dynamic font: glyphs of any size and style are rasterised into one texture as they are needed, and a character that
/// one typeface lacks comes from the next. Advances are exactly proportional to the size and there is no kerning, so a
/// text wraps at the same words at every scale and its width is the sum of its characters' widths.
/// </summary>
public sealed class Font : EngineObject
{
    private const int SpacesInTab = 4;

    private readonly Typeface? _own;
    private readonly Dictionary<(int CodePoint, bool Bold), Glyph> _glyphs = [];

    // A set, because every label on show comes and goes here.
    private readonly HashSet<Action<Font>> _users = [];
    private GlyphAtlas? _atlas;

    private Font(Typeface? own) => _own = own;

    /// <summary>Raised when the texture has started again: text drawn from it must be generated anew.</summary>
    public event Action<Font> TextureRebuilt
    {
        add => _users.Add(value);
        remove => _users.Remove(value);
    }

    /// <summary>The font made of the machine's installed typefaces.</summary>
    public static Font Default => PerRun<BuiltIn>.Value.Font;

    /// <summary>The glyphs' coverage. It stays the same object through rebuilds.</summary>
    public Texture Texture => Atlas.Texture;

    public override long MemorySize => _atlas?.Texture.MemorySize ?? 0;

    internal GlyphAtlas Atlas => _atlas ??= new GlyphAtlas(() => Array.ForEach([.. _users], user => user(this)));

    internal float Ascent => Main?.Ascent ?? 1;

    internal float Descent => Main?.Descent ?? 0;

    private Typeface? Main => _own ?? InstalledTypefaces.Regular.Value;

    /// <summary>A font from a TrueType file, falling back on the installed typefaces.</summary>
    public static Font Decode(byte[] file) => new(new Typeface(file, isBold: false));

    public bool HasCharacter(int codePoint) => GlyphOf(codePoint, bold: false).Index != 0;

    /// <summary>The sum of the advances of the text's UTF-16 units, taken one by one and with no regard to markup.</summary>
    public float WidthOf(ReadOnlySpan<char> text, float size, FontStyle style = FontStyle.Normal)
    {
        var width = 0.0;
        foreach (var unit in text)
        {
            width += GlyphOf(unit, (style & FontStyle.Bold) != 0).Advance;
        }

        return (float)(width * size);
    }

    internal Glyph GlyphOf(int codePoint, bool bold)
    {
        ref var glyph = ref CollectionsMarshal.GetValueRefOrAddDefault(_glyphs, (codePoint, bold), out var known);
        if (!known)
        {
            glyph = Resolve(codePoint, bold);
        }

        return glyph;
    }

    protected override void OnDestroyed() => DestroyNow(_atlas?.Texture);

    private Glyph Resolve(int codePoint, bool bold)
    {
        if (codePoint == '\t')
        {
            return new Glyph(null, 0, Resolve(' ', bold).Advance * SpacesInTab);
        }

        if (IsInvisible(codePoint))
        {
            return default;
        }

        var found = !Rune.IsValid(codePoint)
            ? null
            : Find(_own, codePoint, bold)
                ?? (bold ? Find(InstalledTypefaces.Bold.Value, codePoint, bold) : null)
                ?? Find(InstalledTypefaces.Regular.Value, codePoint, bold)
                ?? Find(InstalledTypefaces.Chinese.Value, codePoint, bold);
        return found ?? new Glyph(Main, 0, Main?.AdvanceOf(0) ?? 0);
    }

    private static Glyph? Find(Typeface? face, int codePoint, bool bold) => face?.GlyphOf(codePoint) is > 0 and var index
        ? new Glyph(face, index, face.AdvanceOf(index), Thickened: bold && !face.IsBold)
        : null;

    private static bool IsInvisible(int codePoint) =>
        codePoint is 0xFFFE or 0xFFFF or (>= 0xFE00 and <= 0xFE0F)
        || CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.Control or UnicodeCategory.Format;

    private sealed class BuiltIn
    {
        public Font Font => field.IsAlive() ? field : field = new Font(null) { Name = "Default" };
    }
}
