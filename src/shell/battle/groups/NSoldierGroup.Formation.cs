using static WorldBattle.NBattleConst;

namespace WorldBattle;

// The formation is centred on the group: line 0 on the side of positive x, row 0 on the side of negative y.
public sealed partial class NSoldierGroup
{
    private const int MaxRow = 16;

    /// <summary>The keys of the occupied slots, in no order.</summary>
    private readonly List<int> soldierIndexList = [];

    /// <summary>The sprites that have fallen and are fading.</summary>
    private readonly List<NSoldierObject> m_CacheDieSoldier = [];

    /// <summary>The living sprites, by slot key.</summary>
    private NSoldierObject?[] soldierArray = [];

    // The living sprites in the order of their keys in the list, and their turning and frames.
    private NSoldierObject[] m_Living = [];
    private SoldierMotion[] m_Motions = [];

    private Action<NSoldierObject>? m_Bury;
    private int m_Line;
    private int m_Row;
    private float m_LineInterval;
    private float m_RowInterval;
    private float m_Scale;

    /// <summary>The key of the slot in line <paramref name="i"/> and row <paramref name="j"/>.</summary>
    public static int GetIndexValue(int i, int j) => (i * MaxRow) + j;

    /// <summary>The number of living sprites.</summary>
    public int RemainCount() => soldierIndexList.Count;

    /// <summary>Makes every sprite fall, though none leaves its slot.</summary>
    public void DieAll()
    {
        foreach (int key in soldierIndexList)
        {
            soldierArray[key]!.Play(DIE, 0);
        }
    }

    internal static void CheckFormation(int line, int row)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(line);
        ArgumentOutOfRangeException.ThrowIfNegative(row);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(row, MaxRow);
    }

    private void SetFormation(int line, int row)
    {
        CheckFormation(line, row);
        if ((line, row) == (m_Line, m_Row))
        {
            return;
        }

        DismissSoldiers();
        if (soldierArray.Length < (long)line * MaxRow)
        {
            soldierArray = new NSoldierObject?[(long)line * MaxRow];
        }

        (m_Line, m_Row) = (line, row);
    }

    /// <summary>Fills the empty slots.</summary>
    private void InitAllSoldiers(int count, int nState, float deg)
    {
        m_BaseCount = count;
        for (int i = 0; i < m_Line; i++)
        {
            for (int j = 0; j < m_Row; j++)
            {
                int key = GetIndexValue(i, j);
                if (soldierArray[key] is null)
                {
                    var point = new Vector2((((m_Line - 1) / 2f) - i) * m_LineInterval, (j - ((m_Row - 1) / 2f)) * m_RowInterval);
                    NSoldierObject soldier = Stage.SoldierPool.Create(Transform);
                    soldierArray[key] = soldier;
                    AddLiving(key, soldier);
                    soldier.Form(m_Type, m_IsAttacker, point, m_Scale, nState, deg);
                }
            }
        }
    }

    private void TakeLosses(int count, float deg)
    {
        if (m_BaseCount == 0)
        {
            return;
        }

        long slots = m_Line * m_Row;
        long survivors = Math.Max(slots - (((long)m_BaseCount - count) * slots / m_BaseCount), 0);
        while (soldierIndexList.Count > survivors)
        {
            DieOne(deg);
        }
    }

    private void DieOne(float deg)
    {
        int victim = Rng.Range(0, soldierIndexList.Count);
        NSoldierObject soldier = GetSoldierByIndex(soldierIndexList[victim]);
        soldier.LeaveFormation();
        int last = soldierIndexList.Count - 1;
        if (victim != last)
        {
            (soldierIndexList[victim], m_Living[victim], m_Motions[victim]) = (soldierIndexList[last], m_Living[last], m_Motions[last]);
            m_Living[victim].MovedTo(victim);
        }

        soldierIndexList.RemoveAt(last);
        (m_Living[last], m_Motions[last]) = (null!, default);
        m_CacheDieSoldier.Add(soldier);

        // It stays where it fell while the group glides on.
        soldier.SetParent(Stage.Transform);
        soldier.Fall(deg, m_Bury ??= Bury);
    }

    private void AddLiving(int key, NSoldierObject soldier)
    {
        int at = soldierIndexList.Count;
        if (at == m_Living.Length)
        {
            Array.Resize(ref m_Living, Math.Max(2 * at, 32));
            Array.Resize(ref m_Motions, m_Living.Length);
            Array.Resize(ref m_Unfinished, m_Living.Length);
        }

        soldierIndexList.Add(key);
        m_Living[at] = soldier;
        soldier.JoinFormation(this, at, soldier.Renderer, stepsFirst: m_HasFrameTimer);
    }

    internal ref SoldierMotion MotionAt(int slot) => ref m_Motions[slot];

    private void Bury(NSoldierObject soldier)
    {
        soldier.Dispose();
        m_CacheDieSoldier.Remove(soldier);
    }

    /// <summary>Takes the soldier out of a slot.</summary>
    private NSoldierObject GetSoldierByIndex(int key)
    {
        NSoldierObject soldier = soldierArray[key]!;
        soldierArray[key] = null;
        return soldier;
    }

    private void DismissSoldiers()
    {
        m_CacheDieSoldier.ForEach(static soldier => soldier.Dispose());
        m_CacheDieSoldier.Clear();
        foreach (int key in soldierIndexList)
        {
            NSoldierObject soldier = GetSoldierByIndex(key);
            soldier.LeaveFormation();
            soldier.Dispose();
        }

        Array.Clear(m_Living, 0, soldierIndexList.Count);
        Array.Clear(m_Motions, 0, soldierIndexList.Count);
        soldierIndexList.Clear();
    }
}
