using System.Collections;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvin.UI;

public partial class TavikText
{
    private const string strLine = "______________________________";
    private const int Corners = TextGenerator.VerticesPerUnit;

    public bool supportLine;
    public Colour colorLine;

    private readonly List<Image> m_ImagesPool = [];
    private readonly List<int> m_ImagesVertexIndex = [];
    private readonly List<HrefInfo> m_HrefInfos = [];
    private string m_OutputText = "";
    private Routine? m_underlining;

    /// <summary>Link mode: link markup and quad tags in the text become links and images.</summary>
    [Saved]
    public bool supportHyperLink { get; set => SetAndRedraw(ref field, value); }

    /// <summary>
    /// Raised with the target of the link that was clicked, or with the empty text for a click beside the links.
    /// </summary>
    public HrefClickEvent onHrefClick { get; set; } = new();

    protected override string DrawnText => supportHyperLink ? m_OutputText : Text;

    /// <summary>
    /// Makes every occurrence of <paramref name="txt"/> in the displayed text a link to <paramref name="herf"/>.
    /// </summary>
    public void SetLink(string? txt, string? color, string? herf, bool isLine)
    {
        if (UIHelper.SetLink(this, txt, color, herf) is not { } linked)
        {
            return;
        }

        var button = SceneObject.GetOrAddComponent<Button>();
        button.Transition = Selectable.TransitionMode.None;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnPointerClick);
        RichText = supportHyperLink = RaycastTarget = true;
        supportLine = isLine;
        colorLine = Colour.TryParse(color, out var parsed) ? parsed : Colour;
        base.Text = linked;
        m_markup.Add((txt!, color!, herf ?? ""));
    }

    public void OnPointerClick()
    {
        var camera = Canvas?.RootCanvas.EventCamera;
        RectTransformUtilities.ScreenPointToLocalPoint(RectTransform, Input.MousePosition, camera, out var point);
        onHrefClick.Invoke(m_HrefInfos.Find(link => link.boxes.Exists(box => box.Contains(point)))?.name ?? "");
    }

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        ForgetLinks();
        m_ImagesVertexIndex.Clear();
        if (supportHyperLink)
        {
            m_OutputText = GetOutputText();
        }

        // A template must not grow children while it is being read or copied.
        if (IsCreated)
        {
            UpdateQuadImage();
        }
    }

    private void ForgetLinks()
    {
        m_underlining?.Stop();
        m_HrefInfos.ForEach(static link => link.lines.ForEach(static line => Destroy(line.SceneObject)));
        m_HrefInfos.Clear();
    }

    // Turns each link into a colour tag, which the generator understands, and notes which vertices it will have.
    private string GetOutputText()
    {
        var output = new StringBuilder();
        var copied = 0;
        foreach (Match match in Markup.s_HrefRegex.Matches(Text))
        {
            var visible = match.Groups[3].ValueSpan;
            output.Append(Text, copied, match.Index - copied).Append($"<color={match.Groups[2].ValueSpan}>");
            var first = output.Length * Corners;
            m_HrefInfos.Add(new HrefInfo(first, first + (visible.Length * Corners) - 1, match.Groups[1].Value));
            output.Append(visible).Append("</color>");
            copied = match.Index + match.Length;
        }

        return output.Append(Text, copied, Text.Length - copied).ToString();
    }

    private void UpdateQuadImage()
    {
        m_ImagesPool.RemoveAll(static image => !image.IsAlive());
        if (supportHyperLink && m_OutputText.Contains("<quad "))
        {
            foreach (Match match in Markup.s_Regex.Matches(m_OutputText))
            {
                var image = InlineImage(m_ImagesVertexIndex.Count);
                m_ImagesVertexIndex.Add((match.Index * Corners) + Corners - 1);
                if (image.Sprite?.Name != match.Groups[1].Value)
                {
                    image.Sprite = BuiltInResources.Load<Sprite>(match.Groups[1].Value);
                }

                var size = TextGenerator.ParseSize(match.Groups[2].ValueSpan);
                image.RectTransform.SizeDelta = new Vector2(size > 0 ? size : FontSize);
                image.Enabled = true;
            }
        }

        for (var i = m_ImagesVertexIndex.Count; i < m_ImagesPool.Count; i++)
        {
            m_ImagesPool[i].Enabled = false;
        }
    }

    private Image InlineImage(int index)
    {
        // A template, or the original of a copy, may have brought images along; the emoji are not for the taking.
        if (m_ImagesPool.Count == 0)
        {
            m_ImagesPool.AddRange(GetComponentsInChildren<Image>().Where(image => !_emojiImages.Contains(image)));
        }

        if (index == m_ImagesPool.Count)
        {
            m_ImagesPool.Add(AddChild<Image>("Image"));
        }

        return m_ImagesPool[index];
    }

    private void PlaceInlineImages(Span<Vertex> vertices)
    {
        for (var i = 0; i < m_ImagesVertexIndex.Count; i++)
        {
            var (image, bottomLeft) = (m_ImagesPool[i], m_ImagesVertexIndex[i]);
            if (bottomLeft >= vertices.Length || !image.IsAlive())
            {
                image.Enabled = false;
                continue;
            }

            // Anchored at the label's pivot, an anchored position is a position in the mesh.
            var rect = image.RectTransform;
            rect.AnchorMin = rect.AnchorMax = RectTransform.Pivot;
            rect.AnchoredPosition = vertices[bottomLeft].Position.AsVector2() + (rect.SizeDelta / 2);
            vertices.Slice(bottomLeft - 2, 3).Fill(vertices[bottomLeft] with { Position = vertices[bottomLeft - 3].Position });
        }
    }

    private void FindLinkBoxes(ReadOnlySpan<Vertex> vertices)
    {
        var generator = Generate();
        foreach (var link in m_HrefInfos)
        {
            link.boxes.Clear();
            var line = -1;
            for (var i = link.startIndex; i < Math.Min(link.endIndex, vertices.Length); i++)
            {
                var point = new Rectangle(vertices[i].Position.AsVector2(), Vector2.Zero);
                if (Change(ref line, generator.LineOf(i / Corners)))
                {
                    link.boxes.Add(point);
                }

                link.boxes[^1] = link.boxes[^1].Union(point);
            }
        }

        m_underlining?.Stop();
        m_underlining = m_HrefInfos.Count > 0 ? StartRoutine(Underline()) : null;
    }

    private IEnumerator Underline()
    {
        yield return null;
        for (var i = m_HrefInfos.Count - 1; i >= 0 && supportLine; i--)
        {
            var link = m_HrefInfos[i];
            for (var box = link.boxes.Count - 1 - link.lines.Count; box >= 0; box--)
            {
                link.lines.Add(NewUnderline(link.boxes[box]));
            }
        }
    }

    private TavikText NewUnderline(Rectangle box)
    {
        var line = AddChild<TavikText>("Underline");
        (line.Font, line.FontSize, line.Alignment, line.Colour) = (Font, FontSize - 2, TextAnchor.LowerCentre, colorLine);
        line.Text = strLine;
        // Anchored at the label's pivot, as the boxes are measured from it, whatever the pivot and the alignment.
        var rect = line.RectTransform;
        rect.Pivot = Vector2.Zero;
        rect.AnchorMin = rect.AnchorMax = RectTransform.Pivot;
        rect.AnchoredPosition = box.Min;
        rect.SizeDelta = box.Size;
        return line;
    }

    // Built on first use. The text comes from other players, so matching must take linear time whatever it holds.
    private static class Markup
    {
        private const RegexOptions Options = RegexOptions.Singleline | RegexOptions.NonBacktracking;

        public static readonly Regex s_Regex = new(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", Options);
        public static readonly Regex s_HrefRegex = new(@"<a href=([^>\n\s]+) color=(.*?)>(.*?)(</a>)", Options);
    }
}
