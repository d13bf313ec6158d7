/*
 * Holds a monster's current state and plays the clip that belongs to it. SetState changes the
 * state as the group's ticks ask, and OnPlayEnd starts the next clip when one runs out.
 */
using static WorldBattle.NBattleConst;

namespace WorldBattle;

/// <summary>A monster's model. Its animator has a state for each unit state, and its clips end with <see cref="OnPlayEnd"/>.</summary>
public sealed class NMonsterObject : UnitBase
{
    private const int NoState = -1;
    private const float CorpseTime = 2;

    private static readonly int[] m_HashStateName = Array.ConvertAll(MONSTER_STATE_NAME, Animator.HashOf);

    private Animator? m_Animator;
    private int m_CurrentState = NoState;

    public override void CreateInit()
    {
        // Forgets the last use, including a pending corpse clock that would hide the model in its
        // new one.
        m_CurrentState = NoState;
        BriskoTimer.Remove(this);
        m_Animator = GetComponentInChildren<Animator>(includeInactive: true);
    }

    /// <summary>Only death cuts an attack short.</summary>
    public void SetState(int state)
    {
        if (state == m_CurrentState || (m_CurrentState == ATTACK && state != DIE))
        {
            return;
        }

        m_CurrentState = state;
        Play();
        if (state == DIE)
        {
            BriskoTimer.AddClock(this, _ => SceneObject.Active = false, CorpseTime, once: true);
        }
    }

    public void Play()
    {
        if (m_CurrentState != NoState)
        {
            m_Animator?.Play(m_HashStateName[m_CurrentState]);
        }
    }

    public void OnPlayEnd(string clip)
    {
        // Going idle lifts the block in SetState: a MOVE sent during an attack is dropped, but one
        // sent after this is taken.
        if (m_CurrentState == ATTACK)
        {
            m_CurrentState = IDLE;
        }

        Play();
    }
}
