/*
 * Prepares a booted game and a small battle stage for the tests that derive from this class, with
 * helpers to create troops, find soldiers and compare positions. The constructor writes icons and
 * sounds, boots the shell on them, then spawns the stage and sets its tick length. Templates turns
 * short texts into the prefabs that the stage refers to by name, and Frames makes sprites whose
 * names say which picture is shown. The test framework makes a new instance for each test case, so
 * each has its own game and content folder.
 */
using Orvin.Engine.UI;
using Orvin.World;
using WorldBattle;

namespace Orvin.Shell.Tests;

/// <summary>
/// The base of the battle tests: the booted shell, and a stage with ticks of half a second. Soldier frames are named
/// "type state row frame"; a monster's clips last 0.4 seconds.
/// </summary>
public abstract class BattleTest : IDisposable
{
    /// <summary>
    /// These index NBattleConst.MONSTER_STATE_NAME, from which Frames names its sprites: 2 gives
    /// "idle".
    /// </summary>
    protected const int Attack = 0, Die = 1, Idle = 2, Move = 3;
    protected const float Tick = 0.5f;

    /// <summary>
    /// Tests rely on the CC values as starting pool sizes: with hitEffectCC at 6, one hit effect in
    /// use leaves 5. The prefab names must match those in Templates.
    /// </summary>
    private const string StageText = """
        { "NBattleManager": {
            "soldierGroupCC": 1, "soldierCC": 2, "weaponGroupCC": 3, "weaponCC": 4, "soldierHudCC": 5, "hitEffectCC": 6,
            "soldierGroupPrefab": "troops", "monsterGroupPrefab": "beast", "soldierPrefab": "soldier", "weaponPrefab": "bare",
            "soldierHudPrefab": "popup", "monsterPrefab": ["model", "model", "model"], "hitEffectPrefabs": ["bare", "bare"],
            "weaponEffectPrefabs": ["missile", "missile", "missile", "missile", "missile", "missile"],
            "battleCanvas": "#Canvas", "topSoldierPrefab": "count", "topMonsterPrefab": "bar" },
          "children": { "Canvas": { "scale": 0.01, "Canvas": { "mode": "world" },
            "children": { "ImageLayer": { "rect": "centre" }, "TextLayer": { "rect": "centre" } } } } }
        """;

    /// <summary>
    /// GROUP is a placeholder that Templates replaces with a component type, so that soldiers and
    /// monsters share one layout.
    /// </summary>
    private const string GroupText = """{ "GROUP": { "circleSprite": "#C" }, "children": { "C": { "SpriteRenderer": {} } } }""";

    /// <summary>
    /// IMAGE becomes ImgType or ImgSlider in Templates. The monster tests multiply the image
    /// layer's width of 200 by the strength to get the bar's width.
    /// </summary>
    private const string MarkerText = """
        { "rect": "centre", "children": {
          "TextLayer": { "rect": "centre", "children": { "TxtCount": { "TavikText": {} } } },
          "ImageLayer": { "rect": { "size": [200, 20] }, "children": { "IMAGE": { "VXImage": {} } } } } }
        """;

    private readonly TestContent _content = new();

    protected BattleTest()
    {
        byte[] dot = new Picture(1, 1, [255, 255, 255, 255]).EncodePng();
        Array.ForEach(NBattleConst.SOLDIER_ICON, icon => _content.Write($"ui/atlas_tp/battle/{icon}.png", dot));
        Array.ForEach(NBattleConst.WEAPON_SOUND, sound => _content.Write($"sound/{sound}.mp3", TestSounds.Mp3));
        // ShellGame packs the content as it stands, so the icons and sounds have to be written
        // before this.
        Game = new ShellGame(_content);
        Battle = AssetText.Spawn(StageText, null, Templates()).GetComponent<NBattleManager>()!;
        Battle.Init(Vector3.Zero);
        Battle.InitLogicTime(Tick);
    }

    protected ShellGame Game { get; }

    protected NBattleManager Battle { get; }

    public void Dispose()
    {
        // The using block deletes the content folder after the game has shut down, even if that
        // throws. ShellGame does not dispose content that is passed in to it.
        using (_content)
        {
            Game.Dispose();
        }
    }

