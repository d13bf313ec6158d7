/*
 * Checks a drag handle with an elastic tail, the opening of a path's nodes, the height of a troop
 * on its path and the export of routes to a Lua file. The handle tests share Handle, which builds
 * a canvas with an event system and logs the three callbacks to _heard, so that simulated mouse
 * moves go through the normal pointer events. The other tests call their component directly and
 * compare colours, positions or the written text.
 */
using Orvin.Engine.UI;
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class RouteTests : WorldTest
{
    /// <summary>
    /// The point in screen pixels where drags begin. The handle must lie under it, or no drag
    /// starts.
    /// </summary>
    private static readonly Vector2 Middle = new(320, 480);

    private readonly List<string> _heard = [];

    /// <summary>
    /// The reach is 150. At 149 the dot is back at 0 within 0.3 seconds; at 151 the retreat is
    /// called after the end of the drag, and the dot stays where it was let go.
    /// </summary>
    [Theory]
    [InlineData(149, "begin end", 0)]
    [InlineData(151, "begin end retreat", 151)]
    public void The_handle_fires_beyond_its_reach_and_springs_back_within_it(float distance, string expected, float restsAt)
    {
        OneKeyRetreat handle = Handle();

        Game.Drag(Middle, Middle + new Vector2(0, distance));
        Game.StepSeconds(0.3f);

        Assert.Equal(expected, string.Join(' ', _heard));
        AssertNear(new Vector2(0, restsAt), ((RectTransform)handle.Transform.Find("DragDot")!).AnchoredPosition);
        Assert.False(handle.Transform.Find("mesh")!.SceneObject.Active);
    }

    [Fact]
    public void The_tail_snaps_beyond_its_reach_and_joins_the_dots_again_within_it()
    {
        OneKeyRetreat handle = Handle();
        Transform fixedDot = handle.Transform.Find("FixDot")!;

        // The button stays down, so the move back to 75 belongs to the same drag and can join what
        // has snapped.
        Game.Drag(Middle, Middle + new Vector2(0, 200), release: false);
        Assert.False(fixedDot.SceneObject.Active);
        Game.MoveMouse(Middle + new Vector2(0, 75));

        ReadOnlySpan<Vertex> tail = MeshOf(handle).Vertices;
        Assert.Equal((true, 0.75f, 84), (fixedDot.SceneObject.Active, fixedDot.LocalScale.X, tail.Length));
        // The fixed dot's marker lies 20 from its middle. Scaled by 0.75 that is 15, and it is
        // turned to stand across the upward drag.
        AssertNear(new Vector3(-15, 0, 0), tail[0].Position);
        Assert.Equal(70, tail[^1].Position.Y, 1e-2f);
        // Vertex 42 of 84 is halfway along the tail, where it is narrower than the 15 at its
        // start.
        Assert.InRange(tail[42].Position.X, -10, -7);
    }

    [Fact]
    public void A_path_is_open_up_to_an_index_and_shows_a_range_of_nodes()
    {
        var path = Spawn<PathOpen>("""
            { "PathOpen": { "pathPoints": [[3, "#a"], [4, "#b"]], "pathNodes": ["#a", "#b"] },
              "children": { "a": { "Image": {} }, "b": { "Image": {} } } }
            """);

        // Point 3 is within the index and turns green, point 4 is not. The node range below counts
        // from 0 and includes both ends, so (1, 1) shows only the second node.
        path.Open(3);
        path.ShowNodes(1, 1);

        var looks = path.GetComponentsInChildren<Image>(includeInactive: true)
            .Select(each => ((Colour32)each.Colour, each.SceneObject.Active));
        Assert.Equal([(new Colour32(0, 255, 0), false), (new Colour32(1, 1, 1), true)], looks);
    }

    /// <summary>
    /// The height follows z alone: 5 is halfway from 0 to 10, so the height is halfway from 0 to 2.
    /// The path's first leg has no length in z, and at 0 the result is the 0 where the second leg
    /// starts. At 12 the path has ended and the troop keeps its 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(12, 9)]
    public void A_troop_takes_the_height_of_its_path_where_there_is_one(float z, float expected)
    {
        var troop = new SceneObject { Transform = { Position = new Vector3(3, 9, z) } }.AddComponent<FixTroopY>();
        troop.Init([new(5, 7, 0), new(0, 0, 0), new(0, 2, 10)]);
        // An empty path must leave the earlier one in force, or the first two cases would keep the
        // height 9.
        troop.Init([]);
        troop.EnableFix(true);

        Game.Step();

        Assert.Equal(new Vector3(3, expected, z), troop.Transform.Position);
    }

    [Fact]
    public void Routes_are_exported_as_a_script_in_the_working_folder()
    {
        var tool = new SceneObject().AddComponent<MultiPathVisual>();
        tool.GenNewPath(1);
        tool.GenNewPath(2);
        // This makes the first path current again, so the new point goes there and the second path
        // is exported empty.
        tool.ResetCurrentPath();
        tool.GenNewPoint();
        // A number above 1000 with a fraction shows that two decimals are written, without a
        // thousands separator.
        tool.Transform.Find("Path_1/1")!.LocalPosition = new Vector3(1500.5f, 0, -2);

        // The working folder belongs to the whole process, so it is put back even when the export
        // or the check fails.
        string workingFolder = Environment.CurrentDirectory;
        Environment.CurrentDirectory = Game.Folder["data"];
        try
        {
            tool.ExportPathToLua();
            Assert.Equal(
                "local GuardPath={\n    [1]={\n        [1]={x=1500.50,y=0.00,z=-2.00},\n    },\n"
                + "    [2]={\n    },\n}\nreturn GuardPath",
                File.ReadAllText("GuardPath.lua"));
        }
        finally
        {
            Environment.CurrentDirectory = workingFolder;
        }
    }

    private OneKeyRetreat Handle()
    {
        // The component sits on a child, under a root that supplies the canvas and pointer events.
        // Its code looks for children by name, and the tests find FixDot, DragDot and mesh by the
        // same names.
        var handle = Spawn<OneKeyRetreat>("""
            { "Canvas": {}, "GraphicRaycaster": {}, "EventSystem": {}, "children": { "handle": {
                "rect": { "size": [80, 80] }, "Image": {}, "OneKeyRetreat": {}, "children": {
                  "mesh": { "MeshRenderer": {} },
                  "FixDot": { "rect": "centre",
                    "children": { "FixPos1": { "position": [0, 20, 0] }, "FixPos2": { "position": [0, -20, 0] } } },
                  "DragDot": { "rect": "centre", "children": { "DragPosPanel": { "children": {
                    "DragPos1": { "position": [0, 20, 0] }, "DragPos2": { "position": [0, -20, 0] } } } } } } } } }
            """);
        handle.onBeginDragHandler = () => _heard.Add("begin");
        handle.onEndDragHandler = () => _heard.Add("end");
        handle.onRetreatHandler = () => _heard.Add("retreat");
        Game.Step();
        return handle;
    }
}
