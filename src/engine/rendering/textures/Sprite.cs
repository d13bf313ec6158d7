namespace Orvin.Engine;

/// <summary>A rectangle of a texture with a pivot and a size in the world.</summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100;

    private Geometry? _quad;

    /// <summary>What made the sprite and destroys it with itself; held so that it lives as long as the sprite is used.</summary>
    internal EngineObject? Owner { get; set; }

    public Sprite()
    {
    }

    /// <summary>Makes a centred sprite of a whole texture.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public Sprite(Texture texture, Rectangle rectangle, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        (Texture, Rectangle, Pivot, PixelsPerUnit) = (texture, rectangle, pivot, pixelsPerUnit);
    }

    [Saved]
    public Texture? Texture { get; init; }

    /// <summary>Holds the alpha, in the same layout, when <see cref="Texture"/> holds only the colour.</summary>
    [Saved]
    public Texture? AlphaTexture { get; init; }

    /// <summary>The sprite's pixels in the texture, after trimming.</summary>
    [Saved]
    public Rectangle Rectangle { get; init; }

    /// <summary>The origin, as a fraction of the untrimmed picture.</summary>
    [Saved]
    public Vector2 Pivot { get; init; } = new(0.5f);

    [Saved]
    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>
    /// The edges of <see cref="Rectangle"/> that slicing does not stretch: left, bottom, right, top, in pixels.
    /// </summary>
    [Saved]
    public Vector4 Border { get; init; }

    /// <summary>The transparent margins cut off by the atlas packer: left, bottom, right, top, in pixels.</summary>
    [Saved]
    public Vector4 Trim { get; init; }

    /// <summary>The size in pixels before trimming.</summary>
    public Vector2 UntrimmedSize => new(Rectangle.Width + Trim.X + Trim.Z, Rectangle.Height + Trim.Y + Trim.W);

    /// <summary>The origin in pixels from the bottom-left corner of <see cref="Rectangle"/>.</summary>
    public Vector2 PivotInPixels => (Pivot * UntrimmedSize) - new Vector2(Trim.X, Trim.Y);

    /// <summary>The texture coordinates of the edges: left, bottom, right, top.</summary>
    public Vector4 OuterUV => ToUV(default);

    /// <summary>The texture coordinates inside the border: left, bottom, right, top.</summary>
    public Vector4 InnerUV => ToUV(Border);

    /// <summary>What the sprite covers around its origin, in units.</summary>
    public Bounds Bounds => Quad.Bounds;

    internal Geometry Quad => _quad ??= BuildQuad();

    /// <summary>
    /// Builds the quad now, while the sprite is being loaded, so that the frame that first draws it allocates nothing.
    /// </summary>
    internal Sprite WithQuad()
    {
        _quad ??= BuildQuad();
        return this;
    }

    private Vector4 ToUV(Vector4 inset)
    {
        var size = Texture is null ? Vector2.One : new Vector2(Texture.Width, Texture.Height);
        var low = new Vector2(Rectangle.X + inset.X, Rectangle.Y + inset.Y) / size;
        var high = new Vector2(Rectangle.X + Rectangle.Width - inset.Z, Rectangle.Y + Rectangle.Height - inset.W) / size;
        return new Vector4(low, high.X, high.Y);
    }

    private Geometry BuildQuad()
    {
        var low = -PivotInPixels / PixelsPerUnit;
        var high = low + (Rectangle.Size / PixelsPerUnit);
        var quad = new Geometry { Residence = Residence.Streamed };
        quad.AddQuad(
            new Vector3(low, 0), new Vector3(high.X - low.X, 0, 0), new Vector3(0, high.Y - low.Y, 0), Colour.White, OuterUV);

        // Measured now: renderers on several threads read the bounds of one sprite at once.
        _ = quad.Bounds;
        return quad;
    }
}
