/*
 * Opens an off-screen window with an OpenGL device, puts both under a headless game, and times one
 * scene twice: as it is, then with a second camera that blurs it. Both figures come from the same
 * local function, which reads the picture back inside the timed run.
 */
using Orvin.Content;
using Orvin.Core;
using Orvin.Desktop;
using Orvin.World;

namespace Orvin.Benchmarks;

/// <summary>Whole frames on the real device at 640 x 960, each waited for by reading it back.</summary>
internal sealed class DeviceBenchmark : IBenchmark
{
    /// <summary>
    /// About 16.7 ms, the time one frame has at 60 a second.
    /// </summary>
    private const double FrameBudget = 1000.0 / 60;

    public IEnumerable<Figure> Run()
    {
        using var window = new DesktopWindow((640, 960), offScreen: true, waitForDisplay: false);
        using var device = new OpenGLDevice(DesktopWindow.FindFunction);
        using var game = new HeadlessGame(platform => platform with { Window = window, Graphics = device });
        // Four bytes a pixel, so 2,457,600 at 640 x 960; one buffer serves all the runs, which
        // keeps its allocation out of the times.
        var pixels = new byte[Screen.Width * Screen.Height * 4];
        Figure Frame(string name)
        {
            var timing = Measure.Runs(() =>
            {
                game.Step();
                device.ReadPixels(pixels);
            });
            return new Figure(name, timing.Median, "ms") { AtMost = FrameBudget, Peer = device.Information.Name };
        }

        BuildScene();
        // This has to be timed before the blur's camera joins the scene.
        var plain = Frame("Device: lit ground and 3,000 sprites");

        Framework.Instance.AddModule(new LoadManager());
        Shader.Parse(File.ReadAllText(Path.Combine(Repository.Sample, "shaders", "_Fx", "RapidBlurEffect.shader")));
        // With an empty culling mask this camera draws no objects, and clearing only the depth
        // keeps the picture beneath it.
        var panel = Stage.PixelCamera();
        (panel.Depth, panel.CullingMask, panel.ClearMode) = (1, 0, ClearMode.DepthOnly);
        panel.SceneObject.AddComponent<PreBlurOnce>();
        return [plain, Frame("Device: the same under a blur")];
    }

    private static void BuildScene()
    {
        var noise = new Picture(512, 512);
        // The fixed seed gives the same noise in every run.
        new Random(1).NextBytes(noise.Pixels);
        var texture = new Texture(noise) { Wrap = TextureWrap.Repeat, Mipmaps = true };
        Stage.PixelCamera();
        Stage.Add<Light>();
        Stage.Show(
            PrimitiveShape.Quad, new Material(Material.DefaultLit) { MainTexture = texture }, new Vector3(320, 480, 60), 960);
        // The sprite is a 24 x 24 corner of the texture that the ground uses.
        var sprite = new Sprite(texture, new Rectangle(0, 0, 24, 24), new Vector2(0.5f), 24);
        for (var i = 0; i < 3000; i++)
        {
            Stage.Show(sprite, new Vector3(Rng.Range(0, 640), Rng.Range(0, 960), Rng.Range(0, 50)), 24);
        }
    }
}
