using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>Troops, drawn as a formation of sprites that thins in proportion to their losses.</summary>
public sealed partial class NSoldierGroup : NUnitGroupBase
{
    private const float Thousand = 1000;

    private int m_Type;
    private bool m_IsAttacker;
    private int m_CurrentState;
    private NTopSoldierUI? m_TopUI;

    /// <summary>The troops that a full formation stands for; 0 once they are wiped out.</summary>
    private int m_BaseCount;

    /// <summary>
    /// Forms <paramref name="line"/> lines of <paramref name="row"/> sprites, hidden until the first tick. The intervals and
    /// the scale are thousandths; (<paramref name="directX"/>, <paramref name="directY"/>) is the point to face.
    /// </summary>
    public void Init(
        int type, bool isAtk, int count, int line, int row, int lineInterval, int rowInterval, int scale, int nState,
        float posX, float posY, float directX, float directY)
    {
        SetFormation(line, row);
        (m_Type, m_IsAttacker, m_BaseCount) = (type, isAtk, count);
        (m_LineInterval, m_RowInterval, m_Scale) = (lineInterval / Thousand, rowInterval / Thousand, scale / Thousand);
        InitCircle(isAtk);
        m_TopUI ??= NTopSoldierUI.Create(Transform);
        m_TopUI.SetActive(true);
        m_TopUI.SetType(type);
        InitPosition(posX, posY);
        if (count > 0)
        {
            m_TopUI.SetCount(count);
            InitAllSoldiers(count, nState, CalcRad(directX, directY));
        }

        Show(false);
    }

    /// <summary>One logic tick. The position counts only while the group moves, or has been wiped out.</summary>
    /// <param name="initView">Whether to fill the formation up again, to stand for <paramref name="count"/> troops.</param>
    public void Doing(int nState, int count, float posX, float posY, float directX, float directY, bool initView)
    {
        m_CurrentState = nState;
        if (IsIdle || (count == 0 && m_BaseCount == 0))
        {
            return;
        }

        if (m_BaseCount == 0)
        {
            InitPosition(posX, posY);
        }

        if (!m_IsInit)
        {
            Show(true);
        }

        m_TopUI?.SetCount(count);
        float deg = CalcRad(directX, directY);
        if (count > 0 && initView)
        {
            InitAllSoldiers(count, nState, deg);
        }
        else
        {
            TakeLosses(count, deg);
            foreach (int key in soldierIndexList)
            {
                soldierArray[key]!.Play(nState, deg);
            }
        }

        if (nState == MOVE)
        {
            SetTweenPosition(posX, posY);
        }

        if (count == 0)
        {
            m_BaseCount = 0;
            ShowUI(false);
        }
    }

    /// <summary>Returns the group and all its sprites, dying ones too. The group keeps its marker for its next use.</summary>
    public void Dispose()
    {
        DismissSoldiers();
        m_TopUI?.SetActive(false);
        Stage.SoldierGroupPool.Recycle(this);
    }

    public override void ShowUI(bool show)
    {
        base.ShowUI(show);
        m_TopUI?.SetActive(show);
    }

    /// <summary>The facing towards a point, in degrees, as the camera sees it.</summary>
    public float CalcRad(float x, float y) => BearingOf(x, y) + Stage.DirectRotate.Y;

    /// <summary>Leaves the living soldiers' step until the timer pass ends, when every formation's soldiers step together.</summary>
    private protected override void StepMembers(float dt)
    {
        (m_StepTime, m_StepFacing) = (dt, Stage.DirectRotate.Y);
        FormationSteps.Current.Add(this);
    }
}
