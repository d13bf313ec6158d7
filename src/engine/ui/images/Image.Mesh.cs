/*
 * Turns the shown sprite into quads whenever the graphic's mesh is built. BuildMesh picks a path
 * from the mode: one stretched quad, the cells of a sliced sprite, a grid of repeated tiles, or a
 * partial fill handed to ImageFill. The sliced and tiled paths describe columns and rows as
 * Strips, which pair positions with texture coordinates on one axis, and AddCell crosses two
 * Strips into a quad. The stretched and filled paths take their rectangle from DrawingArea
 * instead, which allows for the sprite's proportions and trimmed margins.
 */
namespace Orvin.Engine.UI;

public partial class Image
{
    /// <summary>Tiles grow rather than exceed this number, so that a tiny tile cannot exhaust memory.</summary>
    public const int MaxTiles = 16_000;

    /// <summary>
    /// A filled image with a smaller share than this adds no quads, so an amount of 0 leaves the
    /// mesh as it was.
    /// </summary>
    private const float SmallestFill = 0.001f;

    protected override void BuildMesh(VertexBuilder mesh)
    {
        if (ShownSprite is not { } sprite)
        {
            base.BuildMesh(mesh);
        }
        else if (Mode == ImageMode.Tiled)
        {
            BuildTiled(mesh, sprite);
        }
        else if (Mode == ImageMode.Sliced && sprite.Border != Vector4.Zero)
        {
            BuildSliced(mesh, sprite);
        }
        else if (Mode != ImageMode.Filled)
        {
            // A sliced sprite without borders also ends up here; it stretches as a whole and
            // ignores PreserveAspect.
            Rectangle area = DrawingArea(sprite, PreserveAspect && Mode == ImageMode.Simple);
            mesh.AddQuad(area.Min, area.Max, Colour, Near(sprite.OuterUV), Far(sprite.OuterUV));
        }
        else if (FillAmount >= SmallestFill)
        {
            var fill = new ImageFill(mesh, DrawingArea(sprite, PreserveAspect), Between(sprite.OuterUV), Colour);
            fill.Build(FillMethod, FillOrigin, FillAmount, FillClockwise);
        }
    }

    /// <summary>The left and bottom of four margins or edges.</summary>
    private static Vector2 Near(Vector4 margins) => new(margins.X, margins.Y);

    /// <summary>The right and top of four margins or edges.</summary>
    private static Vector2 Far(Vector4 margins) => new(margins.Z, margins.W);

    private static Rectangle Between(Vector4 edges) => Rectangle.FromCorners(Near(edges), Far(edges));

    /// <summary>The part of the rectangle that the sprite covers once its padding is left free.</summary>
    private Rectangle DrawingArea(Sprite sprite, bool preserveAspect)
    {
        Rectangle rect = PixelAdjustedRect;
        Vector2 min = rect.Min;
        Vector2 size = rect.Size;
        Vector2 pixels = sprite.Rectangle.Size;
        if (preserveAspect && pixels is { X: > 0, Y: > 0 })
        {
            // The smaller ratio fits both axes: 50 by 50 pixels in a 200 by 100 rectangle scale by
            // 2 to 100 by 100. The pivot shares out the 100 units left over, so a pivot of 0.5
            // moves the sprite 50 to the right.
            Vector2 fitted = pixels * MathF.Min(size.X / pixels.X, size.Y / pixels.Y);
            min += (size - fitted) * RectTransform.Pivot;
            size = fitted;
        }

        Vector4 padding = SpritePadding;
        // Margins scale with the drawn size: 60 pixels with 20 trimmed from either side count as
        // 100, so in a width of 200 the sprite runs from 40 to 160. The floor of 1 keeps the
        // divisions below from dividing by zero.
        Vector2 untrimmed = Vector2.Max(Vector2.Round(pixels) + Near(padding) + Far(padding), Vector2.One);
        return Rectangle.FromCorners(min + size * Near(padding) / untrimmed, min + size - size * Far(padding) / untrimmed);
    }

    /// <summary>The sprite's borders in canvas units, shrunk where the rectangle has no room for both.</summary>
    private Vector4 AdjustedBorders(Sprite sprite, Vector2 size)
    {
        Vector4 borders = sprite.Border / PixelsPerUnit;
        Vector2 both = Near(borders) + Far(borders);
        // Borders of 30 and 10 in a width of 20 are halved to 15 and 5, so they meet instead of
        // overlapping. The two axes shrink independently.
        float across = size.X < both.X ? size.X / both.X : 1;
        float up = size.Y < both.Y ? size.Y / both.Y : 1;
        return borders * new Vector4(across, up, across, up);
    }

    private void BuildSliced(VertexBuilder mesh, Sprite sprite)
    {
        Rectangle rect = PixelAdjustedRect;
        Vector4 padding = SpritePadding;
        Vector4 borders = AdjustedBorders(sprite, rect.Size);
        Vector2 min = rect.Min + Near(padding);
        Vector2 max = rect.Max - Far(padding);
        // Four lines on an axis bound three cells, of which index 1 is the stretching middle.
        // Lines and texture coordinates must keep the same order, because a cell looks up both
        // with one index.
        ReadOnlySpan<Vector2> lines = [min, min + Near(borders), max - Far(borders), max];
        ReadOnlySpan<Vector2> uvs = [Near(sprite.OuterUV), Near(sprite.InnerUV), Far(sprite.InnerUV), Far(sprite.OuterUV)];
        Colour32 colour = Colour;
        for (int column = 0; column < 3; column++)
        {
            for (int row = 0; row < 3; row++)
            {
                if (FillCentre || column != 1 || row != 1)
                {
                    AddCell(
                        mesh,
                        new Strip(lines[column].X, lines[column + 1].X, uvs[column].X, uvs[column + 1].X),
                        new Strip(lines[row].Y, lines[row + 1].Y, uvs[row].Y, uvs[row + 1].Y),
                        colour);
                }
            }
        }
    }

