namespace Orvin.World;

/// <summary>The meshes that map components fill in code.</summary>
internal static class OwnedMesh
{
    /// <summary>Gives the object's mesh renderer a new, empty mesh, which the caller destroys.</summary>
    public static Mesh ShowOn(SceneObject target) =>
        target.GetOrAddComponent<MeshRenderer>().SharedMesh = new Mesh { Name = target.Name };
}
