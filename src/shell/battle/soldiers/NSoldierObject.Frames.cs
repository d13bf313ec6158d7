using static WorldBattle.NBattleConst;

namespace WorldBattle;

// Eleven rows of sprites cover half the compass; the other half is their mirror image.
public sealed partial class NSoldierObject
{
    /// <summary>A factor on the speed of the animations.</summary>
    public float m_MultySpeed
    {
        get => State.MultySpeed;
        set => State.MultySpeed = value;
    }

    /// <summary>The seconds that one frame is shown.</summary>
    public float SpriteDeltaTime => State.SpriteDeltaTime;

    /// <summary>Whether marching on at the present facing shows the frames shown now, so that it changes nothing.</summary>
    internal static bool MarchesOnAsShown(in SoldierMotion motion) => Shows(motion, LookOf(motion, MOVE, motion.CurRotate));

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
        ref SoldierMotion motion = ref State;
        var look = LookOf(motion, state, deg);
        if (Shows(motion, look))
        {
            return;
        }

        (motion.LastSoldierType, motion.LastAction, motion.LastDirection, motion.Flip, motion.LastIsAttack) = look;
        Sprite[] sprites = motion.PlaySprites = GetActionSpriteList(motion.SoldierType, state, look.Row).spriteList;
        motion.Loop = LOOP_STATE[state];
        motion.BaseTime = SOLDIER_ACTION_TIME / sprites.Length;

        // Marchers start anywhere, to be out of step.
        int frame = motion.CurIndex = state == MOVE ? Rng.Range(0, sprites.Length) : 0;
        Renderer.FlipX = look.Flip;
        Renderer.Sprite = sprites[frame];
    }

    /// <summary>Finds a row's frames, and gives the renderer the material and the order of the soldier's side.</summary>
    public SpriteAnimData.SoldierDirection GetActionSpriteList(int type, int action, int direct)
    {
        SpriteAnimData.TypeInfo info = soldierData.allSoldierList[type];
        bool attacks = State.IsAttack;
        Renderer.SharedMaterial = attacks ? info.matAttack : info.matDefend;
        Renderer.SortingOrder = attacks ? info.sortLayerAttack : info.sortLayerDefend;
        return info.soldierList[action].soldierDirection[direct];
    }

    public void FrameUpdate(float dt)
    {
        ref SoldierMotion motion = ref State;
        int frame = SoldierMotion.StepFrames(ref motion, dt);
        if (frame >= 0)
        {
            Renderer.Sprite = motion.PlaySprites[frame];
        }
    }

    /// <summary>What decides the frames shown: the type, the state, the sprite row and its mirror, and the side.</summary>
    private static (int Type, int State, int Row, bool Flip, bool IsAttack) LookOf(in SoldierMotion motion, int state, float deg)
    {
        int sector = CalcDirect(deg);
        return (motion.SoldierType, state, DIRECT_INDEX[sector], DIRECT_FLIP[sector], motion.IsAttack);
    }

    private static bool Shows(in SoldierMotion motion, (int, int, int, bool, bool) look) =>
        look == (motion.LastSoldierType, motion.LastAction, motion.LastDirection, motion.Flip, motion.LastIsAttack);
}
