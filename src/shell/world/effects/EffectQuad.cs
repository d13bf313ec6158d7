namespace Orvin.World;

/// <summary>Sets up the quad of a mesh effect.</summary>
internal static class EffectQuad
{
    /// <summary>The object's own copy of its mesh.</summary>
    public static Mesh OwnMesh(Component effect) => effect.SceneObject.GetOrAddComponent<MeshRenderer>().Mesh;

    /// <summary>Places the object's renderer in the drawing order and returns its own copy of its mesh.</summary>
    public static Mesh Prepare(Component effect, string sortingLayer, int sortingOrder)
    {
        var renderer = effect.SceneObject.GetOrAddComponent<MeshRenderer>();
        (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, sortingOrder);
        return renderer.Mesh;
    }
}
