namespace Orvin.Engine;

/// <summary>The one vertex layout; sharing it lets any two meshes be merged into one draw call.</summary>
public struct Vertex(Vector3 position, Colour32 colour, Vector2 uv, Vector3 normal = default)
{
    public Vector3 Position = position;
    public Colour32 Colour = colour;
    public Vector2 UV = uv;
    public Vector3 Normal = normal;
}
