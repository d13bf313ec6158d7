/*
 * Sends requests to the loader in chosen orders and checks which of them share a load, which go
 * first, what progress is reported and that none loses its answer. A request waits in a queue that
 * the game's frames work off, unless async is false or a later request pulls it forward. Tests
 * therefore assert straight after a call for what must happen at once, and step the game for the
 * rest. Each builds its own game, as some need other settings or content.
 */
using Orvin.Content;
using Orvin.Core;
using static Orvin.Shell.Tests.LoadingGame;

namespace Orvin.Shell.Tests;

public sealed class LoadSchedulerTests
{
    [Fact]
    public void Requests_share_a_load_only_when_kind_and_source_match()
    {
        using var game = new LoadingGame();
        game.Update("plain.bndl", new ArchiveEntry("note.txt", "plain"));
        // Both archives hold a note, so the two asset requests below agree in name and type and
        // differ in the archive alone.
        Archive[] archives = [LoadNow("text/a").Bundle!, LoadNow("text/b").Bundle!];
        List<object?> answers = [];

        Loads.LoadStream("plain.bndl", answers.Add);
        Loads.LoadBundle("plain", answers.Add, manifest: false);
        Array.ForEach(archives, archive => Loads.LoadBundleAsset(archive, "note", typeof(TextAsset), answers.Add));
        Loads.LoadStream("plain.bndl", answers.Add);
        game.StepUntil(() => answers.Count == 5);

        // The last request sent is answered second, because it joined the first load of the same
        // stream and got the same array. The bundle request names the same file but is of another
        // kind, so it loads by itself.
        Assert.Same(Assert.IsType<byte[]>(answers[0]), answers[1]);
        Assert.IsType<AssetBundleCache>(answers[2]);
        Assert.Equal(["from a", "from b"], answers[3..].Select(answer => ((TextAsset)answer!).Text));
    }

    [Fact]
    public void A_second_request_promotes_a_queued_archive_but_waits_for_one_under_way()
    {
        using var game = new LoadingGame();
        List<string> order = [];
        Loads.LoadBundle("text/a", _ => order.Add("a"));
        Loads.LoadBundle("text/b", _ => order.Add("b"));

        Loads.LoadBundle("text/a", _ => order.Add("a again"), async: false);
        Loads.LoadBundle("text/b", _ => order.Add("b again"));
        // Nothing has been stepped yet. The second request for b pulled it out of the queue, while
        // a was already under way and makes even its synchronous request wait.
        Assert.Equal(["b", "b again"], order);

        game.StepUntil(() => order.Count == 4);
        // Steps on after the fourth answer to catch one that is given twice.
        game.Step(3);
        Assert.Equal(["b", "b again", "a", "a again"], order);
        // Two requests each, plus the LoadNow that reads the count, make 3.
        Assert.Equal((3, 3), (LoadNow("text/a").ReferencedCount, LoadNow("text/b").ReferencedCount));
    }

    [Fact]
    public void A_template_that_overtakes_its_dependency_still_gets_it()
    {
        using var game = new LoadingGame();
        List<object?> answers = [];

        Loads.LoadAsset("world", "Hut", "", typeof(SceneObject), answers.Add);
        Loads.LoadAsset("world", "Hut", "", typeof(SceneObject), answers.Add, async: false);

        // The synchronous request finishes the queued one as well, so both answers are there
        // without a frame.
        Assert.Equal(2, answers.Count);
        Assert.Equal("paint", ((SceneObject)answers[0]!).GetComponent<MeshRenderer>()!.SharedMaterial!.Name);
        // Both loads of Hut hold Paint, and this request is the third holder.
        Assert.Equal(3, game.Later<AssetBundleCache>(answer => Loads.LoadBundle(Paint, answer))!.ReferencedCount);
    }

