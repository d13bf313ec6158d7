namespace Orvin.Packer;

/// <summary>One picture of an atlas: what is kept of it, and where that goes.</summary>
internal sealed class AtlasPicture
{
    /// <summary>The edge pixels are repeated this far around each picture, so that filtering never reaches a neighbour.</summary>
    public const int Gutter = 2;

    private readonly Picture _picture;
    private readonly int _left;
    private readonly int _bottom;

    public AtlasPicture(ArchiveEntry file)
    {
        File = file;
        Settings = PictureTable.SettingsOf(file);
        try
        {
            _picture = Picture.Decode(file.Bytes);
        }
        catch (InvalidDataException fault)
        {
            throw new ContentException($"{file.File}: {fault.Message}", fault);
        }

        (_left, _bottom, Width, Height) =
            Settings.Trim && Settings.Border == Vector4.Zero ? VisiblePart(_picture) : (0, 0, _picture.Width, _picture.Height);
    }

    public ArchiveEntry File { get; }

    public PictureSettings Settings { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The bottom-left corner in the atlas, inside the gutter.</summary>
    public (int X, int Y) Place { get; set; }

    /// <summary>The margins cut off: left, bottom, right, top.</summary>
    public Vector4 Trim => new(_left, _bottom, _picture.Width - _left - Width, _picture.Height - _bottom - Height);

    public void DrawInto(Picture atlas)
    {
        for (int y = -Gutter; y < Height + Gutter; y++)
        {
            for (int x = -Gutter; x < Width + Gutter; x++)
            {
                atlas[Place.X + x, Place.Y + y] =
                    _picture[_left + Math.Clamp(x, 0, Width - 1), _bottom + Math.Clamp(y, 0, Height - 1)];
            }
        }
    }

    /// <summary>A picture with nothing to see is kept whole: it is there for its size.</summary>
    private static (int Left, int Bottom, int Width, int Height) VisiblePart(Picture picture)
    {
        (int left, int bottom, int right, int top) = (picture.Width, picture.Height, -1, -1);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture[x, y].A != 0)
                {
                    (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x), y);
                }
            }
        }

        return top < 0 ? (0, 0, picture.Width, picture.Height) : (left, bottom, right - left + 1, top - bottom + 1);
    }
}
