namespace WorldBattle;

/// <summary>A monster's marker: a strength bar with its percentage.</summary>
public sealed class NTopMonsterUI : NTopUI
{
    public const char CONST_PERCENT = '%';

    private readonly VXImage m_ImgSlider;
    private float m_Width = float.NaN;
    private int? m_Thousandths;

    private NTopMonsterUI(Transform target, int type)
        : base(NBattleManager.Current.TopMonsterPrefab, target, new Vector3(0, NBattleConst.MONSTER_UI_HEIGHT[type], 0)) =>
        m_ImgSlider = Widget<VXImage>(ImagePanel, "ImgSlider");

    /// <summary>The width of a full bar: that of the image part, measured once.</summary>
    public float Width => float.IsNaN(m_Width) ? m_Width = ((RectTransform)ImagePanel).Rect.Width : m_Width;

    public static NTopMonsterUI Create(Transform target, int type) => new(target, type);

    /// <param name="percent">From 0 to 1. The label cuts it to a tenth of a percent.</param>
    public void SetPercent(float percent)
    {
        RectTransform bar = m_ImgSlider.RectTransform;
        bar.SizeDelta = bar.SizeDelta with { X = Width * percent };
        int thousandths = (int)(percent * 1000);
        if (thousandths != m_Thousandths)
        {
            m_Thousandths = thousandths;
            m_TxtCount.Text = NStringBuilder.GetStringAndRelease(
                NStringBuilder.Acquire(256).Append(thousandths / 10f).Append(CONST_PERCENT));
        }
    }
}
