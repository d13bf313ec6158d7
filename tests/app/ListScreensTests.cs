/*
 * Drives the scrolling lists and gallery widgets of the sample with simulated drags and clicks, in
 * English and in Arabic, whose layout is mirrored. Open starts a screen in a language, Find and
 * CentreOf turn an object's name into a point on the screen, and the tests then check positions,
 * labels, log lines and Lua state. AssertCovered measures the visible rows of a list against its
 * view and is called after every frame that follows a drag, while the list may still be moving.
 */
using System.Globalization;
using System.Numerics;
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.App.Tests;

/// <summary>The sample's bag, mail and chat history, and the gallery's page of widgets, with their Lua controllers.</summary>
public sealed class ListScreensTests
{
    [Theory]
    [InlineData("bag", "Grid")]
    [InlineData("mail", "Inbox")]
    [InlineData("mail", "Chronicle")]
    [InlineData("chat", "History")]
    public void Rows_cover_the_view_without_gaps_or_overlaps_however_wildly_it_is_dragged(string screen, string name)
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, screen);
        if (name == "Chronicle")
        {
            // The chronicle is behind the second tab, and Find sees active objects only, so the
            // tab comes first.
            ClickOn(game, Find("Tabs").GetChild(1));
        }

        RectTransform view = Find(name);
        // The fixed seed repeats the same drags in every run, so a failure can be reproduced.
        var random = new Random(7);
        for (int round = 0; round < 80; round++)
        {
            // Halfway through, the window grows taller, so the list must fill a larger view from
            // wherever it has been scrolled to.
            if (round == 40)
            {
                game.Window.Height = 1500;
                game.Step(2);
            }

            // Mostly away from the start, so that every page gets loaded, and then mostly back.
            float away = (name == "History" ? -1 : 1) * (round is < 25 or (>= 40 and < 60) ? 1 : -1);
            var from = new Vector2(random.Next(200, 500), random.Next(200, 700));
            // The distance runs from -300 to 1,199, so about four drags in five go the chosen way
            // and the rest go against it.
            game.Drag(from, from + new Vector2(0, away * random.Next(-300, 1200)), frames: random.Next(2, 12));
            for (int frame = random.Next(40); frame > 0; frame--)
            {
                game.Step();
                AssertCovered(view);
            }

            if (screen == "bag" && round % 3 == 0)
            {
                game.Click(from);
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("arab")]
    public void The_last_of_ten_thousand_items_is_reached_by_the_scrollbar_and_used_up(string language)
    {
        using SampleGame game = Open("bag", language);
        Vector2 thumb = CentreOf(Find("Thumb"));
        game.Drag(thumb, thumb with { Y = 0 });
        // Lua counts from 1, so 10000 is the last item. It is read before use, because using it up
        // removes it from the table.
        object?[] last = game.Lua("local item = require('bag.items').tabs[1][10000] return item.kind, item.amount");

        // The Arabic positions mirror the English ones across the 640-pixel width: 640 - 540 =
        // 100. The slider's direction is mirrored too.
        game.Click(new Vector2(language == "en" ? 540 : 100, 110));
        game.StepSeconds(1);
        Vector2 knob = CentreOf(Find("Knob"));
        game.Drag(knob, knob + new Vector2(language == "en" ? 250 : -250, 0));
        ClickOn(game, Find("Use"));

        Assert.Contains($"Bag: used {last[1]} {last[0]}, 0 left", game.Output);
        // Lua numbers arrive as doubles, hence 9999.0.
        Assert.Equal([9999.0], game.Lua("return #require('bag.items').tabs[1]"));
        Assert.Contains("9,999", Find("Footer").GetComponent<TavikText>()!.Text);
    }

    [Theory]
    [InlineData("en", 560, -200)]
    [InlineData("arab", 80, 200)]
    public void A_letter_is_swiped_aside_and_deleted_and_a_pull_loads_more(string language, float buttonX, float swipe)
    {
        using SampleGame game = Open("mail", language);
        game.Drag(new Vector2(320, 630), new Vector2(320 + swipe, 630));
        game.StepSeconds(0.5f);
        game.Click(new Vector2(buttonX, 630));
        Assert.Contains("Mail: 11 letters", game.Output);

        // The deletion left 11 letters, so 23 means that the pull brought in 12 more.
        game.Drag(new Vector2(320, 60), new Vector2(320, 950));
        game.StepSeconds(0.5f);
        Assert.Contains("Mail: 23 letters", game.Output);
    }

    [Theory]
    [InlineData("en", "Left", -1)]
    [InlineData("arab", "Right", 1)]
    public void The_gallerys_widgets_turn_snap_and_wrap_under_the_finger(string language, string lastPage, int onward)
    {
        using SampleGame game = Open("effects", language);
        ClickOn(game, Find(lastPage));
        game.StepSeconds(0.5f);
        // The selected dot is at index 0 in English and 2 in Arabic; one swipe onward must bring
        // either to index 1.
        Assert.Equal(onward < 0 ? 0 : 2, SelectedDot());

        Swipe("Carousel", 250);
        Swipe("Faces", 250);
        Swipe("Strip", 250);
        Swipe("Items", 0, 300);
        game.StepSeconds(1.5f);

        // Exactly one of the two views may rest at the centre; Single fails if both or neither do.
        RectTransform shown = ((string[])["page0", "page1"]).Select(Find).Single(view => MathF.Abs(view.AnchoredPosition.X) < 0.5f);
        Assert.Contains("2", TextOf(shown, "Line"), StringComparison.Ordinal);
        Assert.Equal(1, SelectedDot());
        // The finger moved 250, but the cards must come to rest at 240, the snapping point.
        Assert.Equal(onward * 240, Find("Cards").AnchoredPosition.X, 0.01f);
        Assert.Contains("3", TextOf(Find("Strip"), "Snapped"), StringComparison.Ordinal);

        // Cells showing the same number twice would mean that scrolling had filled them wrongly.
        int[] numbers = [.. Find("Rows").Children.ToArray().Select(cell => int.Parse(TextOf(cell, "Number"), CultureInfo.InvariantCulture))];
        Assert.Equal(numbers.Length, numbers.Distinct().Count());
        Assert.InRange(numbers.Max(), 19, 99);
        Assert.NotEmpty(Find("Fountain").GetComponentsInChildren<VXEffectSprite>());

        void Swipe(string name, float across, float up = 0)
        {
            Vector2 middle = CentreOf(Find(name));
            game.Drag(middle, middle + new Vector2(onward * across, up), frames: 6);
            game.Step();
        }

        // The selected dot is the one whose sprite no other dot shares: sprites a, b, a give 1.
        // Without such a dot the result is -1.
        int SelectedDot()
        {
            Sprite?[] dots = [.. Find("Tabs").Children.ToArray().Select(dot => dot.GetComponent<Image>()!.Sprite)];
            return Array.FindIndex(dots, dot => dots.Count(other => other == dot) == 1);
        }
    }

    private static string TextOf(Transform parent, string child) => parent.Find(child)!.GetComponent<TavikText>()!.Text;

    /// <summary>
    /// The screen is opened again after the language is set, so that it is built in that language.
    /// The caller disposes the game.
    /// </summary>
    private static SampleGame Open(string screen, string language)
    {
        var game = new SampleGame(OrvinProcess.SamplePackage, screen);
        game.Lua($"require('core.language').start('{language}')");
        game.Open(screen);
        return game;
    }

    /// <summary>
    /// Single makes the test fail if no active object, or more than one, has the name.
    /// </summary>
    private static RectTransform Find(string name) =>
        EngineObject.FindAll<RectTransform>().Single(rect => rect.Name == name && rect.SceneObject.IsActiveInScene);

    private static Vector2 CentreOf(Transform target) => RectTransformUtilities.WorldToScreenPoint(
        Core.Config.Instance.UICamera, target.PointToWorld(new Vector3(((RectTransform)target).Rect.Centre, 0)));

    private static void ClickOn(SampleGame game, Transform target) => game.Click(CentreOf(target));

    /// <summary>Only the ends of the content may be bare: a margin, the pull label, and a history's room to grow.</summary>
    private static void AssertCovered(RectTransform view)
    {
        const float BareEnd = 101;
        const float Slack = 0.1f;
        var content = (RectTransform)view.GetChild(0);
        (float Bottom, float Top)[] rows =
        [
            .. content.Children.ToArray().Where(row => row.SceneObject.Active && row.GetComponent<TavikText>() is null)
                .Select(row => RectTransformUtilities.RelativeBounds(view, (RectTransform)row))
                .Where(area => area.YMax >= view.Rect.Y && area.Y <= view.Rect.YMax)
                .Select(area => (area.Y, area.YMax)).Distinct().Order(),
        ];
        // Sorted by their lower edge, neighbours must meet. Distinct first merges the cells of one
        // grid row: (0, 100), (0, 100), (100, 200) becomes two rows that touch at 100.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(pair.First.Top, pair.Second.Bottom, Slack));

        Rectangle whole = RectTransformUtilities.RelativeBounds(view, content);
        // With the view's bottom at -400 and the content's at -900, the rows must reach down to
        // -400. With the content's bottom at -450, they may stop at -450 + 101 = -349. An empty
        // list of rows fails here on the index.
        Assert.InRange(rows[0].Bottom, float.MinValue, MathF.Max(view.Rect.Y, whole.Y + BareEnd) + Slack);
        Assert.InRange(rows[^1].Top, MathF.Min(view.Rect.YMax, whole.YMax - BareEnd) - Slack, float.MaxValue);
    }
}
