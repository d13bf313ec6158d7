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

    internal override bool IsShareable => true;

    private protected override Material? DefaultMaterial =>
        Sprite?.AlphaTexture is null ? _stock.Sprite : _stock.SplitAlphaSprite;

    private Matrix4x4 Matrix
    {
        get
        {
            var matrix = Placement.LocalToWorld;
            if (FlipX || FlipY)
            {
                matrix.X *= FlipX ? -1 : 1;
                matrix.Y *= FlipY ? -1 : 1;
            }

            return matrix;
        }
    }

    // The same steps as the base's, with the matrix worked out once, sorted by the pivot: most of what a battle draws is
    // sprites.
    private protected override bool Offer(DrawQueue queue, int layer)
    {
        var matrix = Matrix;
        var sprite = Sprite;
        if (!queue.Sees(layer, (sprite?.Bounds ?? default).Transformed(matrix)))
        {
            return false;
        }

        PlaceAt(queue, matrix.Translation);
        Submit(queue, sprite, matrix);
        return true;
    }

    private void Submit(DrawQueue queue, Sprite? sprite, in Matrix4x4 matrix)
    {
        if (sprite.IsAlive() && _tint.A > 0 && (SharedMaterial ?? DefaultMaterial) is { } material)
        {
            queue.Add(sprite.Quad, 0, matrix, new Surface(material, sprite.Texture, sprite.AlphaTexture), _tint);
        }
    }
}
