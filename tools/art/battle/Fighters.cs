namespace Orvin.Art;

/// <summary>The sheets of the troops and the monster, and the data asset that names the troops' frames.</summary>
internal static class Fighters
{
    /// <summary>From facing the camera, by way of facing left, to facing away.</summary>
    private const int Rows = 11;

    /// <summary>Attackers are drawn after defenders: sorted by depth alone, a melee would change material at every figure.</summary>
    private const string Materials = """
        "matAttack": "battle/attacker.material", "matDefend": "battle/defender.material", "sortLayerAttack": 1
        """;

    /// <summary>The sheet of each soldier type, by its number. Types start at 1.</summary>
    private static readonly string[] Types = ["infantry", "infantry", "cavalry", "archers", "catapult"];

    public static void Paint(Output output)
    {
        var onFoot = new Shot(72, 88, 22, 46)
        {
            Pitch = 30,
            ToSun = Vector3.Normalize(new(-0.3f, 1, -0.35f)),
            GroundShadow = 0.33f,
            ColourStep = 17,
        };
        Shot mounted = onFoot with { Width = 112, Height = 104, Foot = 26, Scale = 44 };
        Sheet("infantry", onFoot, Figures.Swordsman);
        Sheet("archers", onFoot, Figures.Archer);
        Sheet("cavalry", mounted, Figures.Rider);
        Sheet("catapult", mounted with { Width = 80, Height = 80, Foot = 24 }, Figures.Catapult);
        PaintMonster(output.Battle, onFoot with { Width = 384, Height = 320, Foot = 100, Scale = 148 });

        output.BattleAsset("soldiers", $$"""
            {
              "type": "SpriteAnimData",
              "allSoldierList": [
            {{string.Join(",\n", Types.Select(TypeEntry))}}
              ]
            }

            """);

        void Sheet(string name, Shot shot, Action<Model, Pose> build) => output.Battle.AddSheet(
            name, Pose.Columns.Length, Rows,
            (column, row) => shot.Take(m => build(m, Pose.Columns[column]), float.Lerp(180, 360, row / (Rows - 1f))),
            shot.Pivot);
    }

    /// <summary>One facing, at twice the troops' resolution: it is small on the map, but towers over a battle.</summary>
    private static void PaintMonster(PictureFolder folder, Shot shot)
    {
        const int Columns = 6;
        int[] grid = [Columns, Pose.Columns.Length / Columns];
        folder.AddSheet(
            "scorpion", grid[0], grid[1], (column, row) => shot.Take(m => Scorpion.Build(m, Pose.Columns[row * Columns + column]), 220));
        folder.Describe("scorpion", new { grid, pivot = new[] { shot.Pivot.X, shot.Pivot.Y }, pixelsPerUnit = 200, mipmaps = true });
    }

    private static string TypeEntry(string sheet) => $$"""
            { {{Materials}}, "soldierList": [
        {{string.Join(",\n", Pose.Columns.Where(pose => pose.Frame == 0).Select(first => StateEntry(sheet, first)))}}
            ] }
        """;

    private static string StateEntry(string sheet, Pose first)
    {
        var rows = Enumerable.Range(0, Rows).Select(row =>
        {
            var frames = Enumerable.Range(row * Pose.Columns.Length + Array.IndexOf(Pose.Columns, first), first.Count);
            var references = frames.Select(frame => $"\"{Output.BattleFolder}/{sheet}.png#{frame}\"");
            return $"        {{ \"spriteList\": [{string.Join(", ", references)}] }}";
        });
        return $$"""
                  { "name": "{{first.State}}", "loop": {{(first.Loops ? "true" : "false")}}, "soldierDirection": [
            {{string.Join(",\n", rows)}}
                  ] }
            """;
    }
}
