/*
 * Picks a route at random for each run and hands it to MoveBase, whose call to OnMoveFinish at the
 * last point hides the children and schedules the next pick.
 */
namespace Orvin.World;

/// <summary>Runs one of two routes, either way round, and hides for a while between runs.</summary>
public class Lizard : MoveBase
{
    private const float RANDOM_SHOW_TIME_MIN = 5;
    private const float RANDOM_SHOW_TIME_MAX = 10;

    private List<Vector3>[] m_AllPaths = [];
    private Action? m_runAgain;

    protected override void OnFirstFrame()
    {
        List<Vector3> first = [];
        List<Vector3> second = [];
        FillPath(first, m_PosTrans?.Find("CabriteNPCPaths1"));
        FillPath(second, m_PosTrans?.Find("CabriteNPCPaths2"));
        // The reversed copies are the ways back, so a pick of 2 or 3 runs the first or second
        // route from its last point.
        m_AllPaths = [first, second, [.. Enumerable.Reverse(first)], [.. Enumerable.Reverse(second)]];
        RandomMove();
    }

    protected override void OnMoveFinish()
    {
        ShowChildren(false);
        WaiteAndStartMove();
    }

    private void WaiteAndStartMove() =>
        CallAfter(Rng.Range(RANDOM_SHOW_TIME_MIN, RANDOM_SHOW_TIME_MAX), m_runAgain ??= RandomMove);

    private void RandomMove()
    {
        ShowChildren(true);
        Path = m_AllPaths[Rng.Range(0, m_AllPaths.Length)];
        // With an empty path this returns without reaching OnMoveFinish, so no later run is
        // scheduled.
        StartMove();
    }

    private void ShowChildren(bool shown)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.Active = shown;
        }
    }
}
