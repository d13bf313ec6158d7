using System.Collections;

namespace Orvin.UI;

/// <summary>Runs routines for labels, which often get their text while inactive and so cannot run any themselves.</summary>
internal sealed class LabelTasks : ScriptedBehaviour
{
    public static Routine Start(IEnumerator steps) => PersistentService<LabelTasks>.Start("~LabelTasks").StartRoutine(steps);
}
