using System.Collections;

namespace Orvin.UI;

/// <summary>Runs routines for widgets, which often get their content while inactive and so cannot run any themselves.</summary>
internal sealed class UIRoutines : ScriptedBehaviour
{
    public static Routine Start(IEnumerator steps) => PersistentService<UIRoutines>.Start("~UIRoutines").StartRoutine(steps);
}
