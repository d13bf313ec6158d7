namespace Orvin.UI;

/// <summary>A bar of two parts that share its width in the ratio of a value.</summary>
[Requires(typeof(RectTransform))]
public sealed class SubtendSlider : ScriptedBehaviour
{
    public RectTransform? m_LeftRect;
    public RectTransform? m_RightRect;

    private float? m_Width;

    /// <summary>The share of the left part, from 0 to 1. Writing it lays nothing out; <see cref="SetValue"/> does.</summary>
    public float value { get; set; }

    /// <summary>The bar's width when it was first asked for.</summary>
    public float Width => m_Width ??= ((RectTransform)Transform).Rect.Width;

    public void SetValue(float val)
    {
        value = val;
        m_LeftRect?.SizeDelta = m_LeftRect.SizeDelta with { X = Width * val };
        m_RightRect?.SizeDelta = m_RightRect.SizeDelta with { X = Width - Width * val };
    }

    public void TweenValue(float val, float time)
    {
        TavikTween.Cancel(SceneObject);
        TavikTween.SliderMove(this, val, time);
    }
}
