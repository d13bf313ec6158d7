using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>One missile. It only holds its place in its volley, which does the flying.</summary>
public sealed class NWeaponEffectObject : UnitBase
{
    public WeaponEffectType m_EffectType = WeaponEffectType.Arrow;

    /// <summary>The spacing across the line of flight.</summary>
    public float m_IntervalX = 0.25f;

    /// <summary>How far ahead of the volley a missile may fly; it may lag by half as much.</summary>
    public float m_RangeZ = 0.5f;

    private readonly Action<float> m_Recycle;

    private TrailRenderer[]? m_TrailRendererArray;
    private float m_CurrentX;
    private float m_CurrentZ;
    private int m_Type;

    public NWeaponEffectObject() => m_Recycle = _ => Stage.WeaponEffectPools[m_Type].Recycle(this);

    /// <summary>Whether the missiles of a volley fly together or spread out.</summary>
    public enum WeaponEffectType
    {
        Normal,
        Arrow,
    }

    public override void CreateInit() => m_TrailRendererArray ??= GetComponentsInChildren<TrailRenderer>(includeInactive: true);

    /// <summary>The first missile flies in the middle, the others to the left and the right of it in turn.</summary>
    public void Init(int index)
    {
        ResetPlacement();
        if (m_EffectType == WeaponEffectType.Arrow)
        {
            m_CurrentX = (index % 2 == 0 ? m_IntervalX : -m_IntervalX) * ((index + 1) / 2);
            m_CurrentZ = Rng.Range(-m_RangeZ / 2, m_RangeZ);
        }

        SetPosition();
        SetTrailTime(WEAPON_TRAILER_TIME);
    }

    public void SetPosition() => SetLocalPosition(m_CurrentX, m_CurrentZ);

    /// <summary>Hides the missile, and pools it once its trail is too old to join up with the next flight's.</summary>
    public void Dispose(int type)
    {
        m_Type = type;
        SceneObject.Active = false;
        SetTrailTime(0);
        BriskoTimer.Remove(this);
        if (!IsIdle)
        {
            BriskoTimer.AddClock(this, m_Recycle, WEAPON_TRAILER_TIME, once: true);
        }
    }

    private void SetTrailTime(float seconds)
    {
        foreach (TrailRenderer trail in m_TrailRendererArray.AsSpan())
        {
            trail.Time = seconds;
        }
    }
}
