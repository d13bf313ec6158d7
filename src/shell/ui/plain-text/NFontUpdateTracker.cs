/*
 * Holds one subscription per font in use, taken with the font's first label and dropped with its
 * last.
 */
namespace Brisko.UI;

/// <summary>Tells the enabled <see cref="NText"/> labels of a font when its glyph texture has been rebuilt.</summary>
public static class NFontUpdateTracker
{
    private static Dictionary<Font, HashSet<NText>> m_Tracked => PerRun<Dictionary<Font, HashSet<NText>>>.Value;

    public static void TrackText(NText t)
    {
        if (t.font is not { } font)
        {
            return;
        }

        if (!m_Tracked.TryGetValue(font, out var labels))
        {
            m_Tracked[font] = labels = [];
            font.TextureRebuilt += RebuildForFont;
        }

        labels.Add(t);
    }

    public static void UntrackText(NText t)
    {
        // The label is looked up under its present font, so this must run before that font is
        // replaced.
        if (t.font is { } font && m_Tracked.TryGetValue(font, out var labels) && labels.Remove(t) && labels.Count == 0)
        {
            m_Tracked.Remove(font);
            font.TextureRebuilt -= RebuildForFont;
        }
    }

    private static void RebuildForFont(Font font)
    {
        // Walks a copy, since a destroyed label takes itself out of the set when it is called.
        foreach (var label in m_Tracked.GetValueOrDefault(font)?.ToArray() ?? [])
        {
            label.FontTextureChanged();
        }
    }
}
