namespace Orvin.World;

/// <summary>Spins its object about its own axes.</summary>
public class Rotation : ScriptedBehaviour
{
    /// <summary>Degrees a frame, however long the frame is.</summary>
    public Vector3 Speed;

    protected override void OnFrame() => Transform.Rotate(Speed);
}