    [Fact]
    public void A_callback_may_throw_or_ask_again_without_costing_anyone_an_answer()
    {
        using var game = new LoadingGame();
        List<string> order = [];

        Loads.LoadResource("tip", _ => throw new InvalidOperationException("oops"));
        Loads.LoadResource("tip", _ => order.Add("joined"));
        game.StepUntil(() => order.Count == 1);
        // Asks for the same resource from inside its own callback, when the outer load is only
        // just being answered.
        Loads.LoadResource("tip", _ => Loads.LoadResource("tip", _ => order.Add("inner"), async: false), async: false);
        game.Step(3);

        Assert.Equal(["joined", "inner"], order);
        Assert.Contains("oops", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void A_front_load_holds_the_queue_and_then_reports_it_as_one_batch()
    {
        using var game = new LoadingGame();
        List<object?> answers = [];

        Loads.BeginFrontLoad();
        Loads.LoadResource("tip", answers.Add);
        Loads.LoadResource("gone", answers.Add);
        game.Step(5);
        Assert.Empty(answers);
        Assert.Empty(game.Heard("LoadProgress"));

        Loads.StartFrontLoad();
        game.Step(5);
        Assert.Equal(["Dig.", null], answers.Select(answer => (answer as TextAsset)?.Text));
        // The second number is the batch's size. The missing resource counts as a load too, so the
        // third number still ends at 1.
        Assert.Equal(["0 2 0", "0 2 0.5", "0 2 0", "1 2 0.5", "1 2 1"], game.Heard("LoadProgress"));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_packed_archive_loads_in_stages_and_a_damaged_one_answers_null(bool split, int stages)
    {
        using var game = new LoadingGame($$"""{ "ResourceSplit": {{(split ? "true" : "false")}} }""", shipped =>
        {
            string damaged = $"{shipped}/text_b.bndl";
            // Cuts off the last 20 bytes before the game starts, so the package has no whole copy
            // of text_b.
            File.WriteAllBytes(damaged, File.ReadAllBytes(damaged)[..^20]);
        });

        Assert.Equal("more", game.Later<TextAsset>(answer => Loads.LoadAssetFromBundle("Text/A", "other", null, answer))!.Text);

        float[] rates = [.. game.Heard("LoadProgress").Select(line => float.Parse(line["0 1 ".Length..]))];
        Assert.Equal(rates.Order(), rates);
        Assert.Equal((0, 1), (rates[0], rates[^1]));
        // After the opening 0, no report may lie below one finished stage: 0.99 / 3 - 0.01 = 0.32
        // for three stages, 0.485 for two.
        Assert.All(rates[1..^1], rate => Assert.InRange(rate, (0.99f / stages) - 0.01f, 1));
        Assert.Null(game.Later<object>(answer => Loads.LoadBundle("text/b", answer)));
        Assert.Null(Now<object>(answer => Loads.LoadBundle("text/b", answer, async: false)));
    }

    [Fact]
    public void Under_a_fixed_frame_time_a_load_takes_the_same_frames_whatever_its_size()
    {
        // The numbers 0 to 99999 run together make 488,890 characters, against one in the small
        // file.
        using var content = new TestContent(("small.txt", "."), ("large.txt", string.Concat(Enumerable.Range(0, 100_000))));
        using var game = new ShellGame(content);

        int FramesToLoad(string path)
        {
            int start = Time.FrameCount;
            // Gives up after 100 frames, so a load that never ends fails the range check instead
            // of hanging the test.
            for (Loads.LoadBundle(path, null); !IsOpen(path) && Time.FrameCount < start + 100;)
            {
                game.Step();
            }

            return Time.FrameCount - start;
        }

        int frames = FramesToLoad("small");
        Assert.InRange(frames, 1, 10);
        Assert.Equal(frames, FramesToLoad("large"));
    }

    [Fact]
    public void A_scenes_load_is_reported_and_leaves_the_boot_object_standing()
    {
        using var game = new LoadingGame();

        Assert.True(game.Later<bool>(answer => Loads.LoadScene("field", answer)));
        Assert.Equal(["0", "1"], game.Heard("SceneProgress"));
        Assert.False(game.Later<bool>(answer => Loads.LoadScene("moon", answer)));
        Assert.Contains("moon", Assert.Single(game.TakeErrors()));
        Assert.NotNull(SceneObject.Find("Grass"));

        // The boot object must outlive both the loading and the unloading of a scene, while Grass
        // goes with its scene.
        Loads.UnloadScene("field");
        game.Step();
        Assert.Null(SceneObject.Find("Grass"));
        Assert.True(Config.Instance.MainUI.IsAlive());
    }
}
