namespace Orvin.Engine;

/// <summary>Builds strips that turn their flat side to a camera.</summary>
internal readonly struct Ribbon(Camera camera)
{
    private readonly Vector3 _eye = camera.Transform.Position;
    private readonly Vector3 _forward = camera.Transform.Forward;
    private readonly bool _isOrthographic = camera.Orthographic;

    /// <summary>The vertices on the right and the left of a point, for a strip that runs along a direction.</summary>
    public (Vertex Right, Vertex Left) Across(Vector3 point, Vector3 along, float width, Colour32 colour, float u)
    {
        var side = Vector3.Cross(_isOrthographic ? _forward : point - _eye, along);
        side *= width / 2 / (side.Length() + 1e-20f);
        return (new Vertex(point - side, colour, new Vector2(u, 0)), new Vertex(point + side, colour, new Vector2(u, 1)));
    }
}
