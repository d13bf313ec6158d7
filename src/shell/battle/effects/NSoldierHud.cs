/*
 * Shows a signed number over a group and slides it upward. Excute sets up the follower, the label
 * and the tween, whose completion hands the object back to its pool.
 */
namespace WorldBattle;

/// <summary>A gain or a loss that rises above a group for a second, and then pools itself.</summary>
public sealed class NSoldierHud : UnitBase
{
    /// <summary>In canvas units.</summary>
    private const float Rise = 150;

    private const float RiseTime = 1;

    public TextGraphic m_TxtCount = null!;

    private readonly TavikImplement.OnCompleteDel m_Recycle;
    private SimpleFollow? m_Follow;
    private int? m_NumberCount;

    public NSoldierHud() => m_Recycle = () => Stage.SoldierHudPool.Recycle(this);

    public void Excute(NUnitGroupBase group, int count)
    {
        m_Follow ??= SceneObject.GetOrAddComponent<SimpleFollow>();
        m_Follow.Init(NBattleCanvas.Instance.Canvas, group.Transform, useWorldPos: true, realFollow: true);
        ResetPlacement();
        // A reused label still stands where its last rise ended.
        m_TxtCount.RectTransform.AnchoredPosition = Vector2.Zero;
        // The stored number starts as null, so even a first count of 0 is written; a repeated
        // number keeps its text and colour.
        if (count != m_NumberCount)
        {
            m_NumberCount = count;
            m_TxtCount.Text = TavikMath.ConvertNumberWithUnit(count, addSymbol: true);
            m_TxtCount.Colour = count > 0 ? new Colour(0, 1, 0) : new Colour(1, 0, 0);
        }

        TavikTween.MoveY(m_TxtCount.RectTransform, Rise, RiseTime).SetOnComplete(m_Recycle);
    }
}
