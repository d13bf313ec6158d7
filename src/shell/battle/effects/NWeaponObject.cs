/*
 * Flies a group of pooled missiles from a launch point towards a target. InitType loads the
 * missiles and comes first; each To then sets the next leg, and FrameUpdate moves the volley along
 * that leg by the share of the tick that has passed. Height is worked out from the ground distance
 * to the launch point, not from time. Dispose sends the missiles and then the volley back to their
 * pools.
 */
using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>A volley. The scripts steer it over the ground leg by leg; its height follows from how far it has come.</summary>
public sealed class NWeaponObject : UnitBase
{
    public const int WEAPON_GONGBING = 0;
    public const int WEAPON_NUBING = 1;
    public const int WEAPON_CATAPULT = 2;
    public const int WEAPON_TOWER = 3;
    public const int WEAPON_MONSTER_SHENDENG = 4;
    public const int WEAPON_MONSTER_JULONG = 5;

    private const float SoundInterval = 0.1f;

    private readonly List<NWeaponEffectObject> weaponEffects = [];
    private readonly Action<float> m_PlaySound;

    private int m_Type;
    private bool m_IsInit;
    private float startX;
    private float startY;
    private float m_Diameter;
    private float m_LastX;
    private float m_LastY;
    private float m_LerpTargetX;
    private float m_LerpTargetY;
    private int m_PlaySoundCount;
    private int m_SoundCounter;
    private float m_DeltaTime;
    private bool m_Move;

    public NWeaponObject() => m_PlaySound = PlaySound;

    private float LaunchHeight => m_Type switch
    {
        WEAPON_TOWER => WEAPON_TOWER_HEIGHT,
        WEAPON_MONSTER_SHENDENG => WEAPON_MONSTER_SHENDENG_HEIGHT,
        WEAPON_MONSTER_JULONG => WEAPON_MONSTER_JULONG_HEIGHT,
        _ => 0,
    };

    /// <summary>Loads the volley with missiles. It stays hidden and silent until the first <see cref="To"/>.</summary>
    public void InitType(int type, int count, float x, float y, float targetX, float targetY)
    {
        // Must run before m_Type changes, because the old missiles go back to the pool that m_Type
        // names.
        Unload();
        (m_Type, m_IsInit) = (type, false);
        Init(x, y, targetX, targetY);
        for (int index = 0; index < count; index++)
        {
            NWeaponEffectObject missile = Stage.WeaponEffectPools[type].Create(Transform);
            missile.Init(index);
            weaponEffects.Add(missile);
        }

        // The cast turns a negative type into a huge number, so one test rules out both ends and
        // such a volley stays silent. A catapult volley sounds once for each missile, the others
        // once for every two, rounded up: 5 missiles give 3 sounds.
        if ((uint)type < WEAPON_SOUND.Length)
        {
            (m_PlaySoundCount, m_SoundCounter) = (type == WEAPON_CATAPULT ? count : (count + 1) / 2, 0);
            BriskoTimer.AddClock(this, m_PlaySound, SoundInterval, once: false);
        }

        SceneObject.Active = false;
    }

    /// <summary>Puts the volley at its launch point, aimed at its target.</summary>
    public void Init(float x, float y, float targetX, float targetY)
    {
        (startX, startY) = (m_LastX, m_LastY) = (m_LerpTargetX, m_LerpTargetY) = (x, y);
        m_Diameter = Vector2.Distance(new Vector2(x, y), new Vector2(targetX, targetY));
        m_Move = false;
        Transform.LocalPosition = new Vector3(x, LaunchHeight, y);
        Transform.LookAt(new Vector3(targetX, 0, targetY));
    }

    /// <summary>Starts a leg of one logic tick, from the end of the last one.</summary>
    public void To(float x, float y)
    {
        if (IsIdle)
        {
            return;
        }

        (m_LastX, m_LastY, m_LerpTargetX, m_LerpTargetY, m_DeltaTime, m_Move) = (m_LerpTargetX, m_LerpTargetY, x, y, 0, true);
        if (!m_IsInit)
        {
            m_IsInit = true;
            SceneObject.Active = true;
        }
    }

    /// <summary>Runs by itself every frame; a call from outside moves the volley that much further.</summary>
    public void FrameUpdate(float dt)
    {
        m_DeltaTime += dt;
        if (!m_Move)
        {
            return;
        }

        float share = Stage.ShareOfTick(m_DeltaTime);
        var ground = Vector2.Lerp(new Vector2(m_LastX, m_LastY), new Vector2(m_LerpTargetX, m_LerpTargetY), share);
        var point = new Vector3(ground.X, HeightAfter(Vector2.Distance(new Vector2(startX, startY), ground)), ground.Y);

        // Turning to the point before moving there lays the volley along its flight.
        Transform.LookAt(point);
        Transform.LocalPosition = point;
        // Once the leg is used up, the volley rests at its end until the next To.
        m_Move = share < 1;
    }

    public void Dispose()
    {
        Unload();
        Stage.WeaponPool.Recycle(this);
    }

    protected override void OnFirstFrame() => BriskoTimer.AddFrame(this, FrameUpdate, 1, once: false);

    /// <summary>
    /// The curved flights use distance * (distance - diameter), which is 0 at launch and at the
    /// target and largest in size halfway: for a diameter of 10 it is -25 at 5, so a negative curve
    /// constant lifts the arc. The straight ones sink evenly from the launch height to the ground.
    /// The zero case comes first because the division would otherwise have no valid result.
    /// </summary>
    private float HeightAfter(float distance) => m_Type switch
    {
        _ when m_Diameter == 0 => LaunchHeight,
        WEAPON_GONGBING => WEAPON_ARROW_CURVE * distance * (distance - m_Diameter),
        WEAPON_NUBING => 0,
        WEAPON_TOWER or WEAPON_MONSTER_SHENDENG or WEAPON_MONSTER_JULONG =>
            MathFunctions.Lerp(LaunchHeight, 0, distance / m_Diameter),
        _ => WEAPON_CATAPULT_CURVE * distance * (distance - m_Diameter),
    };

    private void PlaySound(float dt)
    {
        // The clock repeats, so it is removed here on the call after the last sound: with 3
        // sounds, on the fourth.
        if (m_SoundCounter >= m_PlaySoundCount)
        {
            BriskoTimer.Remove(this, m_PlaySound);
            return;
        }

        m_SoundCounter++;
        SoundManager.Registered?.PlayEffect(WEAPON_SOUND[m_Type]);
    }

    private void Unload()
    {
        // Names the sound callback, so the frame timer from OnFirstFrame keeps running.
        BriskoTimer.Remove(this, m_PlaySound);
        foreach (NWeaponEffectObject missile in weaponEffects)
        {
            // Each missile hides now and sets its own delayed return, so the list can be cleared
            // at once.
            missile.Dispose(m_Type);
        }

        weaponEffects.Clear();
    }
}
