namespace Orvin.World;

/// <summary>Keeps a troop at the height that its path has at the troop's z. Only stretches along which z grows count.</summary>
public class FixTroopY : ScriptedBehaviour
{
    private Line[] lines = [];
    private bool startFix;

    /// <summary>Without a path, the earlier one stays.</summary>
    public void Init(Vector3[]? path)
    {
        if (path is { Length: > 0 })
        {
            lines = [.. path.Zip(path.Skip(1), (from, to) => new Line(from.Z, from.Y, to.Z, to.Y))];
        }
    }

    public void EnableFix(bool isEnable) => startFix = isEnable;

    protected override void OnFrame()
    {
        Vector3 position = Transform.Position;
        foreach (Line line in startFix ? lines : [])
        {
            if (line.x1 < line.x2 && line.x1 <= position.Z && position.Z <= line.x2)
            {
                float along = MathFunctions.InverseLerp(line.x1, line.x2, position.Z);
                Transform.Position = position with { Y = float.Lerp(line.y1, line.y2, along) };
                return;
            }
        }
    }

    /// <summary>A stretch of the path seen from the side: x stands for z.</summary>
    private readonly record struct Line(float x1, float y1, float x2, float y2);
}
