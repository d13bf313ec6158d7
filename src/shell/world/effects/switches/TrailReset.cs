namespace Orvin.World;

/// <summary>
/// Clears its object's trail whenever it is enabled, so that a reused object draws no streak from its old place.
/// </summary>
public class TrailReset : ScriptedBehaviour
{
    protected override void OnEnabled() => GetComponent<TrailRenderer>()?.Clear();
}
