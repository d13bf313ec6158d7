namespace Orvin.UI;

public partial class TavikText
{
    // What the displayed text is made from, so that it can be made again at another width: the text last given to the
    // setter, or to the clamp with its suffix, and the markup put on it since. No text once one is shown as it is.
    private readonly List<(string Text, string Colour, string? Target)> m_markup = [];
    private string? m_text;
    private string? m_clampSuffix;
    private string? m_result;
    private float m_madeAtWidth;

    /// <summary>Breaks and orders the lines again for the new width, and puts back the markup; no event is raised.</summary>
    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        var width = RectTransform.Rect.Width;
        if (m_text is null || width == m_madeAtWidth
            || (m_clampSuffix is null && !(m_IsArabParseEnabled && ArabicFixerTool.CheckRTL(m_text))))
        {
            return;
        }

        m_madeAtWidth = width;
        if (m_clampSuffix is { } suffix)
        {
            base.Text = UIHelper.ClampReading(this, m_text, suffix, OneLine);
        }
        else if (ResultOf(m_text) is var result && result != m_result)
        {
            ShowResult(m_result = result, raise: false);
        }
        else
        {
            return;
        }

        foreach (var (text, colour, target) in m_markup)
        {
            base.Text = (target is null ? UIHelper.SetColor(this, text, colour) : UIHelper.SetLink(this, text, colour, target))
                ?? base.Text;
        }
    }

    private void MadeFrom(string text, string? clampSuffix)
    {
        (m_text, m_clampSuffix, m_result, m_madeAtWidth) = (text, clampSuffix, null, RectTransform.Rect.Width);
        m_markup.Clear();
    }

    private void ShowResult(string result, bool raise)
    {
        if (m_supportEmoji && EmojiTable.IsAvailable)
        {
            base.Text = ParseEmoji(result, raise, out _);
        }
        else
        {
            base.Text = result;
            if (raise)
            {
                onSetText.Invoke(result);
            }
        }
    }
}
