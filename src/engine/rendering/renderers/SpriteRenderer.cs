namespace Orvin.Engine;

/// <summary>Draws a sprite in its object's x-y plane. It sorts by its pivot, which holds still as frames change.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly StockAssets _stock = PerRun<StockAssets>.Value;
    private Colour32 _tint = Colour.White;

    [Saved]
    public Sprite? Sprite { get; set; }

    [Saved]
    public Colour Colour
    {
        get;
        set => (field, _tint) = (value, value);
    } = Colour.White;

    [Saved]
    public bool FlipX { get; set; }

    [Saved]
    public bool FlipY { get; set; }

    public override Bounds Bounds => (Sprite?.Bounds ?? default).Transformed(Matrix);

    private protected override Material? DefaultMaterial =>
        Sprite?.AlphaTexture is null ? _stock.Sprite : _stock.SplitAlphaSprite;

    private Matrix4x4 Matrix
    {
        get
        {
            var matrix = Transform.LocalToWorld;
            if (FlipX || FlipY)
            {
                matrix.X *= FlipX ? -1 : 1;
                matrix.Y *= FlipY ? -1 : 1;
            }

            return matrix;
        }
    }

    private protected override Vector3 SortingPoint(in Bounds bounds) => Transform.LocalToWorld.Translation;

    private protected override void Submit(DrawQueue queue)
    {
        if (Sprite.IsAlive() && _tint.A > 0 && (SharedMaterial ?? DefaultMaterial) is { } material)
        {
            queue.Add(Sprite.Quad, 0, Matrix, new Surface(material, Sprite.Texture, Sprite.AlphaTexture), _tint);
        }
    }
}
