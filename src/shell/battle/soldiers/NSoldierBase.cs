using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>A member of a formation. Each turns by itself and carries its place round with it, so the formation wheels.</summary>
public class NSoldierBase : UnitBase
{
    // The state lies in the formation's arrays while the soldier is one of its living, and here otherwise.
    private SoldierMotion _own = new();
    private NSoldierGroup? _formation;
    private int _slot;

    /// <summary>The place in the formation before it has turned.</summary>
    protected ref Vector2 m_InitPos => ref State.InitPos;

    protected ref float m_TarRotate => ref State.TarRotate;

    protected ref float m_CurRotate => ref State.CurRotate;

    private protected ref SoldierMotion State => ref _formation is null ? ref _own : ref _formation.MotionAt(_slot);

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
    public Vector3 RotateOperat() => SoldierMotion.Turn(ref State, Stage.DirectRotate.Y);

    /// <summary>Moves the state into a slot of a formation's arrays, to be stepped with its other living soldiers.</summary>
    internal void JoinFormation(NSoldierGroup formation, int slot, SpriteRenderer renderer, bool stepsFirst)
    {
        ref SoldierMotion motion = ref formation.MotionAt(slot);
        motion = _own;
        (motion.Transform, motion.Renderer, motion.Runs, motion.StepsFirst) = (Transform, renderer, IsEnable, stepsFirst);
        (_formation, _slot) = (formation, slot);
    }

    /// <summary>Takes the state back out of the formation's arrays.</summary>
    internal void LeaveFormation()
    {
        _own = State;
        (_own.Transform, _own.Renderer) = (null, null);
        _formation = null;
    }

    /// <summary>Tells the soldier where its formation has moved its slot.</summary>
    internal void MovedTo(int slot) => _slot = slot;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        State.Runs = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        State.Runs = false;
    }
}
