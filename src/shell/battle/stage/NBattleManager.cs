namespace WorldBattle;

/// <summary>
/// The battle stage. The scripts own the rules and speak once a logic tick; the stage hands them pooled units that glide from
/// tick to tick. Volleys aim true only while its object stands at the origin of the world.
/// </summary>
public sealed partial class NBattleManager : ScriptedBehaviour
{
    /// <summary>The world-space canvas of the markers and pop-ups.</summary>
    public Canvas m_BattleCanvas = null!;

    /// <summary>As the scripts sent it. They pace the battle themselves, so nothing here depends on it.</summary>
    [NotSaved]
    public int m_PlaySpeed = 1;

    [Saved]
    private SceneObject m_TopSoldierPrefab = null!;

    [Saved]
    private SceneObject m_TopMonsterPrefab = null!;

    /// <summary>The stage that was set up last.</summary>
    public static NBattleManager? Instance => PerRun<Slot>.Value.Stage;

    public SceneObject TopSoldierPrefab => m_TopSoldierPrefab;

    public SceneObject TopMonsterPrefab => m_TopMonsterPrefab;

    /// <summary>The camera's rotation, in degrees.</summary>
    public Vector3 DirectRotate { get; private set; }

    /// <summary>The seconds of one logic tick, and so of every glide.</summary>
    public float LogicTime { get; private set; }

    internal static NBattleManager Current =>
        Instance ?? throw new InvalidOperationException("The battle stage is not set up: call NBattleManager.Init first.");

    public void Init(Vector3 cameraRotate)
    {
        PerRun<Slot>.Value.Stage = this;
        DirectRotate = cameraRotate;
        m_BattleCanvas.Transform.LocalEulerAngles = cameraRotate;
        NBattleCanvas.Instance.Init(m_BattleCanvas);
        InitPools();
        InitCache();
        m_PlaySpeed = 1;
    }

    public void InitLogicTime(float logicTime) => LogicTime = logicTime;

    /// <inheritdoc cref="NSoldierGroup.Init"/>
    public NSoldierGroup CreateSoldierGroup(
        int type, bool isAtk, int count, int line, int row, int lineInterval, int rowInterval, int scale, int nState,
        float posX, float posY, float directX, float directY)
    {
        // Before a group is taken, since the caller could not give it back.
        NSoldierGroup.CheckFormation(line, row);
        NSoldierGroup group = SoldierGroupPool.Create(Transform);
        group.Init(type, isAtk, count, line, row, lineInterval, rowInterval, scale, nState, posX, posY, directX, directY);
        return group;
    }

    /// <summary>The monster faces the point (<paramref name="directX"/>, 0) until its first tick.</summary>
    public NMonsterGroup CreateMonsterGroup(int type, long count, float percent, int nState, float posX, float posY, float directX)
    {
        NMonsterGroup group = MonsterGroupPool.Create(Transform);
        group.Init(type, count, percent, nState, posX, posY, directX, 0);
        return group;
    }

    /// <summary>A volley of one missile.</summary>
    public NWeaponObject CreateWeapon(int type, NMonsterGroup monsterGroup, float x, float y, float targetX, float targetY) =>
        CreateWeapon(type, 1, x, y, targetX, targetY);

    /// <summary>A volley of one missile for each living sprite, and of one at least.</summary>
    public NWeaponObject CreateWeapon(int type, NSoldierGroup soldierGroup, float x, float y, float targetX, float targetY) =>
        CreateWeapon(type, Math.Max(soldierGroup.RemainCount(), 1), x, y, targetX, targetY);

    public NWeaponObject CreateWeapon(int type, int count, float x, float y, float targetX, float targetY)
    {
        NWeaponObject volley = WeaponPool.Create(Transform);
        volley.InitType(type, count, x, y, targetX, targetY);
        return volley;
    }

    /// <summary>Lets a gain or a loss rise above the group.</summary>
    public void CreateSoldierHud(NUnitGroupBase group, int count) =>
        SoldierHudPool.Create(NBattleCanvas.Instance.TextLayer).Excute(group, count);

    public void CreateHitEffect(NUnitGroupBase group, int effectType) =>
        HitEffectPools[effectType].Create(group.Transform).Init(group, effectType);

    /// <summary>Turns the markers and pop-ups <b>off</b>; scripts rely on this sense.</summary>
    public void ShowCanvas() => m_BattleCanvas.Enabled = false;

    /// <summary>Turns the markers and pop-ups <b>on</b>; scripts rely on this sense.</summary>
    public void HideCanvas() => m_BattleCanvas.Enabled = true;

    public void SetSpeed(int speed) => m_PlaySpeed = speed;

    /// <summary>Lets go of the canvas layers. Pools and units stay.</summary>
    public void Dispose() => NBattleCanvas.DestroyInstance();

    /// <summary>The share of a logic tick that these seconds make, from 0 to 1.</summary>
    internal float ShareOfTick(float seconds) => seconds >= LogicTime ? 1 : Math.Max(seconds / LogicTime, 0);

    private sealed class Slot
    {
        public NBattleManager? Stage;
    }
}
