namespace WorldBattle;

/// <summary>One unit of a battle as the scripts see it. It stands on a circle in its side's colour and glides between ticks.</summary>
public class NUnitGroupBase : UnitBase
{
    public Colour m_AtkCircle = new Colour32(253, 28, 5);
    public Colour m_DefCircle = new Colour32(0, 255, 114);
    public SpriteRenderer m_CircleSprite = null!;

    /// <summary>Whether the circle and the marker are shown.</summary>
    protected bool m_IsInit;

    private float m_LastPosX;
    private float m_LastPosY;
    private float m_CurPosX;
    private float m_CurPosY;
    private float m_TarPosX;
    private float m_TarPosY;
    private float m_DeltaTime;
    private bool m_Move;

    /// <summary>Whether the group's frame timer has been added, so that timers added from now on step before it.</summary>
    private protected bool m_HasFrameTimer;

    public void Show(bool show)
    {
        ShowUI(show);
        SceneObject.Active = show;
    }

    /// <summary>Shows or hides the circle and the marker.</summary>
    public virtual void ShowUI(bool show)
    {
        m_IsInit = show;
        m_CircleSprite.SceneObject.Active = show;
    }

    public void InitCircle(bool isAtk) => m_CircleSprite.Colour = isAtk ? m_AtkCircle : m_DefCircle;

    /// <summary>Puts the group there at once.</summary>
    public virtual void InitPosition(float x, float y)
    {
        (m_TarPosX, m_TarPosY) = (x, y);
        OnCorrectMove();
    }

    /// <summary>Glides there over one tick, from wherever the group is now, so an early tick bends the path without a jump.</summary>
    public void SetTweenPosition(float x, float y) =>
        (m_LastPosX, m_LastPosY, m_TarPosX, m_TarPosY, m_DeltaTime, m_Move) = (m_CurPosX, m_CurPosY, x, y, 0, true);

    /// <summary>Jumps to the end of the glide.</summary>
    public void OnCorrectMove()
    {
        (m_LastPosX, m_LastPosY) = (m_CurPosX, m_CurPosY) = (m_TarPosX, m_TarPosY);
        m_Move = false;
        SetLocalPosition(m_CurPosX, m_CurPosY);
    }

    /// <summary>Called every frame, after the glide's step.</summary>
    protected virtual void UnitUpdate()
    {
    }

    protected override void OnFirstFrame()
    {
        BriskoTimer.AddFrame(this, FrameUpdate, 1, once: false);
        m_HasFrameTimer = true;
    }

    /// <summary>Called every frame, after the glide's step, with the frame's seconds.</summary>
    private protected virtual void StepMembers(float dt) => UnitUpdate();

    /// <summary>The degrees from the battle plane's x axis to a point, turning towards its y axis.</summary>
    private protected float BearingOf(float x, float y) =>
        MathF.Atan2(y - m_CurPosY, x - m_CurPosX) * MathFunctions.RadiansToDegrees;

    private void FrameUpdate(float dt)
    {
        m_DeltaTime += dt;
        if (m_Move)
        {
            float share = Stage.ShareOfTick(m_DeltaTime);
            m_CurPosX = MathFunctions.Lerp(m_LastPosX, m_TarPosX, share);
            m_CurPosY = MathFunctions.Lerp(m_LastPosY, m_TarPosY, share);
            m_Move = share < 1;
            SetLocalPosition(m_CurPosX, m_CurPosY);
        }

        StepMembers(dt);
    }
}
