/*
 * Runs the chosen families in turn, handing each the same Output, rooted at the folder that the
 * first argument names.
 */
using Orvin.Art;

(string Name, Action<Output> Make)[] families =
[
    ("frames", Frames.Paint),
    ("controls", Controls.Paint),
    ("icons", Icons.Paint),
    ("items", Items.Paint),
    ("emoji", Emoji.Paint),
    ("portraits", Portraits.Paint),
    ("ground", Ground.Paint),
    ("terrain", Terrain.Write),
    ("nature", Nature.Paint),
    ("buildings", Buildings.Paint),
    ("markings", Markings.Paint),
    ("wildlife", Wildlife.Paint),
    ("fighters", Fighters.Paint),
    ("battle-marks", BattleMarks.Paint),
    ("effects", Effects.Paint),
    ("paintings", Paintings.Paint),
    ("sounds", Sounds.Record),
];

string[] wanted = [.. args.Skip(1)];
// Names must match exactly, case included; one unknown name ends the run with 2 before any family
// has started.
if (args.Length == 0 || wanted.Except(families.Select(family => family.Name)).Any())
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/art -- CONTENT_FOLDER [FAMILY...]");
    Console.Error.WriteLine($"Families: {string.Join(", ", families.Select(family => family.Name))}");
    return 2;
}

var output = new Output(args[0]);
// The table sets the order, not the arguments: "icons frames icons" makes frames, then icons once.
// With no names, all run.
foreach (var (name, make) in families.Where(family => wanted.Length == 0 || wanted.Contains(family.Name)))
{
    Console.WriteLine(name);
    make(output);
}
return 0;
