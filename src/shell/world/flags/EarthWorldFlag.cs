namespace Orvin.World;

/// <summary>A waving flag of 11 by 11 vertices that shows a rectangle of a square sheet.</summary>
[Requires(typeof(MeshRenderer))]
public class EarthWorldFlag : ScriptedBehaviour
{
    private const int GridSide = 11;

    public Colour VertexCol;

    /// <summary>In local units. Drawn anew on creation, like the frequency.</summary>
    public float RandomAmplitude;

    public int RandomFrequency;
    public bool IsFixSide = true;
    public bool IsHorizontal = true;
    public FixDir FlagFixDir;

    /// <summary>The side of the sheet, in pixels.</summary>
    public int LargeSprPixel = 1024;

    private FlagCloth Cloth => field ??= new FlagCloth(GetComponent<MeshRenderer>()!);

    public void SetSprRect(int startX, int startY, int width, int height) =>
        Cloth.Spread(new Vector2(startX, startY) / LargeSprPixel, new Vector2(width, height) / LargeSprPixel, GridSide, GridSide);

    protected override void OnCreated() => (RandomAmplitude, RandomFrequency) = FlagCloth.RandomWind();

    protected override void OnFrame() =>
        Cloth.Wave(RandomAmplitude, RandomFrequency, IsHorizontal, IsFixSide ? FlagFixDir : null, VertexCol);
}
