using Orvin.Engine.Tweening;

namespace Orvin.UI;

// Pulling up past the end to load more.
public partial class TavikAutoScroll
{
    /// <summary>The label, a child of the content.</summary>
    public TextGraphic? m_ReleaseText;

    public ReleasePosition m_ReleasePosition;
    public ReleaseEndShow m_ReleaseEndShow;

    /// <summary>The list was let go while pulled far enough, and has snapped back: load now.</summary>
    public Action? onRelease;

    private readonly PullHint _hint = new();

    /// <summary>Whether there is more to load.</summary>
    private bool m_IsRelease;

    private bool UsesLabel => m_IsRelease || m_ReleaseEndShow == ReleaseEndShow.ShowEndHint;

    private bool IsPulledFarEnough => -GetBounds().HiddenBelow > PullHint.ReleaseBorder;

    private string RestingKey => !m_IsRelease && UsesLabel ? PullHint.EndOfHistoryKey : PullHint.SwipeUpKey;

    /// <summary>Whether the content is pulled far enough past its end, and has a label there.</summary>
    public bool CheckRefrush() => UsesLabel && m_ReleasePosition == ReleasePosition.Down && IsPulledFarEnough;

    /// <summary>Says whether there is more to load.</summary>
    public void SetReleaseActive(bool active)
    {
        m_IsRelease = active;
        if (!active && UsesLabel)
        {
            _hint.Show(m_ReleaseText, PullHint.EndOfHistoryKey);
        }
        else if (m_ReleaseText.IsAlive())
        {
            m_ReleaseText.Transform.MakeLastSibling();
            m_ReleaseText.SceneObject.Active = active;
        }
    }

    /// <summary>Shows the label at its end of the content once the last row is in the pool, and hides it until then.</summary>
    public void ResetReleasePos()
    {
        if (!UsesLabel || !m_ReleaseText.IsAlive())
        {
            return;
        }

        m_ReleaseText.SceneObject.Active = !RowFollowsPool;
        if (!RowFollowsPool && m_ReleasePosition != ReleasePosition.None)
        {
            m_ReleaseText.Transform.SiblingIndex = m_ReleasePosition == ReleasePosition.Top ? 0 : m_Content.ChildCount - 1;
        }
    }

    private void ShowPull()
    {
        if (m_Vertical && m_ReleasePosition == ReleasePosition.Down)
        {
            // Once everything has loaded, letting go loads nothing: the label goes on saying so.
            _hint.Show(m_ReleaseText, m_IsRelease && IsPulledFarEnough ? PullHint.ReleaseKey : RestingKey);
        }
    }

    private void ReleaseIfArmed(Tween snapBack)
    {
        if (CheckRefrush())
        {
            _hint.Show(m_ReleaseText, RestingKey);
            snapBack.SetOnComplete(m_IsRelease ? () => onRelease?.Invoke() : null);
        }
    }
}
