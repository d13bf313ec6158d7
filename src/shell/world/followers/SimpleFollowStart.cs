namespace Orvin.World;

/// <summary>Makes an object of a scene template follow a target in the world from its first frame.</summary>
public class SimpleFollowStart : ScriptedBehaviour
{
    public Transform? target;

    protected override void OnFirstFrame() =>
        SceneObject.GetOrAddComponent<SimpleFollow>().Init(null, target, useWorldPos: true, realFollow: true);
}