    /// <summary>
    /// Repeats the sprite's middle from the bottom left, repeats its edges along the sides and
    /// draws the corners once. An axis whose borders leave no room counts 0 tiles, which drops the
    /// middle and the edges that repeat along that axis.
    /// </summary>
    private void BuildTiled(VertexBuilder mesh, Sprite sprite)
    {
        Rectangle rect = PixelAdjustedRect;
        Vector4 borders = AdjustedBorders(sprite, rect.Size);
        Vector2 min = rect.Min + Near(borders);
        Vector2 max = rect.Max - Far(borders);
        // The tile takes the sprite's middle at full size, even if the borders were shrunk. It has
        // to be bounded before the tiles are counted, since those counts drive the loops below.
        Vector2 tile = BoundedTile((sprite.Rectangle.Size - Near(sprite.Border) - Far(sprite.Border)) / PixelsPerUnit, max - min);
        (Rectangle outer, Rectangle inner) = (Between(sprite.OuterUV), Between(sprite.InnerUV));
        var columns = new Strip(min.X, max.X, inner.Min.X, inner.Max.X);
        var rows = new Strip(min.Y, max.Y, inner.Min.Y, inner.Max.Y);
        (int columnCount, int rowCount) = (columns.TileCount(tile.X), rows.TileCount(tile.Y));
        Colour32 colour = Colour;

        for (int row = 0; FillCentre && row < rowCount; row++)
        {
            for (int column = 0; column < columnCount; column++)
            {
                AddCell(mesh, columns.Tile(column, tile.X), rows.Tile(row, tile.Y), colour);
            }
        }

        if (sprite.Border == Vector4.Zero)
        {
            return;
        }

        // An edge strip spans the border between outer and inner texture coordinates; crossed with
        // the same tiles as the middle, it repeats in step with it.
        var left = new Strip(rect.Min.X, min.X, outer.Min.X, inner.Min.X);
        var right = new Strip(max.X, rect.Max.X, inner.Max.X, outer.Max.X);
        var bottom = new Strip(rect.Min.Y, min.Y, outer.Min.Y, inner.Min.Y);
        var top = new Strip(max.Y, rect.Max.Y, inner.Max.Y, outer.Max.Y);
        for (int row = 0; row < rowCount; row++)
        {
            AddCell(mesh, left, rows.Tile(row, tile.Y), colour);
            AddCell(mesh, right, rows.Tile(row, tile.Y), colour);
        }

        for (int column = 0; column < columnCount; column++)
        {
            AddCell(mesh, columns.Tile(column, tile.X), bottom, colour);
            AddCell(mesh, columns.Tile(column, tile.X), top, colour);
        }

        AddCell(mesh, left, bottom, colour);
        AddCell(mesh, right, bottom, colour);
        AddCell(mesh, left, top, colour);
        AddCell(mesh, right, top, colour);
    }

    /// <summary>A tile without size spans the whole area; one too small for it is doubled until few enough cover it.</summary>
    private static Vector2 BoundedTile(Vector2 tile, Vector2 area)
    {
        tile = new Vector2(tile.X > 0 ? tile.X : area.X, tile.Y > 0 ? tile.Y : area.Y);
        // The 2 added on each axis allow for the border cells. Tiles of 5 in an area of 1000 by
        // 1000 give 202 * 202 = 40,804, over the limit; doubled to 10 they give 102 * 102 = 10,404
        // and pass.
        while ((Strip.Count(area.X, tile.X) + 2) * (Strip.Count(area.Y, tile.Y) + 2) > MaxTiles)
        {
            tile *= 2;
        }

        return tile;
    }

    private static void AddCell(VertexBuilder mesh, Strip across, Strip up, Colour32 colour) => mesh.AddQuad(
        new Vector2(across.Start, up.Start),
        new Vector2(across.End, up.End),
        colour,
        new Vector2(across.UVStart, up.UVStart),
        new Vector2(across.UVEnd, up.UVEnd));

    /// <summary>A stretch of one axis with the texture coordinates at its two ends.</summary>
    private readonly record struct Strip(float Start, float End, float UVStart, float UVEnd)
    {
        /// <summary>
        /// The count stays a float so that the product in BoundedTile cannot overflow an int. An
        /// empty area counts 0 before the division, which matters because its tile may be 0 as
        /// well.
        /// </summary>
        public static float Count(float length, float tile) =>
            length > 0 && float.IsFinite(length) ? MathF.Ceiling(length / tile) : 0;

        public int TileCount(float tile) => (int)Count(End - Start, tile);

        /// <summary>One tile of this strip; the last is cut short, in its texture coordinates too.</summary>
        public Strip Tile(int index, float tile)
        {
            float start = Start + index * tile;
            // In a strip from 0 to 25 with tiles of 10, the third tile runs from 20 to 25 and
            // shows the first half of the texture stretch.
            float end = MathF.Min(Start + (index + 1) * tile, End);
            return new Strip(start, end, UVStart, float.Lerp(UVStart, UVEnd, (end - start) / tile));
        }
    }
}
