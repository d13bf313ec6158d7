using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>A monster, drawn as one animated model under a strength bar.</summary>
public sealed class NMonsterGroup : NUnitGroupBase
{
    public const float PRECISION = 0.000001f;

    private int m_Type;
    private long m_Count;
    private NMonsterObject? m_MonsterObject;
    private NTopMonsterUI? m_TopUI;

    /// <summary>Places the monster, hidden until its first tick, which also gives it its state.</summary>
    /// <param name="percent">The strength left, from 0 to 1.</param>
    public void Init(int type, long count, float percent, int nState, float posX, float posY, float directX, float directY)
    {
        ReturnModel();
        m_MonsterObject = Stage.MonsterPools[type].Create(Transform);
        (m_Type, m_Count) = (type, count);
        InitCircle(isAtk: false);
        m_TopUI ??= NTopMonsterUI.Create(Transform, type);
        m_TopUI.SetActive(true);
        m_TopUI.SetPercent(percent);
        InitPosition(posX, posY);
        m_MonsterObject.SetLocalRotation(CalcRad(directX, directY));
        Show(false);
    }

    /// <summary>One logic tick. A monster whose count has run out dies, and takes no more.</summary>
    public void Doing(int nState, long count, float percent, float posX, float posY, float directX, float directY)
    {
        if (m_Count <= 0 || m_MonsterObject is not { } model)
        {
            return;
        }

        m_Count = count;
        int state = count > 0 ? nState : DIE;
        if (!m_IsInit)
        {
            Show(true);
        }

        m_TopUI?.SetPercent(percent);
        model.SetState(state);
        model.SetLocalRotation(CalcRad(directX, directY));
        if (state == MOVE)
        {
            SetTweenPosition(posX, posY);
        }

        if (count <= 0)
        {
            ShowUI(false);
        }
    }

    public void Dispose()
    {
        m_TopUI?.SetActive(false);
        ReturnModel();
        Stage.MonsterGroupPool.Recycle(this);
    }

    public override void ShowUI(bool show)
    {
        base.ShowUI(show);
        m_TopUI?.SetActive(show);
    }

    /// <summary>The yaw, in degrees, that turns a model to a point. Models look along their negative z axis.</summary>
    public float CalcRad(float x, float y) => Signed(270 - BearingOf(x, y));

    private void ReturnModel()
    {
        if (m_MonsterObject is { } model)
        {
            m_MonsterObject = null;
            Stage.MonsterPools[m_Type].Recycle(model);
        }
    }
}
