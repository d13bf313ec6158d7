/*
 * Measures two scenes in their steady state. CachedBlur opens a blurred panel and compares the
 * draw calls of the opening frame with those of later ones, which shows whether the blur is done
 * again. ArtEffects spawns many copies of one JSON tree of effects and measures time and
 * allocation. Both add a LoadManager to the framework before they create any component.
 */
using Orvin.Content;
using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.World;

namespace Orvin.Benchmarks;

/// <summary>What an open modal panel's blur and a screen full of art effects cost in a steady frame.</summary>
internal sealed class EffectsBenchmark : IBenchmark
{
    private const int Copies = 25;

    private const string OneOfEach = """
        { "Wuzjzjh": {}, "WuzParManager": {}, "children": {
          "Mote": { "MeshRenderer": { "mesh": "quad", "material": "Sprite" },
            "jzjh": { "life": 1, "loop": false, "Billboard": true, "UseEmiss": true, "EmissionShape": "#", "scaleCurve": 1 } },
          "Puff": { "MeshRenderer": { "mesh": "quad", "material": "Sprite" }, "WuzPar": { "life": 1, "UseSize": true } },
          "Cover": { "MeshRenderer": { "mesh": "quad", "material": "Sprite" },
            "ProtectiveCover": { "colour": true }, "MeshUV": {} },
          "Aura": { "MeshRenderer": { "mesh": "quad", "material": "Sprite" },
            "WorldMapMonsterFX": {}, "WuzBoxGlow": {}, "yg": {} },
          "Panel": { "Canvas": {},
            "ImagePar": { "players": ["#Spark"], "ParLife": 1, "ParSize": 1, "ParLifeSize": 1, "ParSpeed": 1 },
            "ImagePar_jnd": { "players": ["#Held"], "ParLife": 1, "ParSize": 1, "ParLifeSize": 1, "ParSpeed": 1 },
            "children": {
              "Spark": { "Image": {} }, "Held": { "Image": {} },
              "Ember": { "Image": {},
                "WuzImagepar": { "life": 1, "scaleCurve": 1, "UseColor": true, "ColorCurve": [[0, 0], [1, 1]] } },
              "Seal": { "Image": { "material": "Sprite" }, "UI_LG_02": {}, "DoMatertialOffset": {},
                "UI_ScaleRoundColor": { "Color": { "keys": [[0, 0.5], [1, 1]], "wrap": "loop" } } } } } } }
        """;

    public IEnumerable<Figure> Run() => [.. CachedBlur(), .. ArtEffects()];

    private static Figure[] CachedBlur()
    {
        using var game = new HeadlessGame();
        Framework.Instance.AddModule(new LoadManager());
        // No package is loaded in this game, so the shader is read straight from the sample's
        // folder, before the blur is switched on.
        Shader.Parse(File.ReadAllText(Path.Combine(Repository.Sample, "shaders", "_Fx", "RapidBlurEffect.shader")));
        Stage.PixelCamera();
        // The second camera carries the blur and has the greater depth; the first stands for the
        // scene behind the panel.
        var panel = Stage.PixelCamera();
        panel.Depth = 1;
        panel.SceneObject.AddComponent<QualityManager>().ShowBlurEffect();
        game.Step();
        // Must be read before the measurement, whose frames replace the statistics.
        var opening = Graphics.Statistics.DrawCalls;
        var timing = Measure.Runs(() => game.Step());
        // One draw call shows the picture and is taken off. Seven calls in the opening frame would
        // be reported as 6 passes, and a single call in a later frame as 0, the most allowed.
        return
        [
            new("Open modal panel: blur passes a frame, beyond showing the picture", Graphics.Statistics.DrawCalls - 1, "")
            {
                AtMost = 0,
                Peer = $"{opening - 1} in the frame it opens",
            },
            new("Open modal panel: allocated a frame", timing.AllocatedBytes, "B") { AtMost = 0 },
        ];
    }

    private static Figure[] ArtEffects()
    {
        using var game = new HeadlessGame();
        Framework.Instance.AddModule(new LoadManager());
        Stage.PixelCamera();
        var blur = Stage.Add<BlurTexture>();
        (blur.sourceImg = Stage.Add<RawImage>()).Texture = new RenderTexture(64, 64);
        // The copies stand 20 units apart, from x = 0 to 480.
        for (var i = 0; i < Copies; i++)
        {
            AssetText.Spawn(OneOfEach).Transform.Position = new Vector3(20 * i, 480, 0);
        }

        var timing = Measure.Runs(() => game.Step());
        return
        [
            new($"{Copies} of every animated art effect: frame", timing.Median, "ms"),
            new($"{Copies} of every animated art effect: allocated a frame", timing.AllocatedBytes, "B") { AtMost = 0 },
        ];
    }
}
