namespace Orvin.Engine;

/// <summary>
/// How a picture file becomes a texture and sprites; a folder's <c>pictures.json</c> gives one for each picture.
/// </summary>
public sealed class PictureSettings
{
    public TextureFilter Filter;
    public TextureWrap Wrap;
    public bool Mipmaps;
    public Vector2 Pivot = new(0.5f);
    public float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    /// <summary>The edges that slicing does not stretch: left, bottom, right, top, in pixels.</summary>
    public Vector4 Border;

    /// <summary>Whether an atlas may cut off the transparent margins. Pictures with a border never lose them.</summary>
    public bool Trim = true;

    /// <summary>The columns and rows of a sprite sheet.</summary>
    public (ushort Columns, ushort Rows) Grid = (1, 1);

    /// <summary>
    /// The texture has its size at once and its pixels when it is first drawn or read: they are decoded on a worker meanwhile, so
    /// that the pictures of a screen decode side by side, and beside whatever else the main thread does before it draws.
    /// </summary>
    internal static Texture ReadTexture(AssetFile file)
    {
        var settings = file.ReadSettings<PictureSettings>();
        byte[] bytes = file.Bytes;
        (int width, int height) = Picture.SizeOf(bytes);
        PictureDecodes.Begin(bytes);
        return new Texture(width, height, () => PictureDecodes.Take(bytes))
        {
            Filter = settings.Filter,
            Wrap = settings.Wrap,
            Mipmaps = settings.Mipmaps,
        };
    }

    internal static Sprite ReadSprite(AssetFile file)
    {
        Texture texture = file.As<Texture>();
        return file.ReadSettings<PictureSettings>().Cut(texture, new Rectangle(0, 0, texture.Width, texture.Height), file.Name);
    }

    internal static SpriteSheet ReadSheet(AssetFile file)
    {
        var settings = file.ReadSettings<PictureSettings>();
        (int columns, int rows) = settings.Grid;
        Texture texture = file.As<Texture>();
        if (columns * rows == 0 || texture.Width % columns != 0 || texture.Height % rows != 0)
        {
            throw new InvalidDataException(
                $"{texture.Width} x {texture.Height} pixels do not divide into {columns} x {rows} cells.");
        }

        var size = new Vector2(texture.Width / columns, texture.Height / rows);
        return new SpriteSheet(columns * rows, cell =>
        {
            Vector2 corner = size * new Vector2(cell % columns, rows - 1 - (cell / columns));
            return settings.Cut(texture, new Rectangle(corner, size), $"{texture.Name}_{cell}");
        });
    }

    private Sprite Cut(Texture texture, Rectangle area, string name) =>
        new Sprite(texture, area, Pivot, PixelsPerUnit) { Name = name, Border = Border }.WithQuad();
}
