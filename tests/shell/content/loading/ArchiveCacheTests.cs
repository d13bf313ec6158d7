/*
 * Opens, shares and releases archives through the loader, and checks when they close and which
 * copy on the disk serves them. A load adds a holder and an unload takes one away; an archive
 * without holders closes at once or after an idle time, and lets go of its dependencies. Hut and
 * Paint are such a pair. xUnit makes a new instance for each test, so no test sees the archives
 * another left open.
 */
using Orvin.Content;
using Orvin.Core;
using static Orvin.Shell.Tests.LoadingGame;

namespace Orvin.Shell.Tests;

public sealed class ArchiveCacheTests : IDisposable
{
    private readonly LoadingGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_archive_and_its_dependency_close_once_released_and_idle_for_the_cache_time()
    {
        LoadNow(Hut);
        Loads.LoadBundle(Hut, null);
        Loads.UnloadBundle(Hut);
        // Two loads and one release leave one holder, so even 21 seconds, more than the 20.1 that
        // suffice below, close nothing.
        _game.StepSeconds(21);
        Assert.True(IsOpen(Hut) && IsOpen(Paint));

        Loads.UnloadAsset("world", "Hut");
        _game.StepSeconds(9.9f);
        Assert.True(IsOpen(Hut) && IsOpen(Paint));
        // Idle time counts from the last release: 9.9 seconds were too few, 9.9 + 10.2 = 20.1 are
        // enough.
        _game.StepSeconds(10.2f);
        Assert.False(IsOpen(Hut) || IsOpen(Paint));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void The_last_release_closes_at_once_when_immediate_or_without_cache_time(int cacheTime, bool immediate)
    {
        Config.Instance.AssetCacheTime = cacheTime;
        LoadNow(Hut);

        // The first row closes by the flag despite a cache time of ten, the second by a cache time
        // of zero without the flag.
        Loads.UnloadBundle(Hut, immediate);

        Assert.False(IsOpen(Hut) || IsOpen(Paint));
        Assert.NotNull(LoadNow(Hut).Bundle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_load_that_ends_on_a_cached_archive_adds_its_holders_to_the_count(bool secondIsAsync)
    {
        Config.Instance.AssetCacheTime = 0;
        List<object?> answers = [];
        Loads.LoadBundle("text/a", answers.Add);
        // This copy appears between the two requests and outranks the package's, so the second
        // load has another source and cannot simply join the first. Whichever ends later finds the
        // archive already cached.
        _game.Content.Folder.Write("data/data/text_a.bndl", ArchiveFormat.Write([new ArchiveEntry("note.txt", "unpacked")]));
        Loads.LoadBundle("text/a", answers.Add, secondIsAsync);
        _game.StepUntil(() => answers.Count == 2);

        AssetBundleCache cache = Assert.IsType<AssetBundleCache>(answers[0]);
        Assert.Same(cache, answers[1]);
        Assert.Equal(2, cache.ReferencedCount);
        Loads.UnloadBundle("text/a");
        Assert.True(IsOpen("text/a"));
        Loads.UnloadBundle("text/a");
        Assert.False(IsOpen("text/a"));
    }

    [Fact]
    public void A_picture_still_in_use_is_the_one_its_archive_gives_when_opened_again()
    {
        static Sprite Wall() => Now<SceneObject>(answer => Loads.LoadAsset(
            "world", "Wall", null, typeof(SceneObject), answer, async: false))!.GetComponent<SpriteRenderer>()!.Sprite!;

        Sprite shown = Wall();
        Loads.UnloadAsset("world", "Wall");
        _game.StepSeconds(21);
        Assert.False(IsOpen("world/Wall") || IsOpen("world/stone"));

        // The archives have closed but shown is still referenced, so the reopened one must hand
        // out that same object. A second decoding would leave two textures named stone.
        Assert.Same(shown, Wall());
        Assert.Same(shown, Now<Sprite>(answer => Loads.LoadAsset("world", "stone", null, typeof(Sprite), answer, async: false)));
        Assert.Single(EngineObject.FindAll<Texture>(), texture => texture.Name == "stone");
    }

    [Fact]
    public void A_persistent_archive_goes_only_with_a_restart()
    {
        LoadNow("text/a");
        // Case does not matter in these names, and the setting covers text/a, already open, as
        // well as Hut, opened later. Paint is not named but stays as Hut's dependency.
        Loads.SetPersistentABs(["Text/A", Hut]);
        LoadNow(Hut);
        LoadNow("text/b");
        Array.ForEach(["text/a", "text/b", Hut], path => Loads.UnloadBundle(path));

        Loads.Clear();
        Assert.Equal([true, true, true, false], ((string[])["text/a", Hut, Paint, "text/b"]).Select(IsOpen));

        Loads.Init();
        Assert.False(IsOpen("text/a") || IsOpen(Hut));
    }

    [Fact]
    public void A_load_that_a_restart_overtakes_gets_back_the_dependencies_it_had()
    {
        LoadNow(Paint);

        SceneObject? hut = _game.Later<SceneObject>(answer =>
        {
            Loads.LoadAsset("world", "Hut", null, typeof(SceneObject), answer);
            // Restarts while the load is still queued, so the dependency opened above is closed
            // under it and must be opened again.
            Loads.Init();
        });

        Assert.Equal("paint", hut?.GetComponent<MeshRenderer>()!.SharedMaterial!.Name);
    }

    [Fact]
    public void An_archive_closes_itself_once_all_its_assets_are_read()
    {
        object? Read(string name) =>
            Now<object>(answer => Loads.LoadAssetFromBundle("text/a", name, null, answer, async: false, unload: true));

        // An empty name answers with the archive itself and does not count as reading an asset.
        Assert.IsType<Archive>(Read(""));
        object? note = Read("note");
        // A name that is not found does not count either; the archive still waits for other to be
        // read.
        Assert.Null(Read("typo"));
        Assert.True(IsOpen("text/a"));

        Assert.NotNull(Read("other"));
        Assert.False(IsOpen("text/a"));
        Assert.Same(note, Read("note"));
    }

    [Fact]
    public void An_update_shadows_unpacked_data_which_shadows_the_package()
    {
        string Note()
        {
            var note = Now<TextAsset>(answer => Loads.LoadAssetFromBundle("text/b", "note", null, answer, async: false))!;
            // Closing at once makes the next call look for the file anew; a cached archive would
            // hide the copy just written.
            Loads.UnloadBundle("text/b", immediate: true);
            return note.Text;
        }

        Assert.Equal("from b", Note());
        _game.Content.Folder.Write("data/data/text_b.bndl", ArchiveFormat.Write([new ArchiveEntry("note.txt", "unpacked")]));
        Assert.Equal("unpacked", Note());
        _game.Update("text_b.bndl", new ArchiveEntry("note.txt", "updated"));
        Assert.Equal("updated", Note());

        // Lies in the update folder but not in the manifest, so it is refused. The request after
        // it skips the manifest and fails because there is no file.
        _game.Update("unlisted.bndl");
        Assert.Null(_game.Later<object>(answer => Loads.LoadBundle("unlisted", answer)));
        Assert.Null(_game.Later<object>(answer => Loads.LoadBundle("nowhere", answer, manifest: false)));
    }

    [Fact]
    public void A_copy_damaged_on_the_disk_gives_way_to_the_package_and_a_damaged_package_is_named()
    {
        string Note(bool async)
        {
            Action<LoadManager.LoadedCallback> request =
                answer => Loads.LoadAssetFromBundle("text/b", "note", null, answer, async);
            string? note = (async ? _game.Later<TextAsset>(request) : Now<TextAsset>(request))?.Text;
            Loads.UnloadBundle("text/b", immediate: true);
            return note ?? "nothing";
        }

        string unpacked = _game.Content.Folder.Write("data/data/text_b.bndl", "damaged on the disk");

        Assert.Equal(["from b", "from b"], [Note(async: false), Note(async: true)]);
        Assert.Contains($"{unpacked} is damaged, so the package's copy serves instead.", _game.Output);

        File.WriteAllText($"{Config.STREAMING_ASSETS_PATH}/text_b.bndl", "damaged in the package");
        Assert.Equal(["nothing", "nothing"], [Note(async: false), Note(async: true)]);
        Assert.Contains("The package's copy of text_b.bndl is missing or damaged.", _game.Output);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cycle_in_the_manifest_is_loaded_and_released_once_around(bool async)
    {
        // text_a needs text_b, which needs text_a and itself. Loading must not go round forever,
        // and a single release must free both although they depend on each other.
        _game.Update("data", new ArchiveEntry("AssetBundleManifest.asset", """
            { "type": "ArchiveManifest",
              "archives": { "text_a.bndl": ["text_b.bndl"], "text_b.bndl": ["text_a.bndl", "text_b.bndl"] } }
            """));
        Loads.LoadManifest(null);

        Loads.LoadBundle("text/a", null, async);
        _game.StepUntil(() => IsOpen("text/a"));
        Assert.True(IsOpen("text/b"));

        Loads.UnloadBundle("text/a", immediate: true);
        Assert.False(IsOpen("text/a") || IsOpen("text/b"));
    }

    [Fact]
    public void Shaders_come_from_their_archive_and_are_warmed_up_through_the_queue_only_on_a_new_build()
    {
        Assert.Null(Loads.GetShader("fx/gone.shader", "Gone"));
        Assert.Equal("Glow", Loads.GetShader("fx/glow.shader", "Other name")!.Name);
        // The path chose the shader above, and the name passed with it now finds that same shader.
        Assert.Same(Shader.Find("Glow"), Loads.GetShader("Other name"));

        Assert.True(_game.Later<ShaderVariantCollection>(Loads.WarmUpShaderVariants)!.IsWarmedUp);
        Loads.WarmUpShaderVariants(_ => Assert.Fail("A repeated warm-up is not answered."));
        Loads.Init();
        // Now expects the answer within the call: after a restart of the same build the warm-up
        // does not wait in the queue.
        Assert.NotNull(Now<ShaderVariantCollection>(Loads.WarmUpShaderVariants));
    }

    /// <summary>
    /// The table gives a its 3 and b its 7. The missing names count separately from 3 up: c gets 3,
    /// d gets 4, and the second c keeps its 3.
    /// </summary>
    [Fact]
    public void Names_missing_from_the_sorting_table_are_numbered_as_they_come() =>
        Assert.Equal([3, 3, 4, 3, 7], "acdcb".Select(name => SortingLayerManager.GetLayer($"{name}")));
}
