namespace Orvin.World;

/// <summary>A route on the UI whose segments are coloured open up to an index.</summary>
public class PathOpen : ScriptedBehaviour
{
    private static readonly Colour OPEN_COLOR = Colour.Green;

    /// <summary>Just short of black, which the UI's shader would draw as grey.</summary>
    private static readonly Colour CLOSE_COLOR = new Colour32(1, 1, 1);

    public PathPoint[]? pathPoints;
    public SceneObject[]? pathNodes;

    public void Open(int index)
    {
        foreach (PathPoint point in pathPoints ?? [])
        {
            point.pathImage?.Colour = point.pathIndex > index ? CLOSE_COLOR : OPEN_COLOR;
        }
    }

    /// <summary>Shows the nodes from one index to another, both included, and hides the rest.</summary>
    public void ShowNodes(int startIndex, int endIndex)
    {
        for (int i = 0; i < pathNodes?.Length; i++)
        {
            pathNodes[i].Active = startIndex <= i && i <= endIndex;
        }
    }

    /// <summary>The template lists the segments, so there is nothing to fill in.</summary>
    protected void FillPathPoints()
    {
    }

    /// <summary>One segment of the route.</summary>
    public struct PathPoint
    {
        public int pathIndex;
        public Image? pathImage;
    }
}
