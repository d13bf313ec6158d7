/*
 * Holds the stage's pools and fills them from the prefabs and counts set on it. InitPools makes
 * the pools and InitCache then makes units ahead in some of them, so they have to run in that
 * order, as Init does. Groups, soldiers, volleys and pop-ups have one pool per kind, while
 * monsters, missiles and hit effects have one pool per type.
 */
namespace WorldBattle;

// A "CC" is how many units of a kind are made ahead; for missiles and hit effects, how many of each type.
public sealed partial class NBattleManager
{
    public int m_SoldierGroupCC;
    public int m_SoldierCC;
    /// <summary>
    /// Counts the volleys made ahead in WeaponPool; the missiles they launch are counted by
    /// m_WeaponCC.
    /// </summary>
    public int m_WeaponGroupCC;
    public int m_WeaponCC;
    public int m_SoldierHudCC;
    public int m_HitEffectCC;

    public SceneObject m_SoldierGroupPrefab = null!;
    public SceneObject m_MonsterGroupPrefab = null!;
    public SceneObject m_SoldierPrefab = null!;
    public SceneObject m_WeaponPrefab = null!;
    public SceneObject m_SoldierHudPrefab = null!;

    /// <summary>By monster type.</summary>
    public SceneObject[] m_MonsterPrefab = [];

    /// <summary>By weapon type.</summary>
    public SceneObject[] m_WeaponEffectPrefabs = [];

    /// <summary>By hit effect type.</summary>
    public SceneObject[] m_HitEffectPrefabs = [];

    public NBattlePool<NSoldierGroup> SoldierGroupPool { get; private set; } = null!;

    public NBattlePool<NMonsterGroup> MonsterGroupPool { get; private set; } = null!;

    public NBattlePool<NSoldierObject> SoldierPool { get; private set; } = null!;

    public NBattlePool<NWeaponObject> WeaponPool { get; private set; } = null!;

    public NBattlePool<NSoldierHud> SoldierHudPool { get; private set; } = null!;

    /// <summary>
    /// Indexed by monster type, and empty until InitPools runs, so an early lookup throws.
    /// </summary>
    public NBattlePool<NMonsterObject>[] MonsterPools { get; private set; } = [];

    public NBattlePool<NWeaponEffectObject>[] WeaponEffectPools { get; private set; } = [];

    public NBattlePool<NHitEffectObject>[] HitEffectPools { get; private set; } = [];

    private static NBattlePool<T> PoolOf<T>(SceneObject template) where T : UnitBase
    {
        var pool = new NBattlePool<T>();
        pool.Init(template, isUI: false);
        return pool;
    }

    private void InitPools()
    {
        SoldierGroupPool = PoolOf<NSoldierGroup>(m_SoldierGroupPrefab);
        MonsterGroupPool = PoolOf<NMonsterGroup>(m_MonsterGroupPrefab);
        SoldierPool = PoolOf<NSoldierObject>(m_SoldierPrefab);
        WeaponPool = PoolOf<NWeaponObject>(m_WeaponPrefab);
        SoldierHudPool = PoolOf<NSoldierHud>(m_SoldierHudPrefab);
        // ConvertAll keeps length and order, so the pool at index 2 copies the prefab at index 2.
        // Reordering a prefab array therefore changes what each type number means.
        MonsterPools = Array.ConvertAll(m_MonsterPrefab, PoolOf<NMonsterObject>);
        WeaponEffectPools = Array.ConvertAll(m_WeaponEffectPrefabs, PoolOf<NWeaponEffectObject>);
        HitEffectPools = Array.ConvertAll(m_HitEffectPrefabs, PoolOf<NHitEffectObject>);
    }

    private void InitCache()
    {
        SoldierGroupPool.Prepare(m_SoldierGroupCC);
        SoldierPool.Prepare(m_SoldierCC);
        WeaponPool.Prepare(m_WeaponGroupCC);
        // The count applies to each pool: three missile prefabs and a count of 10 make 30
        // missiles. Monsters and their groups are not made ahead here.
        Array.ForEach(WeaponEffectPools, pool => pool.Prepare(m_WeaponCC));
        SoldierHudPool.Prepare(m_SoldierHudCC);
        Array.ForEach(HitEffectPools, pool => pool.Prepare(m_HitEffectCC));
    }
}
