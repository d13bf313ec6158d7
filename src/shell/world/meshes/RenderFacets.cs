/*
 * On creation, takes the least and greatest u and v of its four coordinates as a rectangle, lays
 * that on the quad's mesh through Quad, and paints it.
 */
namespace Orvin.World;

/// <summary>Fits its quad to the texture rectangle around four given coordinates, and tints it.</summary>
public class RenderFacets : ScriptedBehaviour
{
    public Colour32 color = Colour32.White;
    public string spriteName = "";
    public Sprite? sprite;
    public Vector2[] uvs = new Vector2[4];

    private Mesh? m_Mesh;

    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is not { SharedMesh: not null } renderer)
        {
            return;
        }

        m_Mesh = Quad.Of(renderer);
        Vector2 least = uvs.Aggregate(Vector2.Min);
        Vector2 greatest = uvs.Aggregate(Vector2.Max);
        Quad.Show(m_Mesh, new Vector4(least.X, greatest.X, least.Y, greatest.Y));
        // The coordinates now stand in the mesh's vertex order, no longer in the order they were
        // given.
        uvs = [.. m_Mesh.Vertices.ToArray().Select(vertex => vertex.UV)];
        m_Mesh.Paint(color);
    }

    protected override void OnDestroyed() => DestroyNow(m_Mesh);
}
