using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>A member of a formation. Each turns by itself and carries its place round with it, so the formation wheels.</summary>
public class NSoldierBase : UnitBase
{
    /// <summary>The place in the formation before it has turned.</summary>
    protected Vector2 m_InitPos;

    protected float m_TarRotate;
    protected float m_CurRotate;

    public void InitPos(Vector2 pos)
    {
        m_InitPos = pos;
        SetLocalPosition(pos.X, pos.Y);
    }

    /// <summary>Faces that way at once.</summary>
    public void InitTargetRotate(float deg)
    {
        SetTargetRotate(deg);
        m_CurRotate = deg;
    }

    public void SetTargetRotate(float deg) => m_TarRotate = Signed(deg);

    public virtual void UpdateRotate() => Transform.LocalPosition = RotateOperat();

    /// <summary>Turns by one frame's step, which shrinks as the target nears, and returns the place that goes with the facing.</summary>
    public Vector3 RotateOperat() => RotateOperat(Stage.DirectRotate.Y);

    /// <summary>What <see cref="UpdateRotate"/> does, with the camera's yaw taken once for a whole formation.</summary>
    internal void TurnStep(float cameraYaw) => Transform.LocalPosition = RotateOperat(cameraYaw);

    private Vector3 RotateOperat(float cameraYaw)
    {
        float current = Signed(m_CurRotate);
        float remaining = MathF.Abs(m_TarRotate - current);
        m_CurRotate = remaining > MAX_SOLDIER_ACTION_ANGLE
            ? m_TarRotate
            : MathFunctions.MoveTowards(current, m_TarRotate, MathF.Max(remaining * remaining / CURVE_C, MIN_ANGLE_SPEED));

        (float sin, float cos) = MathF.SinCos((cameraYaw - m_CurRotate) * MathFunctions.DegreesToRadians);
        return new Vector3((cos * m_InitPos.X) + (sin * m_InitPos.Y), 0, (cos * m_InitPos.Y) - (sin * m_InitPos.X));
    }
}
