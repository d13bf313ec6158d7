/*
 * Writes the ground of the world: a repeating cover picture for each kind of tile, and
 * Terrain.asset, which gives each of 30 by 30 tiles its kind. Write drives the work and takes the
 * shapes from TileKind. KindOf fills the table of tiles, Heights samples the relief, and Items
 * scatters things cell by cell through ItemAt. Table, List and Number turn the results into text.
 */
using static Orvin.Art.Noise;

namespace Orvin.Art;

/// <summary>The terrain asset of a world of 1,200 by 1,200 cells, and the pictures that say what covers its ground.</summary>
internal static class Terrain
{
    private const int Rows = 30;
    private const int Width = TileKind.Width;
    private const int Samples = 2 * Width + 1;
    private const int CoverSize = 128;

    /// <summary>The tile on which the player's castle stands, and the one on which battles are fought.</summary>
    private static readonly (int Row, int Column) Home = (15, 15), Battlefield = (14, 15);

    /// <summary>
    /// KindOf and the asset refer to a kind by its index here, so desert must stay 0 and grassland
    /// 1. Each feature list needs at least one entry, because TileKind takes a Max over it, which
    /// throws on an empty array.
    /// </summary>
    private static readonly TileKind[] Kinds =
    [
        new("desert", 100, Meadows: [new(29, 11, 5)], Lakes: [new(29.5f, 11, 2)], Crags: [new(9, 29, 3.5f), new(31, 32, 2.5f)]),
        new(
            "grassland",
            200,
            Meadows: [new(22, 21, 12.5f), new(15, 13, 5), new(13, 29, 6)],
            Lakes: [new(20.5f, 15.5f, 3), new(24, 14, 3.2f), new(28, 17, 2.2f), new(15, 30, 2.3f)],
            Crags: [new(31, 30, 3), new(9.5f, 17.5f, 1.6f)]),
    ];

    public static void Write(Output output)
    {
        foreach (TileKind kind in Kinds)
        {
            output.Map.Add($"cover_{kind.Name}", Painter.PerPixel(CoverSize, CoverSize, (x, y) =>
            {
                // Picture rows count downwards while z grows upwards, hence the flip: pixel (0,
                // 127) samples the place (0.16, 0.16).
                Vector2 at = new Vector2(x + 0.5f, CoverSize - y - 0.5f) * Width / CoverSize;
                return new Vector3(kind.Grass(at), kind.Rock(at), TileKind.Mottle(at)).ToColour();
            }), new { wrap = "repeat" });
        }

        output.MapFile("Terrain.asset", $$"""
            // Written by tools/art.
            {
            "type": "TerrainAsset", "terrainRoot": "map/land/Ground",
            "terrainRow": {{Rows}}, "terrainWidth": {{Width}}, "verticeCount": {{Samples}},
            "terrainDataIndexs": {{Table(Rows, (row, column) => KindOf(row, column))}},
            "terrainDatas": {{List(Kinds.Select(kind => $$"""{ "heights": {{Heights(kind)}} }"""))}},
            "terrainItems": {{List(Kinds.Select(Items))}}
            }

            """);
    }

    private static int KindOf(int row, int column) =>
        (row, column) == Home ? 1 : (row, column) == Battlefield ? 0 : Hash(row, column, 7) < 0.55f ? 1 : 0;

    /// <summary>
    /// Samples lie half a cell apart and include both edges, 0 to 80 giving 0 to 40, so a tile's
    /// last sample falls on its neighbour's first.
    /// </summary>
    private static string Heights(TileKind kind) =>
        Table(Samples, (x, z) => kind.Height(new Vector2(x, z) * Width / (Samples - 1)));

    /// <summary>
    /// At most one thing stands on a cell. Water is listed without a template, only so that scripts can ask for it.
    /// </summary>
    private static string Items(TileKind kind)
    {
        // Cells count from 1 but ids from 0: id 41 is cell (2, 2), which spans 1 to 2 on both
        // axes.
        var cells = Enumerable.Range(0, Width * Width).Select(id => (Id: id, X: id / Width + 1, Z: id % Width + 1)).ToArray();
        var water = cells.Where(cell => kind.Height(new Vector2(cell.X - 0.5f, cell.Z - 0.5f)) < TileKind.WaterLevel)
            .Select(cell => $"[{cell.X},{cell.Z}]");
        var standing =
            from cell in cells
            let at = new Vector2(
                cell.X - 0.15f - 0.7f * Hash(cell.Id, 1, kind.Seed), cell.Z - 0.15f - 0.7f * Hash(cell.Id, 2, kind.Seed))
            let name = ItemAt(kind, at, Hash(cell.Id, 3, kind.Seed), Hash(cell.Id, 4, kind.Seed))
            where name is not null
            let place = $"[{Number(at.X)},{Number(kind.Height(at))},{Number(at.Y)}]"
            let scale = Number(0.65f + 0.3f * Hash(cell.Id, 5, kind.Seed))
            group $"[{cell.Id},{(name == "rock_3" ? 3 : 1)},[[{cell.X},{cell.Z}]],{place},0,{scale}]" by name into placements
            orderby placements.Key
            select $$"""{ "itemTemplate": "map/land/{{placements.Key}}", "transforms": {{List(placements)}} }""";
        return List([.. standing, $$"""{ "transforms": [[9999, "water", [{{string.Join(',', water)}}]]] }"""]);
    }

    /// <summary>
    /// The first match wins, so rocks take the low end of chance, palms the stretch above them and
    /// bushes the high end. With Rock and Woods both 0.5, a chance of 0.2 misses the rock limit of
    /// 0.17 but falls under the palm limit of 0.31. The last case matters where Grass is below
    /// about 0.36; on thicker grass the case before it has already claimed all above 0.96.
    /// </summary>
    private static string? ItemAt(TileKind kind, Vector2 at, float chance, float variety) =>
        kind.Height(at) < TileKind.WaterLevel + 0.08f ? null
        : chance < 0.34f * kind.Rock(at) ? $"rock_{1 + (int)(variety * 3)}"
        : chance < 0.62f * kind.Woods(at) ? $"palm_{1 + (int)(variety * 2.6f)}"
        : chance > 1 - 0.11f * kind.Grass(at) ? (variety < 0.35f ? "bush_1" : variety < 0.8f ? "bush_2" : "palm_2")
        : chance > 0.96f ? (variety < 0.45f ? "bush_2" : variety < 0.88f ? "rock_1" : "rock_2")
        : null;

    private static string Table(int side, Func<int, int, float> value) => List(Enumerable.Range(0, side)
        .Select(row => string.Join(',', Enumerable.Range(0, side).Select(column => Number(value(row, column))))));

    private static string List(IEnumerable<string> lines) => $"[\n{string.Join(",\n", lines)}]";

    /// <summary>
    /// Adding 0 turns the negative zero left by rounding a value such as -0.001 into a plain 0.
    /// </summary>
    private static string Number(float value) => $"{Round(value, 2) + 0}";
}
