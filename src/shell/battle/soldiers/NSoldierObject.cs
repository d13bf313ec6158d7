using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>One soldier of a formation: a sprite that faces the camera and shows the frames of its type, state and facing.</summary>
public sealed partial class NSoldierObject : NSoldierBase
{
    /// <summary>The type whose attacks start without a random delay.</summary>
    public const int SOLDER_TYPE_TOUSHICHE = 7;

    private const float FadeTime = 1;

    public SpriteAnimData soldierData = null!;
    public SpriteRenderer? m_SpriteRenderer;

    // Made once, because soldiers come and go by the thousand.
    private readonly Action<float> m_FrameUpdate;
    private readonly Action<float> m_EndFall;

    private Action<NSoldierObject>? m_OnFallen;

    public NSoldierObject()
    {
        m_FrameUpdate = FrameUpdate;
        m_EndFall = _ => m_OnFallen?.Invoke(this);
    }

    public SpriteRenderer Renderer => m_SpriteRenderer
        ?? GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException($"The soldier '{Name}' has no sprite renderer.");

    public override void CreateInit()
    {
        Transform.LocalEulerAngles = Stage.DirectRotate;
        Renderer.Colour = Colour.White;
    }

    public void Init(int type, bool isAttacker, Vector2 pos, float scale, int state, float deg)
    {
        Form(type, isAttacker, pos, scale, state, deg);
        BriskoTimer.AddFrame(this, m_FrameUpdate, 1, once: false);
    }

    /// <summary>What <see cref="Init"/> does but for the frame timer: a formation steps its living soldiers' frames itself.</summary>
    internal void Form(int type, bool isAttacker, Vector2 pos, float scale, int state, float deg)
    {
        (State.SoldierType, State.IsAttack) = (type, isAttacker);
        Transform.LocalScale = new Vector3(scale);
        InitTargetRotate(deg);
        Reset(state, deg);
        InitPos(pos);
        State.CurIndex = 0;
    }

    public void Play(int state, float deg)
    {
        SetTargetRotate(deg);
        ExcutePlay(state);
    }

    /// <summary>An attack starts over and faces its target at once; an order to idle leaves it alone.</summary>
    public void ExcutePlay(int state)
    {
        if (state == ATTACK)
        {
            State.CurIndex = 0;
            SetAttackState();
            Reset(ATTACK, m_TarRotate);
        }
        else if (state != IDLE || State.LastAction != ATTACK)
        {
            Reset(state, m_CurRotate);
        }
    }

    /// <summary>Holds the animation for a moment, so that a formation does not strike as one.</summary>
    public void SetAttackState()
    {
        ref SoldierMotion motion = ref State;
        (motion.NeedDealy, motion.DelayDelta) = (true, 0);
        motion.DelayTime = motion.SoldierType == SOLDER_TYPE_TOUSHICHE ? 0 : Rng.Range(0, SOLDIER_ATTACK_RAND_TIME);
    }

    public void Dispose()
    {
        TavikTween.Cancel(SceneObject);
        if (Renderer.SceneObject != SceneObject)
        {
            TavikTween.Cancel(Renderer.SceneObject);
        }

        BriskoTimer.Remove(this);
        Stage.SoldierPool.Recycle(this);
    }

    /// <summary>Dies and fades, then tells whoever is to dispose of it.</summary>
    internal void Fall(float deg, Action<NSoldierObject> onFallen)
    {
        m_OnFallen = onFallen;

        // Out of its formation, it steps its frames on a timer of its own while it falls.
        BriskoTimer.AddFrame(this, m_FrameUpdate, 1, once: false);
        Play(DIE, deg);
        TavikTween.Alpha(Renderer, 0, FadeTime);
        BriskoTimer.AddClock(this, m_EndFall, SOLDIER_DIE_TIME, once: true);
    }
}
