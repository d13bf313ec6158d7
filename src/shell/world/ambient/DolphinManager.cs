/*
 * Collects the dolphins at creation, hides them all before the first frame and starts a repeating
 * timer for each of the first two. Each tick places one dolphin at a random spot, shows it and
 * schedules the call that hides it after its life.
 */
namespace Orvin.World;

/// <summary>Lets the first two dolphins under it surface, each in its own rhythm, at one of its spots.</summary>
public class DolphinManager : ScriptedBehaviour
{
    private Dolphin[] dolphins = [];

    // Kept, so that surfacing allocates nothing.
    private Action? m_hideFirst;
    private Action? m_hideSecond;

    protected override void OnCreated() => dolphins = GetComponentsInChildren<Dolphin>();

    protected override void OnFirstFrame()
    {
        Array.ForEach(dolphins, dolphin => dolphin.SceneObject.Active = false);
        if (dolphins is not [Dolphin first, Dolphin second, ..])
        {
            throw new InvalidOperationException($"\"{Name}\" needs two dolphins under it.");
        }

        // The first delay equals the period, so with the defaults of 5 and 0.72 a dolphin is in
        // sight from 5 to 5.72 seconds, then from 10 to 10.72.
        CallRepeatedly(first.show_duration, first.show_duration, ShowDolphin1);
        CallRepeatedly(second.show_duration, second.show_duration, ShowDolphin2);
    }

    private void ShowDolphin1() => Show(dolphins[0], m_hideFirst ??= HideDolphin1);

    private void ShowDolphin2() => Show(dolphins[1], m_hideSecond ??= HideDolphin2);

    private void HideDolphin1() => dolphins[0].SceneObject.Active = false;

    private void HideDolphin2() => dolphins[1].SceneObject.Active = false;

    private void Show(Dolphin dolphin, Action hide)
    {
        dolphin.Transform.LocalPosition = dolphin.poses[Rng.Range(0, dolphin.poses.Count)].Position;
        dolphin.SceneObject.Active = true;
        CallAfter(dolphin.life, hide);
    }
}
