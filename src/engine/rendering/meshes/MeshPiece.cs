namespace Orvin.Engine;

/// <summary>One submesh and where it goes, for <see cref="Mesh.Combine"/>.</summary>
public readonly record struct MeshPiece(Mesh Mesh, int Submesh, Matrix4x4 Matrix)
{
    public MeshPiece(Mesh mesh, int submesh = 0)
        : this(mesh, submesh, Matrix4x4.Identity)
    {
    }
}
