namespace Orvin.Engine;

/// <summary>
/// Holds the meshes below its object in one buffer, so that neighbours with one material draw in one call with no work a
/// frame. They can still be hidden and culled one by one, and move with this object, but no longer move on their own.
/// </summary>
public sealed class StaticBatching : Component
{
    private Mesh? _mesh;

    internal Mesh Mesh => _mesh ??= new Mesh { Name = "Static batch", Geometry = { Residence = Residence.Own } };

    /// <summary>Combines the mesh renderers on an object and its active descendants, replacing its earlier batch.</summary>
    public static void Combine(SceneObject root)
    {
        if (!Matrix4x4.Invert(root.Transform.LocalToWorld, out var worldToRoot))
        {
            return;
        }

        if (root.GetComponent<StaticBatching>() is { } earlier)
        {
            DestroyNow(earlier);
        }

        var batch = root.AddComponent<StaticBatching>();
        var parts = new List<(Material? Material, MeshPiece Piece, StaticPlace Place)>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var materials = renderer.SharedMaterials;
            if (renderer.SharedMesh is not { SubmeshCount: > 0 } mesh
                || materials.Any(material => material?.Shader?.Source.AllowsBatching == false))
            {
                continue;
            }

            var matrix = renderer.Transform.LocalToWorld * worldToRoot;
            var place =
                renderer.StaticPlace = new StaticPlace(batch, mesh.Bounds.Transformed(matrix), new int[mesh.SubmeshCount]);
            for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
            {
                parts.Add((materials.ElementAtOrDefault(submesh), new MeshPiece(mesh, submesh, matrix), place));
            }
        }

        parts = [.. parts.OrderBy(part => part.Material?.InstanceId)];
        batch.Mesh.Combine([.. parts.Select(part => part.Piece)], asOneSubmesh: false);
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].Place.Submeshes[parts[i].Piece.Submesh] = i;
        }
    }

    protected override void OnDestroyed() => DestroyNow(_mesh);
}

/// <summary>Where a renderer's submeshes lie in a static batch, and its box in the batch's space.</summary>
internal sealed record StaticPlace(StaticBatching Batch, Bounds Bounds, int[] Submeshes);
