using System.Collections;

namespace Orvin.UI;

public partial class TavikText
{
    /// <summary>Stands for one emoji in the displayed text; it is blank and one em wide.</summary>
    public const char emSpace = '\u2001';

    private static readonly Vector2 EmojiPivot = new(0, 0.16f);

    private readonly List<VXImage> _emojiImages = [];
    private readonly List<VXImage> _cacheImages = [];
    private bool m_supportEmoji = true;
    private Routine? m_taskState;
    private string? m_emojiInput;

    // The emoji on show, kept so that they follow their placeholders when the label is laid out anew.
    private List<EmojiTuple>? m_placedEmoji;

    public static string GetConvertedString(string name) => EmojiTable.TextOf(name);

    public void SupportEmoji(bool support) => m_supportEmoji = support;

    public void ParseEmojiInfo() => EmojiTable.Current.Load();

    /// <summary>
    /// The text with a placeholder for each emoji that has a picture, and without those that have none. The pictures
    /// follow a frame later, when <paramref name="hasEmoji"/> is true.
    /// </summary>
    public string EmojiParse(string input, out bool hasEmoji) => ParseEmoji(input, raise: true, out hasEmoji);

    /// <summary>Waits a frame for layout, then puts each emoji on its placeholder.</summary>
    public IEnumerator RefreshEmoji(List<EmojiTuple> records) => PlaceEmojiLater(records, raise: true);

    private string ParseEmoji(string input, bool raise, out bool hasEmoji)
    {
        // Setting the same text again must not make its emoji blink.
        if (input != m_emojiInput)
        {
            (m_emojiInput, m_placedEmoji) = (input, null);
            SpawnEmojiImages(0);
        }

        List<EmojiTuple>? records = null;
        var output = UIHelper.HasEmojiCharacter(input) ? EmojiTable.Current.Replace(input, records = []) : input;
        hasEmoji = records is { Count: > 0 };
        if (hasEmoji)
        {
            StopEmojiPlacement();
            m_taskState = UIRoutines.Start(PlaceEmojiLater(records!, raise));
        }
        else if (raise)
        {
            onSetText.Invoke(output);
        }

        return output;
    }

    private IEnumerator PlaceEmojiLater(List<EmojiTuple> records, bool raise)
    {
        yield return null;
        if (this.IsAlive())
        {
            m_placedEmoji = records;
            PlaceEmoji();
            if (raise)
            {
                onSetText.Invoke(Text);
            }
        }
    }

    /// <summary>Leaves exactly so many emoji images in use, taking from and giving to the spare ones.</summary>
    public void SpawnEmojiImages(int count)
    {
        _emojiImages.RemoveAll(static image => !image.IsAlive());
        _cacheImages.RemoveAll(static image => !image.IsAlive());
        while (_emojiImages.Count < count)
        {
            _emojiImages.Add(_cacheImages.Count > 0 ? TakeAt(_cacheImages, 0) : NewEmojiImage());
        }

        while (_emojiImages.Count > Math.Max(count, 0))
        {
            _cacheImages.Add(TakeAt(_emojiImages, _emojiImages.Count - 1));
            _cacheImages[^1].SceneObject.SetActive(false);
        }

        foreach (var image in _emojiImages)
        {
            image.SceneObject.SetActive(true);
            image.RectTransform.SizeDelta = new Vector2(FontSize);
        }
    }

    /// <summary>Destroys the emoji images in use; the spare ones stay.</summary>
    public void ClearEmojii()
    {
        _emojiImages.ForEach(static image => Destroy(image.SceneObject));
        _emojiImages.Clear();
        m_placedEmoji = null;
    }

    /// <summary>
    /// For the caret of an input field: the text in reading order and at its own length, but with every unit as wide as
    /// this label draws it, and the order in which it draws each line.
    /// </summary>
    internal DrawnText AsDrawn(string text)
    {
        var shapes = m_IsArabParseEnabled && ArabicFixerTool.CheckRTL(text);
        var units = (shapes ? ArabicFixerTool.JoinInPlace(text) : text).ToCharArray();
        for (var i = 0; i < units.Length && m_supportEmoji && EmojiTable.IsAvailable; i++)
        {
            if (UIHelper.isEmojiCharacter(units[i]))
            {
                var length = EmojiTable.Current.Match(units.AsSpan(i));
                units.AsSpan(i, Math.Max(length, 1)).Fill(ArabicFixerTool.Placeholder);
                units[i] = length > 0 ? emSpace : units[i];
            }
        }

        // The label orders its lines only when what it is given holds right-to-left text.
        var rightToLeft = IsRTL;
        return new DrawnText(new string(units), shapes && rightToLeft, shapes ? Levels : null);

        byte[]? Levels(Range given, Range line) =>
            m_IsArabParseEnabled && ArabicFixerTool.HasRtl(text.AsSpan()[given])
                ? ArabicFixerTool.LevelsInPlace(text[line], rightToLeft)
                : null;
    }

    private static VXImage TakeAt(List<VXImage> images, int index)
    {
        var image = images[index];
        images.RemoveAt(index);
        return image;
    }

    private void StopEmojiPlacement()
    {
        m_taskState?.Stop();
        m_taskState = null;
    }

    private VXImage NewEmojiImage()
    {
        var image = AddChild<VXImage>("emoji_face");
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.UnitY;
        image.RectTransform.Pivot = EmojiPivot;
        return image;
    }

    private void PlaceEmoji()
    {
        if (m_placedEmoji is null)
        {
            return;
        }

        // Placeholders are counted off instead of looked up by position, as markup may have been put in before them.
        var generator = Generate();
        var shown = generator.Text[..((generator.Vertices.Length / TextGenerator.VerticesPerUnit) - 1)];
        SpawnEmojiImages(Math.Min(m_placedEmoji.Count, shown.Count(emSpace)));
        var index = -1;
        for (var k = 0; k < _emojiImages.Count; k++)
        {
            index += shown[(index + 1)..].IndexOf(emSpace) + 1;
            _emojiImages[k].Transform.LocalPosition =
                generator.Vertices[index * TextGenerator.VerticesPerUnit].Position / PixelsPerUnit;
            EmojiTable.Current.Show(m_placedEmoji[k].emoji, _emojiImages[k]);
        }
    }
}
