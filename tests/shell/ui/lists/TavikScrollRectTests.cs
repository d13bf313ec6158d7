/*
 * Checks the basic scrolling list and the kinds built on it: coasting, stretching and snapping
 * back, the label that loads more, a grid of recycled views, and access from scripts. Create adds
 * the list component of the wanted kind to a prepared object, fills in its settings and steps
 * once; CreateGrid adds 21 cells and callbacks on top. Callbacks log into _calls, so tests can
 * compare what was called and in what order, beside the content's position. One of the two has to
 * run before _game is used.
 */
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class TavikScrollRectTests : IDisposable
{
    private readonly List<string> _calls = [];
    private ListGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(20, 100, true)]
    [InlineData(60, 200, true)]
    [InlineData(20, 100, false)] // without the slide's end to tell, it coasts on to within one unit
    public void A_fling_coasts_five_steps_but_at_most_half_the_view(float step, float coasted, bool slideEnd)
    {
        TavikScrollRect list = Create(height: 5000);
        list.onDragEnd!.AddListener(() => _calls.Add("drag end"));
        // Setting the event to null takes away the list's reason to cut the slide short, which the
        // wider reach below depends on.
        list.onSlideEnd = slideEnd ? list.onSlideEnd : null;
        list.onSlideEnd?.AddListener(() => _calls.Add("slide end"));
        _game.Grab();
        _game.Pull(3 * step, frames: 3);
        Assert.Equal((3 * step, true), (_game.Scrolled, list.IsDrag));

        _game.LetGo();
        float stop = slideEnd ? 4 : 1;
        // 20 a step coasts 5 * 20 = 100, while 60 a step would give 300 and is capped at 200. With
        // the event the slide is ended between 3 and 4 units short, so the first case lands 96 to
        // 97 beyond the drag.
        Assert.InRange(_game.Scrolled - 3 * step, coasted - stop, coasted - stop + 1);
        Assert.Equal(slideEnd ? ["drag end", "slide end"] : ["drag end"], _calls);
    }

    /// <summary>
    /// The content's range is its height less 400, and not below 0. 800 on a height of 1000 moves
    /// 600 freely and the remaining 200 stretch by 86.27; a content of 100 has no range, so all of
    /// its 200 is stretch.
    /// </summary>
    [Theory]
    [InlineData(1000, -200, -86.27f, 0)]
    [InlineData(1000, 800, 686.27f, 600)]
    [InlineData(100, 200, 86.27f, 0)]
    public void Past_an_edge_it_stretches_and_snaps_back(float height, float pull, float stretched, float rest)
    {
        Create(height);
        _game.Grab();
        _game.Pull(pull);
        Assert.Equal(stretched, _game.Scrolled);
        _game.LetGo(seconds: 0.25f);
        Assert.Equal(rest, _game.Scrolled);
    }

    [Fact]
    public void A_press_holds_the_snap_back_until_it_is_released()
    {
        Create(height: 1000).onPressDown = () => _calls.Add("press");
        _game.Grab();
        _game.Pull(-200);
        _game.LetGo(seconds: 0.05f);
        _game.Press(ListGame.Middle);
        _game.StepSeconds(1);
        // Neither at the full stretch of 86.27 nor back at 0: the snap back had begun and stands
        // still under the press.
        Assert.InRange(_game.Scrolled, -80, -10);
        _game.LetGo();
        Assert.Equal(0, _game.Scrolled);
        // One call is from Grab and one from the second press; releasing adds none.
        Assert.Equal(["press", "press"], _calls);
    }

    [Theory]
    [InlineData(true, false, -100, 0)]
    [InlineData(false, true, 0, 100)]
    [InlineData(true, true, 0, 0)]
    public void It_moves_along_its_one_axis(bool horizontal, bool vertical, float x, float y)
    {
        TavikScrollRect list = Create(height: 1000);
        (list.horzontal, list.vertical) = (horizontal, vertical);
        // Made wider than the view so that there is a horizontal range too; with both axes
        // switched on the list moves along neither.
        _game.Content.SetSize(Axis.Horizontal, 1000);
        _game.Grab();
        _game.Pull(new Vector2(-100, 100));
        Assert.Equal(new Vector2(x, y), list.GetContentPosition());
    }

    [Fact]
    public void Scripted_moves_stay_in_range_and_a_shrunken_list_snaps_back()
    {
        TavikScrollRect list = Create(height: 1000);
        list.MoveY(5000);
        _game.StepSeconds(0.4f);
        // The target of 5000 is cut to the end of the range, 1000 - 400 = 600.
        Assert.Equal(600, _game.Scrolled);

        list.SetContentHeight(700);
        _game.StepSeconds(0.3f);
        Assert.Equal(300, _game.Scrolled);

        list.clampedLength = 20;
        // The moves add up across calls: 15 is still within the length of 20, 30 is beyond it.
        Assert.Equal([false, true], (bool[])[list.MoveDistance(new Vector2(0, 15)), list.MoveDistance(new Vector2(0, 15))]);
        // MoveY takes a position and not a distance: from around 300 it goes to the start, where
        // -50 is cut to 0.
        list.MoveY(-50);
        _game.StepSeconds(0.4f);
        Assert.Equal(0, _game.Scrolled);
    }

    [Theory]
    [InlineData("down-to-up", 80, false, ListGame.SwipeText, "")]
    [InlineData("down-to-up", 200, false, ListGame.ReleaseText, "start,load")]
    [InlineData("down-to-up", -200, false, ListGame.SwipeText, "")]
    [InlineData("down-to-up", 200, true, ListGame.ReleaseText, "")]
    [InlineData("up-to-down", -200, false, ListGame.ReleaseText, "start,load")]
    [InlineData("up-to-down", -200, true, ListGame.EndText, "")]
    public void A_pull_far_past_the_labels_end_loads_more(string direction, float pull, bool ended, string text, string calls)
    {
        TavikScrollRect list = Create(300, $""" "releaseDirect": "{direction}", "endRelease": "show-end-hint" """);
        (list.onReleaseStart, list.onReleaseRefrush) = (() => _calls.Add("start"), () => _calls.Add("load"));
        list.SetBeginRelease();
        list.SetContentHeight(360);
        // The label's 40 are added to the content's real height but left out of what
        // GetContentHeight reports.
        Assert.Equal((400, 360), (_game.Content.Rect.Height, list.GetContentHeight()));
        // The view reaches from 280 to 680 on the screen. A label at the top has its lower edge at
        // 680 - 40 = 640, one at the end rests on 280.
        Assert.Equal(direction == "up-to-down" ? 640 : 280, _game.Screen.Area("Label").Y);
        if (ended)
        {
            list.SetEndRelease();
        }

        _game.Grab();
        _game.Pull(pull);
        Assert.Equal(text, _game.Label.Text);
        _game.LetGo(seconds: 0.1f);
        // Letting go does not load at once; that comes after the list has snapped back, and after
        // the start callback.
        Assert.DoesNotContain("load", _calls);
        _game.StepSeconds(1);
        Assert.Equal(calls, string.Join(',', _calls));
    }

    [Fact]
    public void An_ended_release_can_hide_its_label()
    {
        TavikScrollRect list = Create(300, """ "releaseDirect": "down-to-up" """);
        list.SetBeginRelease();
        list.SetEndRelease();
        list.SetContentHeight(500);
        // Once the label is hidden the height is the bare 500, without the 40 for the label.
        Assert.Equal((false, 500), (_game.Label.SceneObject.Active, _game.Content.Rect.Height));
    }

    [Theory]
    [InlineData("TavikScrollRect")]
    [InlineData("TavikBagScrollRect")]
    public void The_grid_shows_the_right_rows_all_the_way_down_and_back(string kind)
    {
        TavikScrollRect list = CreateGrid(rows: 30, kind);
        // Rows are 100 high and start at the view's upper edge, 200 above its middle, so row 3
        // starts at 0 when unscrolled.
        void Look() => _game.AssertRowsFillTheView(row => 200 + _game.Scrolled - 100 * (row - 1));

        _game.Grab();
        // 2600 is the whole range, 3000 - 400. At 40 a step no step passes more than one row,
        // which matters because the list recycles one row a step.
        _game.Pull(2600, frames: 65, Look);
        // Rows 1 to 7 have views from the start, so reaching row 30 takes 23 refills, rows 8 to
        // 30.
        Assert.Equal(Enumerable.Range(8, 23).Select(row => $"front {row}"), _calls);
        Assert.Equal(23, list.GetLoopIndex());

        _calls.Clear();
        _game.Pull(-2600, frames: 65, Look);
        Assert.Equal(Enumerable.Range(1, 23).Reverse().Select(row => $"back {row}"), _calls);
        // Cell 6 is the third in the second row, so it belongs 2 * 100 across and 100 down.
        Assert.Equal(new Vector2(200, -100), _game.Screen.Rect("Item6").AnchoredPosition);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(100, 2)]
    public void A_jump_is_caught_up_one_row_a_step_if_there_are_more_rows_than_views(int rows, int recycled)
    {
        TavikScrollRect list = CreateGrid(rows);
        list.SetContentPosition(new Vector2(0, 2000));
        // Moving by nothing still makes the list check its rows. Each call brings in one row,
        // however far the jump went, and none if the seven views already hold all the rows.
        list.MoveDistance(Vector2.Zero);
        list.MoveDistance(Vector2.Zero);
        Assert.Equal(recycled, _calls.Count);
    }

    [Theory]
    [InlineData("TavikScrollRect", false)]
    [InlineData("TavikBagScrollRect", true)]
    public void Only_the_bag_runs_on_under_a_hidden_canvas(string kind, bool runs)
    {
        TavikScrollRect list = CreateGrid(rows: 100, kind, blurLayer: true);
        _game.Grab();
        _game.Pull(180, frames: 3);
        // Releases without a step, so the coasting is still to come when the canvas is switched
        // off.
        _game.LetGo(seconds: 0);
        float released = _game.Scrolled;
        _game.Screen.Canvas.Enabled = false;
        _game.StepSeconds(2);
        Assert.Equal(runs, _game.Scrolled > released);

        // The jump brings rows due for recycling and the second call gives the list another chance
        // to do it; the plain list ignores both under the hidden canvas.
        list.MoveDistance(new Vector2(0, 500));
        list.MoveDistance(Vector2.Zero);
        Assert.Equal(runs, _calls.Count > 0);
    }

    [Fact]
    public void The_bags_panel_delays_recycling_and_is_scrolled_into_view()
    {
        var bag = (TavikBagScrollRect)CreateGrid(rows: 30, "TavikBagScrollRect");
        bag.usageInfo = _game.AddItems(1, _ => 200)[0];
        // The panel covers 250 to 450 below the content's top and so sticks out of the view of 400
        // by the 50 that are scrolled next.
        bag.usageInfo.AnchoredPosition = new Vector2(0, -250);
        bag.CheckUsageInfoOutView(1);
        Assert.Equal(50, _game.Scrolled);
        bag.CheckUsageInfoOutView(-1);
        Assert.Equal(0, _game.Scrolled);

        bag.changeHeight = 200;
        bag.SetContentHeight(3200);
        _game.Grab();
        _game.Pull(500, frames: 50);
        // Seven rows alone cover the view up to a scroll of 700 - 400 = 300. The panel's extra 200
        // moves that limit to 500, so row 8 is not due until the next pull.
        Assert.Empty(_calls);
        _game.Pull(30);
        Assert.Equal(["front 8"], _calls);

        bag.SetLastRowToFirst();
        Assert.Equal((0, Vector2.Zero), (bag.GetLoopIndex(), _game.Screen.Rect("Item1").AnchoredPosition));
    }

    [Theory]
    [InlineData("TavikScrollRect", "LoopScroll")]
    [InlineData("TavikRandScrollRect", "LoopScroll")]
    [InlineData("TavikBagScrollRect", "BagLoopScroll")]
    public void Scripts_reach_the_list_and_its_controller(string kind, string module)
    {
        Create(1000, kind: kind);
        // Set after the list has been created and still used, so the controller's module is loaded
        // when a script first asks for it. The loader returns a table with the requested name,
        // which shows what was asked for.
        _game.Lua.ModuleLoader = name => System.Text.Encoding.UTF8.GetBytes($"return {{ name = '{name}' }}");
        object?[] results = _game.Lua.Run($$"""
            local list = Engine.SceneObject.Find("List"):GetComponent({{kind}})
            local moves = 0
            list.onValueChanged:AddListener(function() moves = moves + 1 end)
            list:MoveDistance(Engine.Vector2(0, 30))
            return list.LuaModule.name, list.LuaModule == list.LuaModule, moves
            """);
        // The comparison being true means that both reads gave the same table, not a fresh one
        // each. Numbers come back from Lua as doubles, hence 1.0.
        Assert.Equal(["game.module.ui.component." + module, true, 1.0], results);
    }

    private TavikScrollRect Create(float height, string settings = "", string kind = "TavikScrollRect", bool blurLayer = false)
    {
        _game = new ListGame("\"CanvasGroup\": {}", $$""" "rect": { "anchor": "top-left", "size": [400, {{height}}] }""");
        if (blurLayer)
        {
            // Spawned before the list component is added, so the layer exists by the time the list
            // starts.
            AssetText.Spawn("""{ "name": "BlurUI", "Canvas": {} }""");
        }

        // Added by type name, so one helper serves the kinds derived from TavikScrollRect; the
        // references are assigned before the first step.
        var list = (TavikScrollRect)_game.Screen["List"].AddComponent(TypeNames.Find(kind)!);
        AssetText.Fill(list, $"{{ {settings} }}");
        (list.viewPort, list.content, list.releaseText, list.vertical) = (list.RectTransform, _game.Content, _game.Label, true);
        _game.Step();
        return list;
    }

    /// <summary>Seven pooled rows of three cells; the callbacks fill the row that the views' names say has moved.</summary>
    private TavikScrollRect CreateGrid(int rows, string kind = "TavikScrollRect", bool blurLayer = false)
    {
        string settings = """ "cell_x": 100, "cell_y": 100, "loopCol": 3, "loopRow": 7 """;
        TavikScrollRect list = Create(100 * rows, settings, kind, blurLayer);
        RectTransform[] views = _game.AddItems(21, _ => 100);
        // Turns the number of a cell into its row by integer division: cells 1 to 3 give 1, cell 4
        // gives 6 / 3 = 2 and cell 21 gives 7.
        Array.ForEach(views, view => _game.Rows[view] = (_game.Rows[view] + 2) / 3);
        list.InitLoop(views);
        list.SetMaxRow(rows);
        (list.onLoopFront, list.onLoopBack) = (row => Fill("front", row), row => Fill("back", row));
        return list;

        void Fill(string end, int row)
        {
            _calls.Add($"{end} {row}");
            // Row 8 is made of cells 22 to 24. Finding them by name works because the list has
            // renamed the recycled views before it calls back.
            for (int cell = 3 * row - 2; cell <= 3 * row; cell++)
            {
                _game.Rows[_game.Screen.Rect($"Item{cell}")] = row;
            }
        }
    }
}
