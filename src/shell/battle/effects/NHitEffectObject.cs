namespace WorldBattle;

/// <summary>An effect that plays on a group for a second, whatever becomes of the group, and then pools itself.</summary>
public sealed class NHitEffectObject : UnitBase
{
    private readonly Action<float> m_TriggerTimer;
    private int m_Type;

    public NHitEffectObject() => m_TriggerTimer = TriggerTimer;

    public void Init(NUnitGroupBase group, int type)
    {
        m_Type = type;
        SetParent(group.Transform);
        ResetPlacement();
        BriskoTimer.AddClock(this, m_TriggerTimer, NBattleConst.HIT_LIVE_TIME, once: true);
    }

    public void TriggerTimer(float dt) => Dispose();

    public void Dispose()
    {
        BriskoTimer.Remove(this);
        Stage.HitEffectPools[m_Type].Recycle(this);
    }
}
