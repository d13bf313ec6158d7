/*
 * Shows a soldier group's type and troop count on the two-part marker that the base class builds,
 * with the icon on the image layer and the count on the text layer.
 */
namespace WorldBattle;

/// <summary>A soldier group's marker: the icon of its type, and its troop count.</summary>
public sealed class NTopSoldierUI : NTopUI
{
    private static readonly Vector3 m_Offset = new(0.4f, 0, 0.4f);

    private readonly VXImage m_ImgType;
    /// <summary>
    /// Null until the first SetCount, so even a first count of 0 differs from it and writes the
    /// label; after that an unchanged count skips the formatting.
    /// </summary>
    private int? m_NumberCount;

    private NTopSoldierUI(Transform target)
        : base(NBattleManager.Current.TopSoldierPrefab, target, m_Offset) => m_ImgType = Widget<VXImage>(ImagePanel, "ImgType");

    public static NTopSoldierUI Create(Transform target) => new(target);

    public void SetType(int type) => m_ImgType.SetSpriteName(NBattleConst.SOLDIER_ICON[type]);

    public void SetCount(int count)
    {
        if (count != m_NumberCount)
        {
            m_NumberCount = count;
            m_TxtCount.Text = TavikMath.ConvertNumberWithUnit(count, addSymbol: false);
        }
    }
}
