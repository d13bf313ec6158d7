/*
 * Checks how JSON templates become scene objects, and how copies, nested templates and faults
 * behave. AssetText parses a text into a template or spawns it, with any assets that the text
 * refers to passed beside it by path. Most checks then read the Specimen components, whose
 * references show whether each link was resolved inside the right tree. The shared Family text
 * serves the copying, hook and nesting tests. xUnit builds the class anew for each test, so each
 * gets its own game, which Dispose ends.
 */
namespace Orvin.Engine.Tests.Assets;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Three levels whose references take different forms: "#Grandchild" finds an object by name,
    /// "#Child:Specimen" a component on it, "." the object itself, "./Child" a path downwards and
    /// ".." the parent. Grandchild has two Specimens, and a lookup for one yields the first, with
    /// the count of 42.
    /// </summary>
    private const string Family = """
        {
          "layer": "UI", "scale": 2,
          "Specimen": {
            "target": "#Grandchild", "anything": "#Child:Specimen", "slots": [["own", "."]], "friends": { "pal": "./Child" },
            "parts": [{ "name": "bolt", "next": { "name": "nut" } }], "picture": "art/icon", "speed": 3,
          },
          "children": {
            "Child": {
              "position": [1, 2, 3], "tag": "Kid", "Specimen": { "target": ".." },
              "children": { "Grandchild": { "active": false, "layer": 9, "Specimen": [{ "count": 42 }, { "enabled": false }] } },
            },
          },
        }
        """;

    private readonly HeadlessGame _game = new();
    private readonly Sprite _icon = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Values_are_read_in_their_ShortForms_and_the_rest_keep_their_defaults()
    {
        // Names match whatever their case, and a private field answers to "m_speed" as well as to
        // the "speed" in Family. A single number fills a whole vector, so "where": 2 gives (2, 2,
        // 2), and "AQID" is Base64 for the bytes 1, 2, 3.
        Specimen read = AssetText.Template("""
            { "Specimen": { // Comments and trailing commas are fine.
              "WORDS": "é", "mood": "very-cross", "where": 2, "turn": [0, 90, 0], "tint": [1, 0, 0], "smallTint": "#00ff0080",
              "area": [1, 2, 3, 4], "mask": ["UI", 1], "fade": [[0, 0], /* up */ [2, 4]], "bytes": "AQID", "limit": 0.5,
              "part": { "name": "cog" }, "m_speed": 5, } }
            """).GetComponent<Specimen>()!;

        Assert.Equal(("é", Mood.VeryCross, new Vector3(2), 7), (read.Words, read.Mood, read.Where, read.Count));
        Assert.Equal(Quaternion.FromEuler(0, 90, 0), read.Turn);
        Assert.Equal((Colour.Red, new Colour32(0, 255, 0, 128)), (read.Tint, read.SmallTint));
        // The mask joins a layer's name and a number: UI sets bit 5 and 1 sets bit 1, which makes
        // 0b100010.
        Assert.Equal((new Rectangle(1, 2, 3, 4), 0b100010), (read.Area, read.Mask.Value));
        Assert.Equal((4f, 0.5f, 5f), (read.Fade!.Evaluate(2), read.Limit, read.Speed));
        Assert.Equal([1, 2, 3], read.Bytes);
        Assert.Equal(("cog", 2), (read.Part.Name, read.Part.Weight));
    }

    [Fact]
    public void A_copy_points_at_its_own_objects_and_shares_only_assets()
    {
        SceneObject template = AssetText.Template(Family, ("art/icon.png", _icon));
        Specimen original = template.GetComponent<Specimen>()!;
        // Closes a loop, bolt to nut and back to bolt. A copier that did not remember the objects
        // it had already copied would never finish.
        original.Parts[0].Next!.Next = original.Parts[0];
        // The listener, Scratch and Callback are set on the original only so that the copy can be
        // seen to start without them.
        original.Poked.AddListener(() => { });
        (original.Scratch, original.Callback) = (1, () => { });
        var parent = new SceneObject("parent");

        // A type's first copies go by reflection and later ones by a compiled method, alike.
        for (int round = 0; round < 12; round++)
        {
            // Copying one component copies its whole object with the children, and returns the
            // matching component of the copy.
            Specimen copy = EngineObject.Copy(original, parent.Transform);

            Transform child = copy.Transform.Find("Child")!;
            Assert.Same(parent.Transform, copy.Transform.Parent);
            Assert.Same(child.Find("Grandchild"), copy.Target);
            Assert.Same(child.GetComponent<Specimen>(), copy.Anything);
            Assert.Same(copy.Anything, copy.Friends["pal"]);
            Assert.Same(copy.Transform, child.GetComponent<Specimen>()!.Target);
            Assert.Equal(new Slot("own", copy.SceneObject), Assert.Single(copy.Slots));
            // The original's slot must still hold the template, since pointing the copy's
            // references at its own objects may not write to the source.
            Assert.Same(template, original.Slots[0].Holder);
            Assert.Same(_icon, copy.Picture);
            Assert.NotSame(original.Parts[0], copy.Parts[0]);
            Assert.Same(copy.Parts[0], copy.Parts[0].Next!.Next);
            Assert.Equal((3f, 0, 0, null), (copy.Speed, copy.Scratch, copy.Poked.ListenerCount, copy.Callback));
            // The child's own position (1, 2, 3) is doubled by the root's scale of 2, and its
            // layer comes from the root, as it gives none.
            Assert.Equal((new Vector3(2, 4, 6), "Kid", LayerMask.UILayer), (child.Position, child.Tag, child.SceneObject.Layer));
            Assert.Equal((false, 9), (copy.Target!.SceneObject.Active, copy.Target.SceneObject.Layer));
            Assert.Equal([true, false], copy.Target.GetComponents<Specimen>().Select(each => each.Enabled));
        }
    }

    [Fact]
    public void Hooks_run_only_on_copies_and_only_when_every_field_is_set()
    {
        SceneObject template = AssetText.Template(Family, ("art/icon.png", _icon));

        // The root's hook reads the count through Target, so 42 appears only if the link and the
        // grandchild's own fields were set before the hook ran.
        Assert.Equal(42, EngineObject.Copy(template).GetComponent<Specimen>()!.SeenInTarget);
        Assert.Null(template.GetComponent<Specimen>()!.SeenInTarget);
    }

    [Fact]
    public void A_template_inside_another_takes_overrides_and_leaves_its_source_alone()
    {
        SceneObject family = AssetText.Template(Family, ("art/icon.png", _icon));

        // Under "Home", the key "Child/Grandchild" is a path to an object the template already has
        // and changes it, while "Dog" matches nothing and becomes a new child.
        SceneObject street = AssetText.Spawn("""
            { "children": {
              "Next door": { "template": "people/Family" },
              "Home": { "template": "people/Family", "Specimen": { "count": 1, "part": { "name": "key" } },
                        "children": { "Child/Grandchild": { "active": true }, "Dog": {} } } } }
            """, null, ("people/Family.template", family));

        // Single fails if the override had added a second Specimen instead of changing the one
        // from the template.
        Specimen home = street.Transform.Find("Home")!.GetComponents<Specimen>().Single();
        Assert.Equal((1, 3f, "key"), (home.Count, home.Speed, home.Part.Name));
        Assert.Same(home.Transform.Find("Child/Grandchild"), home.Target);
        Assert.True(home.Target!.SceneObject.Active);
        Assert.Equal(LayerMask.UILayer, home.Transform.Find("Dog")!.SceneObject.Layer);
        Assert.False(street.Transform.Find("Next door/Child/Grandchild")!.SceneObject.Active);
        Specimen source = family.GetComponent<Specimen>()!;
        Assert.Equal((7, "", 1), (source.Count, source.Part.Name, family.Transform.ChildCount));
    }

    /// <summary>
    /// The parent is 400 by 200 with its origin at the lower left. For "top-left" the pivot goes to
    /// that corner too, so y is 200 - 5 - 20 = 175. "stretch-bottom" uses only the side margins,
    /// giving a width of 400 - 10 - 20 = 370, and the 99s have no effect. The anchor [0, 0, 0.5, 1]
    /// spans 200 by 200, less 10 on each side.
    /// </summary>
    [Theory]
    [InlineData("\"stretch\"", 0, 0, 400, 200)]
    [InlineData("""{ "size": [40, 20], "position": [10, -5], "anchor": "top-left" }""", 10, 175, 40, 20)]
    [InlineData("""{ "anchor": "stretch-bottom", "size": [0, 30], "position": [0, 7], "margin": [10, 99, 20, 99] }""",
        10, 7, 370, 30)]
    [InlineData("""{ "anchor": [0, 0, 0.5, 1], "margin": 10 }""", 10, 10, 180, 180)]
    [InlineData("""{ "anchor": [0.25, 0.5], "pivot": 0, "size": 50 }""", 100, 100, 50, 50)]
    public void A_rect_is_placed_in_its_parent_and_its_copy_alike(string rect, float x, float y, float width, float height)
    {
        SceneObject panel = AssetText.Spawn($$"""
            { "children": { "Item": { "rect": {{rect}} } }, "rect": { "pivot": 0, "size": [400, 200] } }
            """);

        var item = (Engine.UI.RectTransform)panel.Transform.GetChild(0);
        // Position is where the pivot lies and Rect is measured from it, so their sum is the lower
        // left corner whatever the pivot.
        Assert.Equal(new Rectangle(x, y, width, height), new Rectangle(item.Position.XY + item.Rect.Min, item.Rect.Size));
    }

    /// <summary>
    /// Places are line and column, both counted from 1. A bad value is reported at its field's
    /// name, as at column 17, but inside a list or dictionary at the element or key, as at column
    /// 30.
    /// </summary>
    [Theory]
    [InlineData("{\n \"Specimen\": { \"count\": 1 \"mood\": 0 } }", "(2,27): '\"' is invalid")]
    [InlineData("{\n \"Speciman\": {} }", "(2,2): there is no component \"Speciman\"")]
    [InlineData("{ \"Behaviour\": {} }", "(1,3): Behaviour is only a base")]
    [InlineData("{ \"Specimen\": { \"scratch\": 1 } }", "(1,17): Specimen has no field \"scratch\" (it has: enabled, count,")]
    [InlineData("{ \"Specimen\": { \"count\": 1.5 } }", "(1,17): expected a whole number from -2147483648 to 2147483647")]
    [InlineData("{ \"Specimen\": { \"count\": 1, \"count\": 2 } }", "(1,29): \"count\" is given twice")]
    [InlineData("{ \"Specimen\": { \"mood\": 9 } }", "(1,17): expected one of Calm, VeryCross")]
    [InlineData("{ \"Specimen\": { \"where\": [1, \"y\"] } }", "(1,30): expected a number")]
    [InlineData("{ \"Specimen\": { \"where\": [1, 2, 3, 4] } }", "(1,17): expected a Vector3: [x, y, z]")]
    [InlineData("{ \"Specimen\": { \"even\": 3 } }", "(1,17): \"Even\" does not take this value: It is odd.")]
    [InlineData("{ \"Specimen\": { \"target\": \"#Gone\" } }", "(1,17): there is no object \"Gone\"")]
    [InlineData(
        "{ \"Specimen\": { \"friends\": { \"a\": \"#A\" } }, \"children\": { \"A\": {} } }", "(1,30): \"A\" has no Specimen")]
    [InlineData("{ \"Specimen\": { \"picture\": \"art/gone\" } }", "(1,17): there is no Sprite \"art/gone\"")]
    [InlineData("{ \"children\": { \"A\": { \"layer\": 40 } } }", "(1,24): expected a layer's name, or 0 to 31")]
    public void A_fault_names_its_place_and_leaves_nothing_behind(string json, string expected)
    {
        var fault = Assert.Throws<ContentException>(() => AssetText.Template(json));

        Assert.StartsWith($"text.template{expected}", fault.Message);
        // Objects made before the fault was met must be gone as well, or half a template would
        // stay in the game.
        Assert.Empty(EngineObject.FindAll<SceneObject>());
    }
}
