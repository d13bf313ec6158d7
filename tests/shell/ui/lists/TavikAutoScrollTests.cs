/*
 * Checks a list whose rows differ in height and are shown by a small pool of views under a layout
 * group. Create builds the game, hands the pool to the list and connects its callbacks to Refill,
 * which gives a recycled view its new row and height and logs the row in _filled. Tests drag or
 * fling the list and compare that log, and the places of the views, with heights computed by
 * HeightOf and Stacked. Create must run first in a test, as it sets the fields that the others and
 * Dispose use.
 */
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class TavikAutoScrollTests : IDisposable
{
    /// <summary>
    /// Rows handed out to recycled views, in the order of the callbacks; the pool's initial rows
    /// are not in it.
    /// </summary>
    private readonly List<int> _filled = [];
    private ListGame _game = null!;
    private TavikAutoScroll _list = null!;
    private int _loads;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 0, "none")]
    [InlineData(40, 0, "none")]
    [InlineData(40, 30, "none")]
    [InlineData(40, 30, "down")]
    public void Rows_follow_the_pointer_without_a_jump_while_items_are_recycled(float head, float fixedItems, string label)
    {
        string settings = $$""" "headPanel": "#Head", "topItem": "#Top", "bottomItem": "#Bottom", "releasePosition": "{{label}}" """;
        Create(pooled: 11, rows: 100, settings, $$"""
            "Head": { "rect": { "size": [100, {{head}}] } },
            "Top": { "rect": { "size": [100, {{fixedItems}}] } },
            "Bottom": { "rect": { "size": [100, {{fixedItems}}] } }
            """);

        // As its controller does: the label goes last, and hides while rows remain.
        _list.SetReleaseActive(true);
        _list.SetLoopMax(100);
        // Uses the pointer's travel and not the content's position, because the layout restacks
        // the views when one is recycled and the content shifts to make up for it. With 40 + 30 in
        // front and 500 pulled, row 4 has its top at 200 - 70 + 500 - 300 = 330.
        float TopOf(int row) => 200 - head - fixedItems + _game.Pulled - Stacked(row - 1);

        _game.Grab();
        // Done without looking: at the start up to 70 of head and fixed item lie above row 1, so
        // the rows do not yet reach the top of the view.
        _game.Pull(100);
        _game.Pull(2000, frames: 100, () => _game.AssertRowsFillTheView(TopOf));
        // The pool of 11 starts on rows 1 to 11, so the first refill is row 12 and the rest follow
        // without a gap or a repeat.
        Assert.Equal(Enumerable.Range(12, _filled.Count), _filled);
        Assert.False(_game.Screen["Head"].Active);

        int recycled = _filled.Count;
        _filled.Clear();
        _game.Pull(-2000, frames: 100, () => _game.AssertRowsFillTheView(TopOf));
        _game.Pull(-100);
        // After n refills the pool shows rows n + 1 to n + 11, so the way back hands out n, n - 1
        // and so on down to 1.
        Assert.Equal(Enumerable.Range(1, recycled).Reverse(), _filled);
        Assert.Equal((0, 200), (_game.Scrolled, _game.AreaOf(_game.Screen.Rect("Head")).YMax));
    }

    [Fact]
    public void A_fling_coasts_on_and_recycles()
    {
        Create(pooled: 10, rows: 100);
        _game.Grab();
        _game.Pull(600, frames: 20);
        int recycled = _filled.Count;
        _game.LetGo();
        (RectTransform item, int row) = _game.Rows.First();
        // Works out how far row 1's top has travelled from whichever row this view shows now. 600
        // in 20 frames is 30 a step, and coasting five steps adds 150, hence just under 750.
        Assert.InRange(_game.AreaOf(item).YMax - 200 + Stacked(row - 1), 749, 750);
        Assert.True(_filled.Count > recycled);
    }

    [Theory]
    [InlineData(60, true, "hide", ListGame.SwipeText, 0)]
    [InlineData(110, true, "hide", ListGame.ReleaseText, 1)]
    [InlineData(60, false, "show-end-hint", ListGame.EndText, 0)]
    [InlineData(200, false, "show-end-hint", ListGame.EndText, 0)]
    [InlineData(200, false, "hide", ListGame.SwipeText, 0)]
    public void A_pull_far_past_the_end_loads_more_once(float pull, bool active, string atEnd, string text, int loads)
    {
        // Three rows are 75 + 100 + 125 = 300 high in a view of 400, so a pull upwards is past the
        // end from its first step.
        Create(pooled: 3, rows: 3, $""" "releasePosition": "down", "releaseEndShow": "{atEnd}" """);
        _list.SetReleaseActive(active);
        _game.Grab();
        _game.Pull(pull);
        Assert.Equal((text, active || atEnd != "hide"), (_game.Label.Text, _game.Label.SceneObject.Active));
        _game.LetGo(seconds: 0.1f);
        // The load waits until the list has snapped back, so shortly after the release there is
        // none yet.
        Assert.Equal(0, _loads);
        _game.StepSeconds(1);
        Assert.Equal((loads, 0), (_loads, _game.Scrolled));
    }

    [Fact]
    public void Rows_inserted_in_front_are_reached_by_scrolling_back()
    {
        Create(pooled: 10, rows: 10);
        Assert.Equal((6, 0), (_list.GetLoopMax(_game.Rows.Keys.First().SceneObject), _list.GetLoopMax(null)));
        // Four rows come in front, so the same views now stand for rows 5 to 14. Their sizes still
        // fit, because HeightOf repeats after four rows.
        _game.Rows.Keys.ToList().ForEach(item => _game.Rows[item] += 4);
        _list.AddCurrentIndex(4);
        _list.SetLoopMax(14);
        _game.Grab();
        _game.Pull(-500, frames: 50);
        Assert.Equal([4, 3, 2, 1], _filled);
    }

    [Fact]
    public void The_label_waits_for_the_last_row()
    {
        Create(pooled: 10, rows: 14, """ "releasePosition": "down" """);
        Assert.False(_game.Label.SceneObject.Active);
        _game.Grab();
        _game.Pull(1000, frames: 50);
        _game.LetGo();
        Assert.Equal([11, 12, 13, 14], _filled);
        // The label has become part of the content's end: its lower edge rests on the view's lower
        // edge.
        Assert.Equal(-200, _game.AreaOf(_game.Label.RectTransform).Y, 0.01f);
    }

    [Fact]
    public void It_returns_to_its_range_after_an_interrupted_snap_back_and_after_rows_shrank()
    {
        Create(pooled: 8, rows: 8);
        _game.Grab();
        _game.Pull(600);
        _game.LetGo(seconds: 0.05f);
        _game.Click(ListGame.Middle);
        _game.StepSeconds(1);
        Assert.Equal(Stacked(8) - 400, _game.Scrolled);

        // Hiding the view of row 1 takes 75 off the content, so the end of the range drops from
        // 300 to 225.
        _game.Rows.Keys.First().SceneObject.Active = false;
        _game.StepSeconds(1);
        Assert.Equal(Stacked(8) - HeightOf(1) - 400, _game.Scrolled);
    }

    /// <summary>
    /// Rows 1 to 4 are 75, 100, 125 and 50 high and the pattern then repeats, 350 for each four; a
    /// view left at its old size would show up as a gap or an overlap.
    /// </summary>
    private static float HeightOf(int row) => 50 + row % 4 * 25;

    private static float Stacked(int rows) => Enumerable.Range(1, rows).Sum(HeightOf);

    private void Create(int pooled, int rows, string settings = "", string children = "")
    {
        _game = new ListGame(
            $$"""
            "TavikAutoScroll": { "viewport": ".", "content": "#Content", "releaseText": "#Label", "vertical": true, {{settings}} }
            """,
            """ "rect": "stretch-top", "VerticalLayoutGroup": {}, "ContentSizeFitter": { "verticalFit": "preferred" }""",
            children);
        _game.Label.SceneObject.Active = false;
        _list = _game.Screen.Get<TavikAutoScroll>("List");
        _list.InitLoop(_game.AddItems(pooled, HeightOf), 1);
        _list.SetLoopMax(rows);
        // The views cover as many consecutive rows as there are in the pool, so the one to reuse
        // shows the row that many places before the new one, or after it when scrolling back.
        _list.onLoopFront = row => Refill(row - pooled, row);
        _list.onLoopBack = row => Refill(row + pooled, row);
        _list.onRelease = () => _loads++;
        _game.Step();
    }

    private void Refill(int oldRow, int row)
    {
        // Single throws unless exactly one view shows the old row, so a callback out of order
        // fails here.
        RectTransform item = _game.Rows.Single(each => each.Value == oldRow).Key;
        _game.Rows[item] = row;
        item.SetSize(Axis.Vertical, HeightOf(row));
        _filled.Add(row);
    }
}
