/*
 * Turns the time since the sweep began into a distance each frame and writes it, negated, as the
 * anchored x, restarting the clock once that distance comes within one unit of the slider's
 * unfilled length.
 */
namespace Orvin.UI;

/// <summary>A gleam that sweeps leftwards along the unfilled part of the slider above it, again and again.</summary>
[Requires(typeof(RectTransform))]
public class LoginTween : ScriptedBehaviour
{
    private const float Length = 40;
    private const float SecondsForWholeBar = 6;

    private float m_allLength;
    private Slider? m_slider;
    private float m_speed;
    private float m_deltaTime;
    private bool m_start;

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>The unfilled length of the bar.</summary>
    public float GetAllowLength() => (1 - (m_slider?.Value ?? 0)) * m_allLength;

    public void SetPositionX(float x) => Rect.AnchoredPosition = Rect.AnchoredPosition with { X = x };

    protected override void OnFirstFrame()
    {
        m_slider = GetComponentInParent<Slider>();
        m_allLength = (Transform.Parent as RectTransform)?.Rect.Width ?? 0;
        // Set once from the whole bar, so a fuller bar gets shorter sweeps, not slower ones. A
        // width of 640 gives 100 units a second.
        m_speed = (m_allLength - Length) / SecondsForWholeBar;
    }

    protected override void OnFrame()
    {
        if (!m_start && GetAllowLength() > 0)
        {
            (m_start, m_deltaTime) = (true, 0);
            return;
        }

        m_deltaTime += Time.FrameTime;
        float travelled = Length / 2 + m_deltaTime * m_speed;
        SetPositionX(-travelled);
        // At half full, a bar 640 wide has 320 unfilled, so the sweep restarts at 319, about 3
        // seconds in.
        if (GetAllowLength() - 1 <= travelled)
        {
            m_deltaTime = 0;
        }
    }
}
