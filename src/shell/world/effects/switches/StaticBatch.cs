namespace Orvin.World;

/// <summary>Combines the meshes below it, which must not move afterwards, into a static batch.</summary>
public class StaticBatch : ScriptedBehaviour
{
    protected override void OnFirstFrame() => StaticBatching.Combine(SceneObject);
}
