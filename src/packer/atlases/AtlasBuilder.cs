using System.Text.Json.Nodes;

namespace Orvin.Packer;

/// <summary>
/// Packs a folder of pictures into one texture, with its material, its sprites and the template that lists them.
/// </summary>
internal static class AtlasBuilder
{
    private const int LongestSide = 4096;
    private const string ShaderName = "UI/Default(RGB+A)";

    public static List<ArchiveEntry> Build(IReadOnlyList<ArchiveEntry> files)
    {
        string folder = ArchiveLayout.AtlasOf(files[0])!;
        AtlasPicture[] pictures = [.. files.Select(file => new AtlasPicture(file))];
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        if (files.FirstOrDefault(file => !names.Add(file.Name)) is { } twin)
        {
            throw new ContentException($"{twin.File}: the atlas has another picture of this name");
        }

        Picture page = Arrange(pictures)
            ?? throw new ContentException($"{folder}: these pictures do not fit into {LongestSide} x {LongestSide} pixels");
        Array.ForEach(pictures, picture => picture.DrawInto(page));

        // One texture has one way of being sampled, and takes it from the first picture.
        var sampling =
            new JsonObject { ["filter"] = $"{pictures[0].Settings.Filter}", ["mipmaps"] = pictures[0].Settings.Mipmaps };
        ArchiveEntry texture = new ArchiveEntry($"{folder}.png", page.EncodePng()) with { Settings = sampling.ToJsonString() };
        ArchiveEntry material = JsonText.Entry(
            $"{folder}.material",
            new JsonObject { ["shader"] = ShaderName, ["textures"] = new JsonObject { ["_MainTex"] = texture.File } });
        ArchiveEntry[] sprites = [.. pictures.Select(picture => SpriteOf(picture, texture.File))];
        var atlas = new JsonObject
        {
            [nameof(AtlasData.material)] = material.File,
            [nameof(AtlasData.sprites)] = JsonText.List(pictures.Zip(sprites, (picture, sprite) =>
                JsonText.List(sprite.File, JsonText.List(picture.Trim), picture.Trim != Vector4.Zero))),
        };

        // The sprites come first, so that one named like the atlas is found before the whole page.
        return [.. sprites, texture, material, JsonText.Template<AtlasHierarchy>(folder, nameof(AtlasHierarchy.atlas), atlas)];
    }

    private static ArchiveEntry SpriteOf(AtlasPicture picture, string texture) => JsonText.Entry(
        Path.ChangeExtension(picture.File.File, ".sprite"),
        new JsonObject
        {
            ["texture"] = texture,
            ["rectangle"] = JsonText.List(picture.Place.X, picture.Place.Y, picture.Width, picture.Height),
            ["pivot"] = JsonText.List(picture.Settings.Pivot.X, picture.Settings.Pivot.Y),
            ["pixelsPerUnit"] = picture.Settings.PixelsPerUnit,
            ["border"] = JsonText.List(picture.Settings.Border),
            ["trim"] = JsonText.List(picture.Trim),
        });

    /// <summary>Places the pictures on the narrowest page that is no taller than it is wide; null when none holds them.</summary>
    private static Picture? Arrange(AtlasPicture[] pictures)
    {
        AtlasPicture[] tallestFirst = [.. pictures.OrderByDescending(each => each.Height).ThenByDescending(each => each.Width)];
        int widest = pictures.Max(each => each.Width) + (2 * AtlasPicture.Gutter);
        for (int width = (int)BitOperations.RoundUpToPowerOf2((uint)widest); width <= LongestSide; width *= 2)
        {
            if (FillShelves(tallestFirst, width) is var height && height <= width)
            {
                return new Picture(width, height);
            }
        }

        return null;
    }

    /// <summary>Puts each picture on the first shelf with room, or on a new one, and returns the height of them all.</summary>
    private static int FillShelves(AtlasPicture[] tallestFirst, int pageWidth)
    {
        List<(int Y, int Used)> shelves = [];
        int top = 0;
        foreach (AtlasPicture picture in tallestFirst)
        {
            int width = picture.Width + (2 * AtlasPicture.Gutter);
            int index = shelves.FindIndex(shelf => shelf.Used + width <= pageWidth);
            if (index < 0)
            {
                index = shelves.Count;
                shelves.Add((top, 0));
                top += picture.Height + (2 * AtlasPicture.Gutter);
            }

            (int y, int used) = shelves[index];
            picture.Place = (used + AtlasPicture.Gutter, y + AtlasPicture.Gutter);
            shelves[index] = (y, used + width);
        }

        return top;
    }
}
