namespace Orvin.UI;

/// <summary>An arrow that bobs over the height by which it overhangs its parent.</summary>
[Requires(typeof(RectTransform))]
public class GuideArrow : ScriptedBehaviour
{
    /// <summary>Seconds for each way.</summary>
    public float m_moveTime = 1;

    private float m_currentTime;
    private float m_start;
    private float m_end;

    private RectTransform Rect => (RectTransform)Transform;

    protected override void OnFirstFrame() => m_end = Rect.Rect.Height - ((Transform.Parent as RectTransform)?.Rect.Height ?? 0);

    protected override void OnFrame()
    {
        m_currentTime += Time.FrameTime;
        if (m_currentTime >= m_moveTime)
        {
            (m_currentTime, m_start, m_end) = (0, m_end, m_start);
        }

        float share = MathFunctions.InverseLerp(0, m_moveTime, m_currentTime);
        Rect.AnchoredPosition = new Vector2(0, float.Lerp(m_start, m_end, share));
    }
}
