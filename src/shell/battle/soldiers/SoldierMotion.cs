using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>
/// What a soldier keeps of its turning and of its frames. A formation holds its living soldiers' side by side and steps them
/// in one loop over them, which visits a soldier's transform and renderer only to write them; any other soldier keeps its own.
/// </summary>
internal struct SoldierMotion
{
    /// <summary>The place in the formation before it has turned.</summary>
    public Vector2 InitPos;
    public float TarRotate;
    public float CurRotate;

    public Sprite[] PlaySprites = [];
    public bool Loop;
    public int CurIndex;
    public float BaseTime;
    public float DeltaTime;
    public float MultySpeed = 1;
    public bool NeedDealy;
    public float DelayDelta;
    public float DelayTime;

    public int SoldierType = -1;
    public bool IsAttack;

    // What the renderer shows, which outlasts a stay in the pool.
    public int LastSoldierType = -1;
    public int LastAction = -1;
    public int LastDirection = -1;
    public bool Flip;
    public bool LastIsAttack;

    // Kept while the soldier is in a formation: its transform and renderer, whether it runs, as its hooks tell, and whether
    // it steps its frames before its formation turns it.
    public Transform? Transform;
    public SpriteRenderer? Renderer;
    public bool Runs;
    public bool StepsFirst;

    public SoldierMotion()
    {
    }

    /// <summary>The seconds that one frame is shown.</summary>
    public readonly float SpriteDeltaTime => BaseTime / MultySpeed;

    /// <summary>Turns by one frame's step, which shrinks as the target nears, and returns the place that goes with the facing.</summary>
    public static Vector3 Turn(ref SoldierMotion motion, float cameraYaw)
    {
        float current = Signed(motion.CurRotate);
        float remaining = MathF.Abs(motion.TarRotate - current);
        motion.CurRotate = remaining > MAX_SOLDIER_ACTION_ANGLE
            ? motion.TarRotate
            : MathFunctions.MoveTowards(current, motion.TarRotate, MathF.Max(remaining * remaining / CURVE_C, MIN_ANGLE_SPEED));

        (float sin, float cos) = MathF.SinCos((cameraYaw - motion.CurRotate) * MathFunctions.DegreesToRadians);
        Vector2 place = motion.InitPos;
        return new Vector3((cos * place.X) + (sin * place.Y), 0, (cos * place.Y) - (sin * place.X));
    }

    /// <summary>Waits out an attack's delay, then moves on a frame when its time has come.</summary>
    /// <returns>The frame to show now, or -1 to leave the one shown.</returns>
    public static int StepFrames(ref SoldierMotion motion, float dt)
    {
        if (motion.NeedDealy)
        {
            motion.DelayDelta += dt;
            if (motion.DelayDelta < motion.DelayTime)
            {
                return -1;
            }

            (motion.NeedDealy, motion.DelayDelta) = (false, 0);
        }

        if (motion.CurIndex >= motion.PlaySprites.Length)
        {
            if (!motion.Loop || motion.PlaySprites.Length == 0)
            {
                return -1;
            }

            motion.CurIndex = 0;
        }

        motion.DeltaTime += dt;
        if (motion.DeltaTime < motion.SpriteDeltaTime)
        {
            return -1;
        }

        motion.DeltaTime = 0;
        return motion.CurIndex++;
    }

    /// <summary>Steps the frames, and gives the renderer the one to show when that changes.</summary>
    public static void StepFrames(ref SoldierMotion motion, float dt, SpriteRenderer renderer)
    {
        int frame = StepFrames(ref motion, dt);
        if (frame >= 0)
        {
            renderer.Sprite = motion.PlaySprites[frame];
        }
    }
}
