namespace Orvin.Art;

/// <summary>The sheets of the troops and the monster, and the data asset that names the troops' frames.</summary>
internal static class Fighters
{
    /// <summary>From facing the camera, by way of facing left, to facing away.</summary>
    private const int Rows = 11;

    private const string Materials = """
        "matAttack": "battle/attacker.material", "matDefend": "battle/defender.material"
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
        Sheet("infantry", onFoot, Figures.Swordsman, Rows);
        Sheet("archers", onFoot, Figures.Archer, Rows);
        Sheet("cavalry", mounted, Figures.Rider, Rows);
        Sheet("catapult", mounted with { Width = 80, Height = 80, Foot = 24 }, Figures.Catapult, Rows);
        Sheet("scorpion", onFoot with { Width = 192, Height = 160, Foot = 50, Scale = 74 }, Scorpion.Build, 3, 45);

        output.BattleAsset("soldiers", $$"""
            {
              "type": "SpriteAnimData",
              "allSoldierList": [
            {{string.Join(",\n", Types.Select(TypeEntry))}}
              ]
            }

            """);

        void Sheet(string name, Shot shot, Action<Model, Pose> build, int rows, float margin = 0) => output.Battle.AddSheet(
            name, Pose.Columns.Length, rows,
            (column, row) => shot.Take(
                m => build(m, Pose.Columns[column]), float.Lerp(180 + margin, 360 - margin, row / (rows - 1f))),
            shot.Pivot);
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
