/*
 * Checks the blur components by drawing panels over a world with one hard vertical edge and
 * measuring how grey that edge turns. The constructor adds the LoadManager, parses the blur
 * shaders and puts the white half in place before a test adds a blur. AddPanel stacks a camera
 * with its own layer above that world, and a test attaches a blur component to it. AssertSharp and
 * AssertSoft read a row near the top, clear of the panels. Counts of temporary render textures
 * show whether the components hand them back.
 */
using Orvin.Content;
using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.World;

namespace Orvin.Desktop.Tests;

/// <summary>The world is white left of the screen's middle and black right of it, so a blur shows as grey at the edge.</summary>
public sealed class BlurTests : IDisposable
{
    private readonly DrawnGame _game = new();
    private readonly Camera _world = Stage.PixelCamera();
    private readonly SpriteRenderer _leftHalf;

    public BlurTests()
    {
        Framework.Instance.AddModule(new LoadManager());
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Sample, "shaders", "_Fx"), "*.shader"))
        {
            Shader.Parse(File.ReadAllText(file));
        }

        _world.CullingMask = 1;
        // Scaled to 2000 and centred at x -680, the dot reaches from -1680 to 320, so its right
        // edge falls on the screen's middle.
        _leftHalf = Stage.Show(Stage.Dot(Colour.White), new Vector3(320 - 1000, 480, 0), 2000);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Softens_the_scene_under_a_panel_once_follows_a_resize_and_restores_it()
    {
        var blur = AddPanel(1, Colour.Red, height: 200).AddComponent<QualityManager>();
        blur.HideBlurEffect();
        AssertSharp(_game.Look());
        var plainCalls = Graphics.Statistics.DrawCalls;

        blur.ShowBlurEffect();
        AssertSoft(_game.Look()).Shows(Colour.Red, 271, 200);
        Assert.Equal(
            [(128, 192), (128, 192)], EngineObject.FindAll<RenderTexture>().Select(each => (each.Width, each.Height)).Take(2));

        _leftHalf.Colour = Colour.Blue;
        AssertSoft(_game.Look());
        // One draw more than without blur leaves no room for repeated blur passes, so the picture
        // blurred earlier is reused.
        Assert.Equal(plainCalls + 1, Graphics.Statistics.DrawCalls);

        (_game.Window.Width, _game.Window.Height) = (402, 802);
        AssertSoft(_game.Look()).Shows(Colour.Blue, 5, 700);
        Assert.Equal(2, RenderTexture.TemporariesInUse);

        blur.HideBlurEffect();
        AssertSharp(_game.Look());
        _game.StepSeconds(1);
        Assert.Empty(EngineObject.FindAll<RenderTexture>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upper_layer_replaces_a_running_lower_one_but_stacks_on_one_that_was_off(bool lowerWasOn)
    {
        var lower = AddPanel(1, Colour.Red, height: 200).AddComponent<PreBlurOnce>();
        _game.Step();
        lower.Enabled = lowerWasOn;
        var upper = AddPanel(2, Colour.Green, height: 400).AddComponent<PreBlurOnce>();

        var picture = AssertSoft(_game.Look()).Shows(Colour.Green, 271, 400);
        // Two pixels right of the red square, red smears only if the upper blur took in the lower
        // panel, which happens when the lower blur was off beforehand.
        Assert.Equal(!lowerWasOn, picture[372, 200].R is > 30 and < 220);
        Assert.False(lower.Enabled);

        upper.Enabled = false;
        picture = _game.Look().Shows(Colour.Red, 368, 200);
        // Switching the upper one off turns the lower one on only in the case where it had been
        // off, so the scene is soft there and sharp in the other.
        Assert.Equal(!lowerWasOn, lower.Enabled);
        _ = lowerWasOn ? AssertSharp(picture) : AssertSoft(picture);

        upper.Enabled = true;
        _game.Step();
        EngineObject.DestroyNow(lower.SceneObject);
        EngineObject.DestroyNow(upper.SceneObject);
        Assert.Equal(0, RenderTexture.TemporariesInUse);
    }

    [Fact]
    public void Leaves_out_cameras_with_their_own_target_and_rebuilds_a_lost_picture()
    {
        var own = AddPanel(1, Colour.Red, height: 200).GetComponent<Camera>()!;
        var target = own.TargetTexture = new RenderTexture(32, 48);
        AddPanel(2, Colour.Green, height: 400).AddComponent<PreBlurOnce>();
        // The red square would cover this pixel if its camera, which draws into its own texture,
        // were counted among the blurred ones.
        _game.Look().Shows(Colour.Black, 360, 200);
        Assert.Same(target, own.TargetTexture);

        EngineObject.FindAll<RenderTexture>().ForEach(texture => texture.Release());
        AssertSoft(_game.Look());
    }

    [Fact]
    public void The_one_shot_blur_lays_the_cameras_up_to_its_own_over_each_other()
    {
        AddPanel(3, Colour.Blue, height: 600);
        var effect = AddPanel(2, Colour.Green, height: 260).AddComponent<RapidBlurEffect>();
        AddPanel(1, Colour.Red, height: 200);
        new Config { config = new ConfigData(), UICamera = _world }.Init();

        effect.Launch();
        effect.Launch();
        // The result is a third of the screen in each direction: (106, 80) stands for (318, 240),
        // where green overlaps red and wins by camera depth, not by creation order. (116, 200)
        // stands for (348, 600), where the blue panel of the higher camera is left out.
        var result = AssertSoft(Graphics.Capture(effect.renderBuffer!), reach: 2)
            .Shows(Colour.Red, 106, 60).Shows(Colour.Green, 106, 80).Shows(Colour.Black, 116, 200);
        Assert.Equal((213, 320, 1), (result.Width, result.Height, RenderTexture.TemporariesInUse));
        effect.Stop();
        effect.Stop();
        Assert.Equal(0, RenderTexture.TemporariesInUse);
    }

    [Fact]
    public void A_blurred_image_follows_a_live_render_texture_and_ignores_other_textures()
    {
        var (source, blur) = (Stage.Add<RawImage>(), Stage.Add<BlurTexture>());
        (source.Texture, blur.sourceImg) = (Texture.White, source);
        _game.Step();
        Assert.Null(blur.GetComponent<RawImage>()!.Texture);

        source.Texture = _world.TargetTexture = new RenderTexture(300, 450);
        _game.Step(2);
        _leftHalf.Colour = Colour.Blue;
        _game.Step(2);
        AssertSoft(Graphics.Capture((RenderTexture)blur.GetComponent<RawImage>()!.Texture!), reach: 1).Shows(Colour.Blue, 5, 5);
        EngineObject.DestroyNow(blur);
        Assert.Equal(0, RenderTexture.TemporariesInUse);
    }

    private static Picture AssertSharp(Picture picture)
    {
        var (x, y) = (picture.Width / 2, picture.Height - 20);
        Assert.Equal((255, 0), (picture[x - 1, y].B, picture[x, y].B));
        return picture;
    }

    /// <summary>
    /// Reads only the blue channel, which is 255 for white and for blue, so the check holds after
    /// the left half is recoloured. A smaller picture needs a smaller reach, since the grey band is
    /// narrower in pixels.
    /// </summary>
    private static Picture AssertSoft(Picture picture, int reach = 8)
    {
        var (x, y) = (picture.Width / 2, picture.Height - 20);
        Assert.InRange(picture[x - reach, y].B, 135, 245);
        Assert.InRange(picture[x + reach, y].B, 10, 120);
        Assert.Equal((255, 0), (picture[2, y].B, picture[picture.Width - 3, y].B));
        return picture;
    }

    /// <summary>A camera above the world that draws a square of 100 pixels on the edge.</summary>
    private static SceneObject AddPanel(int depth, Colour colour, float height)
    {
        var camera = Stage.PixelCamera();
        (camera.Depth, camera.ClearMode, camera.CullingMask) = (depth, ClearMode.DepthOnly, 1 << depth);
        // Layer and culling mask match, so a panel camera of another depth does not draw this
        // square; it spans x 270 to 370, across the edge.
        Stage.Show(Stage.Dot(colour), new Vector3(320, height, 0), 100).SceneObject.Layer = depth;
        return camera.SceneObject;
    }
}
