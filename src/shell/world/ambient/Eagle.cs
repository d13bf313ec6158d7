/*
 * Fills the path and a matching list of names before MoveBase starts the first leg, since the
 * start of each leg calls Animate, which reads them.
 */
namespace Orvin.World;

/// <summary>Flies a route. The first child of each point names the way it flies there.</summary>
public class Eagle : MoveBase
{
    private static readonly Dictionary<string, (int State, float Speed)> Flights = new()
    {
        ["ANIM_FLY_01"] = (32, 1.4f),
        ["ANIM_FLY_02"] = (33, 1.8f),
    };

    private string[] m_AnimName = [];

    protected override void OnFirstFrame()
    {
        Transform? route = m_PosTrans?.Find("EagleNPCPaths");
        FillPath(Path = [], route);
        m_AnimName =
            Array.ConvertAll(route?.Children.ToArray() ?? [], point => point.Children is [var first, ..] ? first.Name : "");
        base.OnFirstFrame();
    }

    protected override void Animate()
    {
        // Index has already moved on to the leg's end, so the first leg reads the second point's
        // name. An unknown name keeps the previous state and speed.
        if (Flights.TryGetValue(m_AnimName[Index], out (int State, float Speed) flight))
        {
            SetState(flight.State);
            speed = flight.Speed;
        }
    }
}
