using static WorldBattle.NBattleConst;

namespace WorldBattle;

// Eleven rows of sprites cover half the compass; the other half is their mirror image.
public sealed partial class NSoldierObject
{
    private Sprite[] m_PlaySprites = [];
    private bool m_Loop;
    private int m_CurIndex;
    private float m_BaseTime;
    private float m_DeltaTime;
    private bool m_NeedDealy;
    private float m_DelayDelta;
    private float m_DelayTime;

    // What the renderer shows, which outlasts a stay in the pool.
    private int m_LastSoldierType = -1;
    private int m_LastAction = -1;
    private int m_LastDirection = -1;
    private bool m_Flip;
    private bool m_LastIsAttack;

    /// <summary>A factor on the speed of the animations.</summary>
    public float m_MultySpeed { get; set; } = 1;

    /// <summary>The seconds that one frame is shown.</summary>
    public float SpriteDeltaTime => m_BaseTime / m_MultySpeed;

    /// <summary>The sprite row, by facing sector.</summary>
    private static ReadOnlySpan<int> DIRECT_INDEX => [5, 6, 7, 8, 9, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 1, 2, 3, 4];

    /// <summary>Whether the row is mirrored, by facing sector.</summary>
    private static ReadOnlySpan<bool> DIRECT_FLIP =>
    [
        true, true, true, true, true, false, false, false, false, false,
        false, false, false, false, false, false, true, true, true, true,
    ];

    /// <summary>Whether the animation repeats, by state.</summary>
    private static ReadOnlySpan<bool> LOOP_STATE => [false, false, true, true];

    /// <summary>The sector of a facing, from 0 to 19. Sector 0 is centred on the facing 0.</summary>
    public static int CalcDirect(float deg)
    {
        float fromEdge = deg + (SOLDIER_DIRECT_ANGLE / 2);
        fromEdge += fromEdge < 0 ? CIRCLE_ANGLE : fromEdge > CIRCLE_ANGLE ? -CIRCLE_ANGLE : 0;
        int sector = (int)(fromEdge / SOLDIER_DIRECT_ANGLE) % SOLDIER_DIRECT_COUNT;
        return sector < 0 ? sector + SOLDIER_DIRECT_COUNT : sector;
    }

    /// <summary>Starts the animation of a state and a facing, unless it is the one being shown.</summary>
    public void Reset(int state, float deg)
    {
        var look = LookOf(state, deg);
        if (look == (m_LastSoldierType, m_LastAction, m_LastDirection, m_Flip, m_LastIsAttack))
        {
            return;
        }

        (m_LastSoldierType, m_LastAction, m_LastDirection, m_Flip, m_LastIsAttack) = look;
        m_PlaySprites = GetActionSpriteList(m_SoldierType, state, m_LastDirection).spriteList;
        m_Loop = LOOP_STATE[state];
        m_BaseTime = SOLDIER_ACTION_TIME / m_PlaySprites.Length;

        // Marchers start anywhere, to be out of step.
        m_CurIndex = state == MOVE ? Rng.Range(0, m_PlaySprites.Length) : 0;
        Renderer.FlipX = m_Flip;
        Renderer.Sprite = m_PlaySprites[m_CurIndex];
    }

    /// <summary>Whether marching on at the present facing shows the frames shown now, so that it changes nothing.</summary>
    internal bool MarchesOnAsShown =>
        LookOf(MOVE, m_CurRotate) == (m_LastSoldierType, m_LastAction, m_LastDirection, m_Flip, m_LastIsAttack);

    /// <summary>Finds a row's frames, and gives the renderer the material and the order of the soldier's side.</summary>
    public SpriteAnimData.SoldierDirection GetActionSpriteList(int type, int action, int direct)
    {
        SpriteAnimData.TypeInfo info = soldierData.allSoldierList[type];
        Renderer.SharedMaterial = m_IsAttack ? info.matAttack : info.matDefend;
        Renderer.SortingOrder = m_IsAttack ? info.sortLayerAttack : info.sortLayerDefend;
        return info.soldierList[action].soldierDirection[direct];
    }

    /// <summary>What decides the frames shown: the type, the state, the sprite row and its mirror, and the side.</summary>
    private (int Type, int State, int Row, bool Flip, bool IsAttack) LookOf(int state, float deg)
    {
        int sector = CalcDirect(deg);
        return (m_SoldierType, state, DIRECT_INDEX[sector], DIRECT_FLIP[sector], m_IsAttack);
    }

    public void FrameUpdate(float dt)
    {
        if (m_NeedDealy)
        {
            m_DelayDelta += dt;
            if (m_DelayDelta < m_DelayTime)
            {
                return;
            }

            (m_NeedDealy, m_DelayDelta) = (false, 0);
        }

        if (m_CurIndex >= m_PlaySprites.Length)
        {
            if (!m_Loop || m_PlaySprites.Length == 0)
            {
                return;
            }

            m_CurIndex = 0;
        }

        m_DeltaTime += dt;
        if (m_DeltaTime >= SpriteDeltaTime)
        {
            Renderer.Sprite = m_PlaySprites[m_CurIndex++];
            m_DeltaTime = 0;
        }
    }
}
