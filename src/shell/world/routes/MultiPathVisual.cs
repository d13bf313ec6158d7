using System.Text;

namespace Orvin.World;

/// <summary>
/// A tool for laying out patrol routes and writing them out for the scripts. Each child is a route of child points.
/// </summary>
public class MultiPathVisual : ScriptedBehaviour
{
    private const string ExportFile = "GuardPath.lua";

    public Colour gizmosColor = Colour.Magenta;
    public int CurrentPath = 1;

    /// <summary>The route being edited.</summary>
    public Transform? CurrentPathRoot;

    public List<Transform> paths = [];
    public bool isLoop;

    public static string ToPathName(int id) => $"Path_{id}";

    public void GenNewPath(int newID)
    {
        new SceneObject(ToPathName(newID)).Transform.Parent = Transform;
        ReloadPaths();
    }

    public void ReloadPaths() => paths = [.. Transform.Children];

    /// <summary>Adds a point to the route being edited, at the scene's origin.</summary>
    public void GenNewPoint()
    {
        if (CurrentPathRoot.IsAlive())
        {
            SceneObject point = Primitives.Create(PrimitiveShape.Sphere);
            point.Name = $"{CurrentPathRoot.ChildCount + 1}";
            point.Transform.LocalScale = new Vector3(0.2f);
            point.Transform.Parent = CurrentPathRoot;
        }
    }

    public void ResetCurrentPath() =>
        CurrentPathRoot = Array.FindLast(Transform.Children.ToArray(), route => route.Name == ToPathName(CurrentPath));

    /// <summary>Writes the routes to "GuardPath.lua" in the working folder.</summary>
    public void ExportPathToLua()
    {
        var text = new StringBuilder("local GuardPath={\n");
        for (int r = 0; r < Transform.ChildCount; r++)
        {
            text.Append($"    [{r + 1}]={{\n");
            ReadOnlySpan<Transform> points = Transform.GetChild(r).Children;
            for (int p = 0; p < points.Length; p++)
            {
                Vector3 at = points[p].LocalPosition;
                text.Append($"        [{p + 1}]={{x={at.X:F2},y={at.Y:F2},z={at.Z:F2}}},\n");
            }

            text.Append("    },\n");
        }

        string script = text.Append("}\nreturn GuardPath").ToString();
        Log.Warning(script);
        DurableFile.Write(Path.GetFullPath(ExportFile), Encoding.UTF8.GetBytes(script));
    }

    protected override void OnDrawGizmos() =>
        PathVisual.DrawRoute(CurrentPathRoot.IsAlive() ? CurrentPathRoot.Children : [], isLoop, gizmosColor);
}
