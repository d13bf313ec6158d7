namespace Orvin.World;

/// <summary>A waving flag that shows a sprite.</summary>
[Requires(typeof(MeshRenderer))]
public class RenderFlag : ScriptedBehaviour
{
    public Colour VertexCol = Colour.White;

    /// <summary>In local units. Drawn anew on creation, like the frequency.</summary>
    public float RandomAmplitude;

    public int RandomFrequency;
    public bool IsFixSide = true;
    public bool IsHorizontal = true;
    public FixDir FlagFixDir;

    /// <summary>The rows and columns of vertices in the mesh.</summary>
    public int UV_ROW = 11, UV_COL = 11;

    public Material? material
    {
        get => Renderer.Material;
        set => Renderer.Material = value;
    }

    private MeshRenderer Renderer => GetComponent<MeshRenderer>()!;

    private FlagCloth Cloth => field ??= new FlagCloth(Renderer);

    public void SetMaterial(Material? material) => this.material = material;

    public void SetSprite(Sprite sprite)
    {
        Vector4 edges = sprite.OuterUV;
        Cloth.Spread(new Vector2(edges.X, edges.Y), new Vector2(edges.Z - edges.X, edges.W - edges.Y), UV_ROW, UV_COL);
    }

    protected override void OnCreated() => (RandomAmplitude, RandomFrequency) = FlagCloth.RandomWind();

    protected override void OnFrame() =>
        Cloth.Wave(RandomAmplitude, RandomFrequency, IsHorizontal, IsFixSide ? FlagFixDir : null, VertexCol);
}
