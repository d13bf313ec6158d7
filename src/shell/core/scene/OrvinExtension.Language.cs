using System.Globalization;
using System.Text.RegularExpressions;
using Brisko.UI;

namespace Orvin.Core;

public static partial class OrvinExtension
{
    public const string LANGUAGE_ARAB = UIReverse.LANGUAGE_ARAB;

    /// <summary>What a piece of a mixed message is.</summary>
    public enum MixedType
    {
        Text = 1,
        Image = 2,
    }

    [GeneratedRegex("<img.+?/>")]
    private static partial Regex s_ImgRegex { get; }

    [GeneratedRegex("<img.+?/>", RegexOptions.RightToLeft)]
    private static partial Regex s_ImgRegex_RTL { get; }

    [GeneratedRegex("src=\"([^>\\n\\s]+)\"")]
    private static partial Regex s_SrcRegex { get; }

    [GeneratedRegex("height=\"([0-9]+)\"")]
    private static partial Regex s_HeightRegex { get; }

    [GeneratedRegex("width=\"([0-9]+)\"")]
    private static partial Regex s_WidthRegex { get; }

    /// <summary>Looks up every localised text at and below the component again, on inactive objects too.</summary>
    public static void ResetLangItem(this Component component) =>
        Array.ForEach(component.GetComponentsInChildren<UILangItem>(includeInactive: true), item => item.SetText());

    /// <summary>
    /// Shows a message of text runs and img tags in the container's plain labels and atlas images, one for each piece in
    /// reading order, copying the first of a kind when there are too few. The container needs at least one of each.
    /// </summary>
    public static void MixedLayout(this Transform container, string? content)
    {
        List<NText> texts = [.. container.GetComponentsInChildren<NText>(includeInactive: true)];
        List<VXImage> images = [.. container.GetComponentsInChildren<VXImage>(includeInactive: true)];
        if (texts.Count == 0 || images.Count == 0)
        {
            return;
        }

        foreach (var graphic in images.Concat<Graphic>(texts).Reverse())
        {
            graphic.SceneObject.SetActive(false);
        }

        if (string.IsNullOrEmpty(content) || !s_ImgRegex.IsMatch(content))
        {
            texts[0].SceneObject.SetActive(true);
            texts[0].text = content;
            return;
        }

        var group = container.GetComponent<VerticalLayoutGroup>();
        var room = group is null ? 0 : ArabicLines.DefaultWidth - group.Padding.Along(Axis.Horizontal);
        foreach (var (index, piece) in SplitMixed(content).Index())
        {
            Log.Info($"{index}:{piece.Content}");
            Graphic row = piece.Type == MixedType.Text ? GetIdleCmpt(texts) : GetIdleCmpt(images);
            row.Transform.SiblingIndex = index;
            if (row is NText label)
            {
                label.text = piece.Content;
            }
            else
            {
                ShowMixedImage((VXImage)row, piece, room);
            }
        }
    }

    private static List<MixedContent> SplitMixed(string content)
    {
        var pattern = ArabicFixerTool.CheckRTL(content) ? s_ImgRegex_RTL : s_ImgRegex;
        var pieces = new List<MixedContent>();
        var position = 0;
        foreach (var tag in pattern.Matches(content).OrderBy(tag => tag.Index))
        {
            pieces.Add(new MixedContent(MixedType.Text, content[position..tag.Index]));
            pieces.Add(new MixedContent(MixedType.Image, tag.Value));
            position = tag.Index + tag.Length;
        }

        pieces.Add(new MixedContent(MixedType.Text, content[position..]));
        return pieces.FindAll(piece => piece.Content.Length > 0);
    }

    private static void ShowMixedImage(VXImage image, MixedContent piece, float room)
    {
        image.SetSpriteName(Config.Instance.Language == LANGUAGE_ARAB ? "client_logo_arab" : "client_logo_en");
        if (piece is { Width: > 0, Height: > 0 } && image.GetComponent<LayoutElement>() is { } layout)
        {
            var width = MathF.Min(piece.Width, room);
            layout.PreferredHeight = width / (piece.Width / piece.Height);
            image.RectTransform.SizeDelta = new Vector2(width, layout.PreferredHeight);
        }

        if (!string.IsNullOrEmpty(piece.Url))
        {
            image.SetImage(piece.Url);
        }
    }

    private static T GetIdleCmpt<T>(List<T> list) where T : Component
    {
        if (list.Find(each => !each.SceneObject.IsActiveInScene) is { } idle)
        {
            idle.SceneObject.SetActive(true);
            return idle;
        }

        var copy = EngineObject.Copy(list[0].SceneObject, list[0].Transform.Parent);
        copy.Transform.LocalScale = Vector3.One;
        list.Add(copy.GetComponent<T>()!);
        return list[^1];
    }

    /// <summary>One piece of a mixed message: a run of text, or an img tag with what its attributes say.</summary>
    public readonly record struct MixedContent(MixedType Type, string Content)
    {
        public string? Url { get; } = Attribute(Type, Content, s_SrcRegex);

        public float Width { get; } = Size(Attribute(Type, Content, s_WidthRegex));

        public float Height { get; } = Size(Attribute(Type, Content, s_HeightRegex));

        private static string? Attribute(MixedType type, string tag, Regex pattern) =>
            type == MixedType.Image && pattern.Match(tag) is { Success: true } match ? match.Groups[1].Value : null;

        // A number too long for a float counts as not given.
        private static float Size(string? digits) =>
            float.TryParse(digits, CultureInfo.InvariantCulture, out var size) && float.IsFinite(size) ? size : 0;
    }
}
