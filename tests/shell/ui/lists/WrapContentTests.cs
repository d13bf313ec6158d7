/*
 * Drags a headless scroll view about and checks which index each recycled grid cell shows and
 * where it sits. Open builds a 400 pixel view with a pool of image cells and hooks the grid's
 * callback, which keeps _shown up to date. The tests then drag, and compare _shown and the
 * content's position with layout arithmetic for 100 pixel cells.
 */
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class WrapContentTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// A reused cell overwrites its entry, so the values are the indices held now, not a history.
    /// </summary>
    private readonly Dictionary<SceneObject, int> _shown = [];
    private RectTransform _content = null!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_cell_in_view_shows_its_own_index_through_drags_and_a_jump_back(bool sideways)
    {
        WrapContent grid = Open(sideways, $""" "constraintCount": 2, "arrangeType": {(sideways ? 1 : 0)} """, items: 16);
        Vector2 onward = sideways ? -Vector2.UnitX : Vector2.UnitY;
        foreach (int way in (int[])[1, 1, 1, 1, 1, 1, 1, 1, -1, -1, 1])
        {
            _game.Drag(ListGame.Middle, ListGame.Middle + onward * 330 * way);
            AssertViewIsFilled();
        }

        Assert.InRange(_shown.Values.Max(), 44, 60);
        Assert.Contains(_shown.Keys, item => !item.Active);
        grid.ResetPosition();
        _game.Step();
        AssertViewIsFilled();

        void AssertViewIsFilled()
        {
            int firstLine = (int)(Vector2.Dot(_content.AnchoredPosition, onward) / 100);
            foreach (int index in Enumerable.Range(firstLine * 2, 10))
            {
                SceneObject item = _shown.Single(pair => pair.Value == index).Key;
                (float line, float place) = (index / 2 * 100 + 50, index % 2 * 100 + 50);
                Assert.True(item.Active);
                Assert.Equal(sideways ? new Vector2(line, -place) : new Vector2(place, -line), item.Transform.LocalPosition.XY);
            }
        }
    }

    /// <summary>
    /// Height runs to the last cell's far edge plus 50: index 18 ends at 1900, giving 1950, and
    /// index 4 ends at 500, giving 550.
    /// </summary>
    [Theory]
    [InlineData(19, 18, 1950, 5)]
    [InlineData(4, 4, 550, 5)]
    public void A_bounded_grid_ends_half_a_cell_after_its_last_item(int maxIndex, int last, float height, int active)
    {
        Open(sideways: false, $""" "maxIndex": {maxIndex} """, items: 8).RePosition();
        // Eight drags of 300 exceed the 1550 pixels of travel, so the clamped view ends up at its
        // limit.
        for (int drag = 0; drag < 8; drag++)
        {
            _game.Drag(ListGame.Middle, ListGame.Middle + new Vector2(0, 300));
        }

        Assert.Equal((last, height), (_shown.Values.Max(), _content.Rect.Height));
        Assert.InRange(_content.GetComponentsInChildren<Image>().Length, active - 1, active);
        // RePosition ran on a grid already set up, and must not have subscribed to the scroll view
        // a second time.
        Assert.Equal(1, _content.GetComponentInParent<ScrollView>()!.OnValueChanged.ListenerCount);
    }

    private WrapContent Open(bool sideways, string settings, int items)
    {
        var screen = new UIScreen($$"""
            "View": { "rect": { "size": 400 }, "Image": {},
              "ScrollView": { "content": "./Grid", "inertia": false, "movement": "clamped" },
              "children": { "Grid": { "rect": "top-left", "WrapContent": { {{settings}} } } } }
            """);
        var view = screen.Get<ScrollView>("View");
        (view.Horizontal, view.Vertical, _content) = (sideways, !sideways, screen.Rect("Grid"));
        for (int item = 0; item < items; item++)
        {
            AssetText.Spawn("""{ "Image": {} }""", _content);
        }

        var grid = screen.Get<WrapContent>("Grid");
        // Hooked before the first steps so that the initial fill is recorded too.
        grid.onInitializeItem = (item, _, index) => _shown[item] = index;
        _game.Step(2);
        return grid;
    }
}
