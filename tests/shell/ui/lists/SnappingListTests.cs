/*
 * Checks where a list with a fixed item pitch comes to rest after a drag, a flick or a scripted
 * glide, and how often it reports a stop. Each test opens its own game through Open, which hangs
 * the content from one side and enables just the matching axis. Listeners are added after that,
 * then the pointer is played and the position compared with a multiple of 100 or an end of the
 * range.
 */
using Orvin.Core;
using Orvin.Engine.UI;

namespace Orvin.Shell.Tests;

public sealed class SnappingListTests
{
    /// <summary>
    /// Frames that a pull is spread over. 240 units in 240 frames are 1 a step, slow enough to
    /// settle on the nearest item; 210 in 10 are 21 a step and count as a flick.
    /// </summary>
    private const int Slowly = 240;
    private const int Quickly = 10;

    /// <summary>
    /// Slow pulls round: 240 goes to 200 and 260 to 300. Flicks go on to the next item in their
    /// direction: 210 to 300, and -400 + 120 = -280 to -200. Beyond the range the end wins: 500 +
    /// 250 rests at 650.
    /// </summary>
    [Theory]
    [InlineData("left", 0, -240, Slowly, -200)]
    [InlineData("left", 0, -260, Slowly, -300)]
    [InlineData("left", 0, -210, Quickly, -300)]
    [InlineData("left", -400, 120, Quickly, -200)]
    [InlineData("left", 0, 150, Quickly, 0)]
    [InlineData("left", -500, -250, Quickly, -650)]
    [InlineData("right", 0, 260, Slowly, 300)]
    [InlineData("right", 0, 110, Quickly, 200)]
    [InlineData("right", 0, -150, Slowly, 0)]
    [InlineData("right", 500, 250, Slowly, 650)]
    [InlineData("top", 0, 240, Slowly, 200)]
    [InlineData("top", 400, -120, Quickly, 200)]
    [InlineData("top", 0, -150, Quickly, 0)]
    [InlineData("top", 500, 250, Quickly, 650)]
    public void A_released_list_glides_to_an_item_or_an_end_and_reports_one_stop(
        string start, float from, float pull, int frames, float expected)
    {
        using ListGame game = Open(start, out TavikBuildScrollRect list);
        Vector2 along = list.vertical ? Vector2.UnitY : Vector2.UnitX;
        game.Content.AnchoredPosition = along * from;
        game.Grab();
        (int stops, int moves) = (0, 0);
        list.onStopMove!.AddListener(() => stops++);
        list.onMove!.AddListener(() => moves++);
        game.Pull(along * pull, frames);
        game.LetGo();
        Assert.Equal((along * expected, 1), (game.Content.AnchoredPosition, stops));
        Assert.InRange(moves, frames + 5, frames + 60);
    }

    [Fact]
    public void A_drag_that_takes_no_game_time_is_no_flick()
    {
        using ListGame game = Open("left", out _);
        // With game time stopped the pull has no speed, so 120 settles on the nearest item at 100
        // instead of going on to 200 as a flick would.
        Time.TimeScale = 0;
        game.Grab();
        game.Pull(new Vector2(-120, 0));
        game.LetGo();
        Assert.Equal(-100, game.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_scripted_glide_outlasts_the_drag_and_stops_silently_when_told_to()
    {
        using ListGame game = Open("top", out TavikBuildScrollRect list);
        game.Grab();
        int stops = 0;
        list.onStopMove!.AddListener(() => stops++);
        list.ScrollTo(new Vector2(0, 333), 10);
        game.Pull(40);
        // The held pointer outranks the glide, which stays pending until the release and then runs
        // to 333, a target that is not rounded to the pitch.
        Assert.Equal(40, game.Scrolled);
        game.LetGo();
        Assert.Equal((333, 1), (game.Scrolled, stops));

        list.ScrollTo(Vector2.Zero, 6);
        game.Step();
        list.StopScroll();
        game.StepSeconds(1);
        // One step at speed 6 covers a tenth of the way, 333 * 0.9 = 299.7. After StopScroll the
        // content neither settles on 300 nor reports a stop.
        Assert.Equal((299.7f, 1), (game.Scrolled, stops));
    }

    [Fact]
    public void Without_a_pitch_the_content_stays_where_it_is_let_go()
    {
        using ListGame game = Open("top", out TavikBuildScrollRect list);
        list.ItemSpace = Vector2.Zero;
        int stops = 0;
        list.onStopMove!.AddListener(() => stops++);
        game.Grab();
        game.Pull(-100);
        game.LetGo();
        Assert.Equal(ScrollBounds.Rubber(-100, 400), game.Scrolled, 0.01f);

        // Left past its start it is not at rest, put back in range it is, and past its far end the way back counts as less
        // than nothing, so there it is at rest too.
        Assert.Equal(0, stops);
        game.Content.AnchoredPosition = new Vector2(0, 650);
        game.Step();
        Assert.Equal(1, stops);
        game.Grab();
        game.Pull(100);
        game.LetGo();
        Assert.Equal(650 + ScrollBounds.Rubber(100, 400), game.Scrolled, 0.01f);
        Assert.Equal(2, stops);
    }

    /// <summary>Items of 100 on a content of 1050 that hangs from one side of the view.</summary>
    private static ListGame Open(string start, out TavikBuildScrollRect list)
    {
        // The far end is 1050 - 400 = 650, no multiple of the pitch of 100, so resting at the end
        // can be told from resting at an item.
        var game = new ListGame(
            """ "TavikBuildScrollRect": { "content": "./Content", "itemSpace": 100, "centerMoveTime": 10 } """,
            $$""" "rect": { "anchor": "{{start}}", "size": 1050 } """);
        new Config { config = new ConfigData() }.Init();
        Config.Instance.Language = start == "right" ? "arab" : "en";
        list = game.Screen.Get<TavikBuildScrollRect>("List");
        (list.vertical, list.horizontal) = (start == "top", start != "top");
        game.Step();
        return game;
    }
}
