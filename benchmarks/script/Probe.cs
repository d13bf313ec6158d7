using Orvin.Lua;

namespace Orvin.Benchmarks;

/// <summary>What both binding layers call: members that do next to nothing, so that the crossing is what is timed.</summary>
public sealed class Probe
{
    private Vector3 _place;

    public float Height => _place.Y;

    public void Move(float x, float y, float z) => _place = new Vector3(x, y, z);

    public Vector3 GetPlace() => _place;
}

[LuaBinder(0)]
[Expose(typeof(Probe))]
public static partial class ProbeList;
