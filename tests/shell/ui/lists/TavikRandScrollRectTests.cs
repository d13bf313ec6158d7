/*
 * Checks a list that places entries of different heights itself, stacked either down from the top
 * or up from the bottom. Create builds the game, passes the views to the list and connects its
 * callbacks to Refill, which keeps _pool in row order and resizes the reused view. Tests then
 * scroll, rewind, add or grow entries and compare the views with the sums from Stacked. Create has
 * to run first, since it sets _game and _list.
 */
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class TavikRandScrollRectTests : IDisposable
{
    /// <summary>
    /// The views in the order of their rows, the lowest row first; Refill keeps it so.
    /// </summary>
    private readonly List<RectTransform> _pool = [];
    private ListGame _game = null!;
    private TavikRandScrollRect _list = null!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entries_of_any_height_stay_stacked_there_and_back(bool upwards)
    {
        Create(upwards, pooled: 12, entries: 60);
        // Gives a row's upper edge. Growing upwards from -200, row 1 ends at -200 + 75 = -125 when
        // unscrolled; growing downwards, it starts at 200.
        void Look() => _game.AssertRowsFillTheView(
            row => _game.Scrolled + (upwards ? -200 + Stacked(row) : 200 - Stacked(row - 1)));

        // Later entries lie above in an upward list, so its content has to move down to show them.
        // The 60 entries are 5250 high, which leaves room for 3000.
        float away = upwards ? -3000 : 3000;
        _game.Grab();
        _game.Pull(away, frames: 100, Look);
        // The content itself travels the whole way; recycling does not shift it.
        Assert.Equal(away, _game.Scrolled);
        // Refill leaves names alone, so it is the list that renames a view to match its new row.
        Assert.All(_pool, view => Assert.Equal($"Item{_game.Rows[view]}", view.Name));

        _game.Pull(-away, frames: 100, Look);
        Assert.Equal(Enumerable.Range(1, 12), _pool.Select(view => _game.Rows[view]));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(3)]
    public void Scrolling_to_the_start_rewinds_even_a_pool_too_small_for_the_view(int pooled)
    {
        Create(upwards: true, pooled, entries: 60);
        _game.Grab();
        _game.Pull(-2000, frames: 100);
        _game.LetGo();
        int away = _list.GetLoopIndex();
        Assert.InRange(away, 10, 60);

        int calls = 0;
        _list.onScrollToStart = () => calls++;
        Assert.NotNull(_list.ScrollToStart());
        _game.StepSeconds(0.3f);
        // The callback comes once for each index on the way back and once more, so a start from
        // index 10 gives 11 calls.
        Assert.Equal((0, 0, 1, away + 1), (_game.Scrolled, _list.GetLoopIndex(), _game.Rows[_pool[0]], calls));
    }

    [Fact]
    public void Entries_added_at_the_start_meanwhile_come_in_without_a_jump()
    {
        Create(upwards: true, pooled: 12, entries: 60);
        // Tells the list that three entries now precede the first view, though none of the views
        // has moved.
        _list.SetLoopIndex(3);
        RectTransform watched = _pool[2];
        float start = _game.AreaOf(watched).Y;
        _game.Grab();
        // The watched view follows the pointer over the full 100. With nothing in front, the list
        // would stretch and lag behind it.
        _game.Pull(100, look: () => Assert.Equal(start + _game.Pulled, _game.AreaOf(watched).Y, 0.1f));
        Assert.Equal((0, 0), (_list.GetLoopIndex(), _pool[0].AnchoredPosition.Y));
    }

    [Theory]
    [InlineData(2, false, 90)]
    [InlineData(2, true, 230)]
    [InlineData(8, false, 500)]
    [InlineData(8, true, 570)]
    public void A_short_history_hangs_from_the_top_and_a_long_one_stays_put(int entries, bool isHistory, float top)
    {
        Create(upwards: true, pooled: entries, entries);
        RectTransform added = _game.AddItems(1, _ => 70, "bottom-left")[0];
        // Views are listed from the bottom up: a history entry goes to the far end, a new one to
        // the start.
        RectTransform[] views = isHistory ? [.. _pool, added] : [added, .. _pool];
        _list.AddNewItem(added, views, isHistory);

        // Eight entries are 700 high and reach from -200 to 500. A new entry at the start leaves
        // that edge alone; 70 of history on top raises it to 570.
        Assert.Equal(top, _game.AreaOf(views[^1]).YMax);
        Assert.All(views.Zip(views.Skip(1)), pair => Assert.Equal(_game.AreaOf(pair.First).YMax, _game.AreaOf(pair.Second).Y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_entry_that_grew_pushes_the_later_ones_away(bool upwards)
    {
        Create(upwards, pooled: 8, entries: 8);
        _pool[0].SetSize(Axis.Vertical, HeightOf(1) + 100);
        _list.FixItemsPosAndHeight(_pool[0]);
        // The last entry starts after the seven before it, 650 + 100 = 750 from the stack's
        // origin, upwards or downwards.
        Assert.Equal((upwards ? 1 : -1) * (Stacked(7) + 100), _pool[7].AnchoredPosition.Y);
        Assert.Equal(Stacked(8) + 100 + 50, _game.Content.Rect.Height);
    }

    private static float HeightOf(int row) => 50 + row % 4 * 25;

    private static float Stacked(int rows) => Enumerable.Range(1, rows).Sum(HeightOf);

    private void Create(bool upwards, int pooled, int entries)
    {
        string anchor = upwards ? "bottom-left" : "top-left";
        _game = new ListGame(
            $$"""
            "TavikRandScrollRect": { "viewPort": ".", "content": "#Content", "releaseText": "#Label", "vertical": true,
              "loopRow": {{pooled}}, "releaseDirect": "{{(upwards ? "up-to-down" : "none")}}" }
            """,
            $$""" "rect": { "anchor": "{{anchor}}", "size": [400, 400] }""");
        _list = _game.Screen.Get<TavikRandScrollRect>("List");
        _pool.AddRange(_game.AddItems(pooled, HeightOf, anchor));
        // Passes a copy, because Refill reorders _pool while the list is working with its views.
        _list.InitLoop([.. _pool]);
        _list.SetMaxRow(entries);
        (_list.onLoopFront, _list.onLoopBack) = (row => Refill(_pool[0], pooled - 1, row), row => Refill(_pool[^1], 0, row));
        _game.Step();
    }

    private void Refill(RectTransform view, int place, int row)
    {
        // Removing first makes pooled - 1 the index just past the last remaining view, so the
        // insert appends there.
        _pool.Remove(view);
        _pool.Insert(place, view);
        _game.Rows[view] = row;
        view.SetSize(Axis.Vertical, HeightOf(row));
    }
}