    /// <summary>
    /// Looks at active direct children, which separates the living from the fallen: a soldier that
    /// dies moves from its group to the battle itself, so SoldiersOf(Battle) finds those still
    /// fading.
    /// </summary>
    protected static NSoldierObject[] SoldiersOf(Component parent) =>
        [.. parent.Transform.Children.ToArray().Where(child => child.SceneObject.Active)
            .Select(child => child.GetComponent<NSoldierObject>()).OfType<NSoldierObject>()];

    protected static string FrameOf(NSoldierObject soldier) => soldier.Renderer.Sprite!.Name;

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    /// <summary>Idle troops at the origin, one unit apart and facing along x, that have had their first tick and frame.</summary>
    protected NSoldierGroup Troops(int count = 1200, int line = 3, int row = 4, int type = 0, bool attacker = true)
    {
        NSoldierGroup group = Battle.CreateSoldierGroup(type, attacker, count, line, row, 1000, 1000, 500, Idle, 0, 0, 9, 0);
        group.Doing(Idle, count, 0, 0, 9, 0, false);
        Game.Step();
        return group;
    }

    /// <summary>What the battle canvas shows of one kind of graphic.</summary>
    protected T[] Shown<T>() where T : Graphic => Battle.m_BattleCanvas.GetComponentsInChildren<T>();

    private static (string, EngineObject)[] Templates()
    {
        // The event sits at the clip's very end, and all the states below play this one clip, so
        // an attack and a death animation take equally long.
        var clip = AssetText.Fill(new AnimationClip(), """{ "length": 0.4, "events": [[0.4, "OnPlayEnd", "clip"]] }""");
        string states = string.Join(',', NBattleConst.MONSTER_STATE_NAME.Select(name => $$"""{ "name": "{{name}}", "clip": "c" }"""));
        var moves = AssetText.Fill(new AnimatorController(), $$"""{ "states": [{{states}}] }""", "moves", ("c", clip));
        (string Name, string Text)[] texts =
        [
            ("bare", "{}"),
            ("troops", GroupText.Replace("GROUP", "NSoldierGroup")),
            ("beast", GroupText.Replace("GROUP", "NMonsterGroup")),
            ("count", MarkerText.Replace("IMAGE", "ImgType")),
            ("bar", MarkerText.Replace("IMAGE", "ImgSlider")),
            ("soldier", """{ "SpriteRenderer": {}, "NSoldierObject": { "soldierData": "frames" } }"""),
            ("model", """{ "Animator": { "controller": "moves" } }"""),
            ("missile", """{ "children": { "Trail": { "TrailRenderer": {} } } }"""),
            ("popup", """{ "rect": "centre", "NSoldierHud": { "txtCount": "#T" }, "children": { "T": { "TavikText": {} } } }"""),
        ];
        SpriteAnimData frames = Frames();
        return [.. texts.Select(each => (each.Name, (EngineObject)AssetText.Template(each.Text, ("frames", frames), ("moves", moves))))];
    }

    /// <summary>
    /// Makes 8 types of 4 states, 11 rows and 4 frames: 1408 sprites that share one white texture
    /// and differ in name. The materials and sort layers differ so that a test can tell the two
    /// sides apart.
    /// </summary>
    private static SpriteAnimData Frames()
    {
        static T[] Many<T>(int count, Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];

        return new SpriteAnimData
        {
            allSoldierList = Many(8, type => new SpriteAnimData.TypeInfo
            {
                matAttack = new Material(Material.DefaultSprite) { Name = "attacker" },
                matDefend = new Material(Material.DefaultSprite) { Name = "defender" },
                sortLayerAttack = 1,
                sortLayerDefend = 2,
                soldierList = Many(4, state => new SpriteAnimData.SoldierInfo
                {
                    soldierDirection = Many(11, row => new SpriteAnimData.SoldierDirection
                    {
                        spriteList = Many(4, frame => new Sprite(Texture.White, new Rectangle(0, 0, 1, 1), default)
                        {
                            Name = $"{type} {NBattleConst.MONSTER_STATE_NAME[state]} {row} {frame}",
                        }),
                    }),
                }),
            }),
        };
    }
}
