using static WorldBattle.NBattleConst;

namespace WorldBattle;

// The living soldiers turn and step their frames in one loop over the formation's arrays. A soldier formed before the group's
// frame timer was added steps its frames after the group turns it, and one formed since steps them before, as each would on a
// frame timer of its own. The loop may run on a helper thread, so it touches only the group's soldiers, their transforms and
// their renderers: a soldier that marches into another sprite row, which draws from the shared random source and gives its
// renderer another material, is left for the main thread, which finishes it in the same order as one thread would.
public sealed partial class NSoldierGroup
{
    // The indices in the living list of the soldiers left for the main thread, in order.
    private int[] m_Unfinished = [];
    private int m_UnfinishedCount;
    private float m_StepTime;
    private float m_StepFacing;

    /// <summary>Steps the living soldiers as far as a helper may.</summary>
    internal void StepLiving()
    {
        (float dt, float facing) = (m_StepTime, m_StepFacing);
        bool marching = m_CurrentState == MOVE;
        SoldierMotion[] motions = m_Motions;
        m_UnfinishedCount = 0;
        for (int i = 0; i < soldierIndexList.Count; i++)
        {
            ref SoldierMotion soldier = ref motions[i];
            bool steps = soldier.Runs;
            if (steps && soldier.StepsFirst)
            {
                SoldierMotion.StepFrames(ref soldier, dt, soldier.Renderer!);
            }

            if (marching)
            {
                soldier.Transform!.LocalPosition = SoldierMotion.Turn(ref soldier, facing);
                if (!NSoldierObject.MarchesOnAsShown(soldier))
                {
                    m_Unfinished[m_UnfinishedCount++] = i;
                    continue;
                }
            }

            if (steps && !soldier.StepsFirst)
            {
                SoldierMotion.StepFrames(ref soldier, dt, soldier.Renderer!);
            }
        }
    }

    /// <summary>Finishes the step of the soldiers that <see cref="StepLiving"/> left, on the main thread.</summary>
    internal void FinishLiving()
    {
        for (int k = 0; k < m_UnfinishedCount; k++)
        {
            int i = m_Unfinished[k];
            m_Living[i].ExcutePlay(MOVE);
            ref SoldierMotion soldier = ref m_Motions[i];
            if (soldier.Runs && !soldier.StepsFirst)
            {
                SoldierMotion.StepFrames(ref soldier, m_StepTime, soldier.Renderer!);
            }
        }

        m_UnfinishedCount = 0;
    }

    /// <summary>The whole step on the main thread.</summary>
    internal void StepAll()
    {
        StepLiving();
        FinishLiving();
    }
}
