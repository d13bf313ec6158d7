namespace Orvin.Engine;

/// <summary>Draws a sprite in its object's x-y plane. It sorts by its pivot, which holds still as frames change.</summary>
/// <remarks>
/// Most of what a battle draws is sprites, so the list of renderers keeps what drawing reads of each, and every member
/// that changes it says so.
/// </remarks>
public sealed class SpriteRenderer : Renderer
{
    private readonly StockAssets _stock = PerRun<StockAssets>.Value;
    private Colour32 _tint = Colour.White;

    [Saved]
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Restate();
        }
    }

    [Saved]
    public Colour Colour
    {
        get;
        set
        {
            (field, _tint) = (value, value);
            Restate();
        }
    } = Colour.White;

    [Saved]
    public bool FlipX
    {
        get;
        set
        {
            field = value;
            Restate();
        }
    }

    [Saved]
    public bool FlipY
    {
        get;
        set
        {
            field = value;
            Restate();
        }
    }

    public override Bounds Bounds => (Sprite?.Bounds ?? default).Transformed(Flipped(Placement.LocalToWorld, FlipX, FlipY));

    internal override bool IsShareable => true;

    internal override bool KeepsState => true;

    private protected override Material? DefaultMaterial =>
        Sprite?.AlphaTexture is null ? _stock.Sprite : _stock.SplitAlphaSprite;

    /// <summary>The matrix mirrored along x or y, as a sprite is drawn.</summary>
    internal static Matrix4x4 Flipped(Matrix4x4 matrix, bool flipX, bool flipY)
    {
        if (flipX || flipY)
        {
            matrix.X *= flipX ? -1 : 1;
            matrix.Y *= flipY ? -1 : 1;
        }

        return matrix;
    }

    internal override void TakeState(ref DrawnState state)
    {
        TakeCommonState(ref state);
        var sprite = Sprite;
        (state.FlipX, state.FlipY, state.SortsByPivot, state.Tint) = (FlipX, FlipY, true, _tint);
        state.LocalBounds = sprite?.Bounds ?? default;
        (state.Geometry, state.Source, state.Surface) = (null, null, default);
        if (sprite.IsAlive() && _tint.A > 0 && (SharedMaterial ?? DefaultMaterial) is { } material)
        {
            (state.Geometry, state.Source) = (sprite.Quad, sprite);
            state.Surface = new Surface(material, sprite.Texture, sprite.AlphaTexture);
        }
    }
}
