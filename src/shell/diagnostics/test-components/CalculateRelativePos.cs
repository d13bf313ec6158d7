namespace Orvin.Diagnostics;

/// <summary>Keeps the offset from the object to a target up to date, for reading off.</summary>
public sealed class CalculateRelativePos : ScriptedBehaviour
{
    public Transform? target;
    public Vector3 relativePos;

    protected override void OnFrame()
    {
        if (target.IsAlive())
        {
            relativePos = target.Position - Transform.Position;
        }
    }
}
