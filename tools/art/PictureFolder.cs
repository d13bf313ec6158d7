using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvin.Art;

/// <summary>A folder of pictures, with the file that says how each one is imported.</summary>
internal sealed class PictureFolder(string path)
{
    public void Add(string name, int width, int height, Action<Painter> paint, Border? border = null) => Add(
        name,
        Painter.Of(width, height, paint),
        border is { } edges ? new { border = new[] { edges.Left, edges.Bottom, edges.Right, edges.Top } } : null);

    public void Add(string name, Painter picture, object? settings = null)
    {
        using SKPixmap pixels = picture.Bitmap.PeekPixels();
        SKData? smallest = new[] { SKPngEncoderFilterFlags.None, SKPngEncoderFilterFlags.AllFilters }
            .Select(filters => pixels.Encode(new SKPngEncoderOptions(filters, 9))).MinBy(data => data!.Size);
        Save(name, "png", smallest!, settings);
    }

    public void AddOpaque(string name, Painter picture, object? settings = null) =>
        Save(name, "jpg", picture.Bitmap.Encode(SKEncodedImageFormat.Jpeg, 92), settings);

    /// <summary>Adds a model's picture, pivoted on the point where it stands.</summary>
    public void AddStanding(string name, Shot shot, Action<Model> build, float yaw = 0) =>
        Add(name, shot.Take(build, yaw), new { pivot = new[] { shot.Pivot.X, shot.Pivot.Y } });

    /// <summary>Adds pictures that are painted on a square of 96, at any size.</summary>
    public void AddIcons(string prefix, int size, (string Name, Action<Painter> Paint)[] icons)
    {
        foreach (var (name, paint) in icons)
        {
            var icon = new Painter(size, size);
            using (icon.At(0, 0, size / 96f))
            {
                paint(icon);
            }
            Add(prefix + name, icon.Lifted(size / 64f));
        }
    }

    /// <summary>Adds equally large frames as one sheet, row by row from the top left.</summary>
    public void AddSheet(
        string name, int columns, int rows, Func<int, int, Painter> frameAt, Vector2? pivot = null, bool repeats = false)
    {
        var frames = new Painter[columns * rows];
        Parallel.For(0, frames.Length, i => frames[i] = frameAt(i % columns, i / columns));
        var sheet = new Painter(frames[0].Width * columns, frames[0].Height * rows);
        for (int i = 0; i < frames.Length; i++)
        {
            sheet.Draw(frames[i], i % columns * frames[i].Width, i / columns * frames[i].Height);
        }
        int[] grid = [columns, rows];
        Add(name, sheet, repeats
            ? new { grid, wrap = "repeat" }
            : new { grid, pivot = new[] { pivot?.X ?? 0.5f, pivot?.Y ?? 0.5f } });
    }

    /// <summary>Sets one picture's import settings and keeps the rest, since several families share a folder.</summary>
    public void Describe(string name, object settings)
    {
        string file = Path.Combine(path, "pictures.json");
        JsonObject entries = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : [];
        entries[name] = JsonSerializer.SerializeToNode(settings);
        var lines = entries.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => $"  \"{entry.Key}\": {entry.Value!.ToJsonString()}");
        File.WriteAllText(file, $"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    private void Save(string name, string extension, SKData data, object? settings)
    {
        File.WriteAllBytes(Path.Combine(path, $"{name}.{extension}"), data.ToArray());
        if (settings != null)
        {
            Describe(name, settings);
        }
    }
}
