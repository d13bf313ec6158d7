using System.Globalization;
using System.Text;

namespace Orvin.UI;

/// <summary>
/// The emoji that have a picture in the emoji atlas, whose sprites are named by their code points, as in 1f1e8-1f1f3.
/// </summary>
internal sealed class EmojiTable
{
    // Longest first: a flag, a character beyond the basic plane or a keycap, a single unit.
    private static readonly int[] KeyLengths = [4, 2, 1];

    // From the characters of an emoji to its sprite's name.
    private Dictionary<string, string>? emojiRects;

    public static EmojiTable Current => PerRun<EmojiTable>.Value;

    public static bool IsAvailable => LoadManager.Registered is not null;

    /// <summary>The characters that a sprite's name stands for; empty when it is no list of code points.</summary>
    public static string TextOf(string name)
    {
        var text = new StringBuilder();
        foreach (var part in name.Split('-').Where(part => !part.Contains('_')))
        {
            if (!int.TryParse(part, NumberStyles.AllowHexSpecifier, null, out var codePoint) || !Rune.IsValid(codePoint))
            {
                return "";
            }

            text.Append(char.ConvertFromUtf32(codePoint));
        }

        return text.ToString();
    }

    /// <summary>Reads the names from the atlas, once for the run.</summary>
    public Dictionary<string, string> Load() =>
        emojiRects ??= LoadAtlas().Where(name => TextOf(name).Length > 0).DistinctBy(TextOf).ToDictionary(TextOf);

    /// <summary>The length of the emoji with a picture that the text starts with, or 0.</summary>
    public int Match(ReadOnlySpan<char> text)
    {
        var keys = Load().GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (var length in KeyLengths)
        {
            if (length <= text.Length && keys.ContainsKey(text[..length]))
            {
                return length;
            }
        }

        return 0;
    }

    /// <summary>
    /// Puts a placeholder for each emoji that has a picture, recording it, and drops the other emoji characters.
    /// </summary>
    public string Replace(string input, List<EmojiTuple> records)
    {
        var output = new StringBuilder(input.Length);
        for (var position = 0; position < input.Length;)
        {
            var length = Match(input.AsSpan(position));
            if (length > 0)
            {
                records.Add(new EmojiTuple(output.Length, input.Substring(position, length)));
                output.Append(TavikText.emSpace);
            }
            else if (!UIHelper.isEmojiCharacter(input[position]))
            {
                output.Append(input[position]);
            }

            position += Math.Max(length, 1);
        }

        return output.ToString();
    }

    public void Show(string emoji, VXImage image)
    {
        if (Load().TryGetValue(emoji, out var name) && SpriteOf(name) is { } info && image.Sprite != info.sprite)
        {
            image.SetSpriteInfo(info);
        }
    }

    private static string[] LoadAtlas()
    {
        string[] names = [];
        LoadManager.Registered?.LoadEmoji(loaded => names = loaded as string[] ?? [], async: false, useAtlas: true);
        return names;
    }

    // The names outlive a restart, but the atlas does not.
    private static SpriteInfo? SpriteOf(string name)
    {
        if (LoadManager.Registered?.GetEmoji(name) is null)
        {
            LoadAtlas();
        }

        return LoadManager.Registered?.GetEmoji(name);
    }
}
