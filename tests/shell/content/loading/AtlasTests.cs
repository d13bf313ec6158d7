/*
 * Checks how long an atlas stays open for what shows its sprites: images, single requests, idle
 * templates and the emoji. SetSpriteName moves an image's reference from one atlas to another, and
 * destroying the view gives the references back. The tests read the counts, step the clock or
 * clear the loader, then ask whether the archive and its sprites are still alive.
 */
using Orvin.Content;
using Orvin.Lua;
using Orvin.Engine.UI;
using Orvin.UI;
using static Orvin.Shell.Tests.LoadingGame;

namespace Orvin.Shell.Tests;

public sealed class AtlasTests : IDisposable
{
    private const string Common = "ui/atlas_tp/common";

    private readonly LoadingGame _game = new();
    private readonly SceneObject _view = AssetText.Spawn("""
        { "AtlasReference": {}, "children": { "A": { "VXImage": {} }, "B": { "VXImage": {}, "active": false } } }
        """);

    /// <summary>
    /// B is inactive and would be left out without the flag; Images[0] is A and Images[1] is B.
    /// </summary>
    private VXImage[] Images => _view.GetComponentsInChildren<VXImage>(includeInactive: true);

    private static (int Common, int Icons) Counts =>
        (Loads.GetAtlasRefCount("common"), Loads.GetAtlasRefCount("ui_atlas_tp_icons"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Images_hold_their_atlas_until_their_view_is_destroyed()
    {
        Images[0].SetSpriteName("dot");
        Images[0].SetSpriteName("spot");
        Images[1].SetSpriteName("dot");
        // References go by image, not by sprite: A changed from dot to spot within one atlas and
        // still counts once.
        Assert.Equal((2, 0), Counts);
        Assert.Equal(("spot", "common"), (Images[0].Sprite!.Name, Images[0].Material.Name));
        Assert.Equal(new Vector4(1, 1, 2, 2), Images[0].GetPadding());

        ((LuaFunction)_game.Lua("return function(image) image:SetSpriteName('coin') end")[0]!).Call(Images[1]);
        // B has just moved its reference to icons through Lua, hence the (1, 1) below. A name that
        // is not found leaves A its spot and the reference that keeps it alive.
        Images[0].SetSpriteName("no such sprite");
        _game.StepSeconds(31);
        Sprite spot = Images[0].Sprite!;
        Assert.Equal(((1, 1), "spot", true), (Counts, Images[0].SpriteName, spot.IsAlive()));

        EngineObject.DestroyNow(_view);
        _game.StepSeconds(31);
        Assert.False(IsOpen(Common) || spot.IsAlive());
        Assert.NotNull(ImageExtensions.GetSpriteInfo("Common", "spot"));
    }

    [Fact]
    public void Requests_that_miss_an_atlas_together_leave_one_reference_on_it()
    {
        List<object?> answers = [];
        Array.ForEach(["dot", "spot", "gone"], name => Loads.LoadSprite("common", name, answers.Add, needMaterial: true));
        _game.StepUntil(() => answers.Count == 3);
        Assert.Null(ImageExtensions.GetSpriteInfo("common", "gone"));

        Assert.Equal(["dot", "spot", null], answers.Select(answer => (answer as SpriteInfo)?.sprite!.Name));
        Assert.True(IsOpen(Common));
        // Clear can close the atlas because the three requests, the failed one included, left no
        // holds of their own behind.
        Loads.Clear();
        Assert.False(IsOpen(Common));
    }

    [Fact]
    public void An_idle_template_does_not_outlive_the_atlas_it_shows()
    {
        static SceneObject Card() =>
            Now<SceneObject>(answer => Loads.LoadAsset("ui", "Card", "", typeof(SceneObject), answer, async: false))!;

        Card();
        Loads.UnloadAsset("ui", "Card");
        LoadNow(Common);
        // Closes the atlas while the released Card may still be kept for reuse; the next Card must
        // not come with a dead sprite.
        Loads.UnloadBundle(Common, immediate: true);

        Assert.True(Card().GetComponent<Engine.UI.Image>()!.Sprite.IsAlive());
    }

    [Fact]
    public void An_atlas_in_use_across_a_restart_is_counted_afresh_after_it()
    {
        Images[0].SetSpriteName("dot");
        Loads.Init();

        // The name is unchanged, yet it must take a new reference, as the restart dropped the old
        // one. The 2 is this image plus the LoadNow that reads the count.
        Images[0].SetSpriteName("dot");
        Assert.Equal(2, LoadNow(Common).ReferencedCount);
        Assert.True(Images[0].Sprite.IsAlive() && Images[0].Material.MainTexture.IsAlive());
    }

    [Fact]
    public void A_bare_sprite_and_the_emoji_keep_their_atlases_for_good()
    {
        Assert.NotNull(Now<Sprite>(answer => Loads.LoadSprite("common", "dot", answer, async: false)));
        Assert.Equal(["1f600"], Now<string[]>(answer => Loads.LoadEmoji(answer, async: false))!);

        Loads.Clear();

        Assert.True(IsOpen(Common) && Loads.GetEmoji("1f600_1")!.sprite.IsAlive());
    }

    [Fact]
    public void An_atlas_archive_without_a_template_registers_its_loose_sprites()
    {
        // With no template to describe its sprites, gem is registered from the picture itself,
        // under the file's name and with zero padding.
        _game.Update("ui_atlas_tp_icons.bndl", new ArchiveEntry("gem.png", new Picture(2, 2).EncodePng()));

        SpriteInfo gem = ImageExtensions.GetSpriteInfo("icons", "gem")!;
        Assert.Equal(("icons", Vector4.Zero), (gem.ad!.Name, gem.padding));

        Loads.Clear();
        Assert.False(Loads.FindSprite("icons", "gem", needMaterial: true, null, alwaysCallback: false));
    }
}
