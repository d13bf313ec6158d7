/*
 * Times frames without a graphics device for two kinds of load: sprites that all move in every
 * frame, and particle systems. Each case builds its own headless game and disposes of it before
 * the next begins, so no scene weighs on another.
 */
namespace Orvin.Benchmarks;

/// <summary>The processor's share of drawing: moving, culling, sorting and batching, with no device.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    private const int Sprites = 5000;

    public IEnumerable<Figure> Run() => [.. MovingSprites(textures: 1), .. MovingSprites(textures: 4), .. Particles()];

    private static Figure[] MovingSprites(int textures)
    {
        using var game = new HeadlessGame();
        Stage.PixelCamera();
        var pictures = Enumerable.Range(0, textures).Select(_ => Stage.Dot(Colour.White)).ToArray();
        // The remainder deals the pictures out in turn: with four textures, sprites 0, 4 and 8
        // share the first, and each picture serves 1,250 sprites.
        var transforms = Enumerable.Range(0, Sprites)
            .Select(
                i => Stage.Show(pictures[i % textures], new(Rng.Range(0, 640), Rng.Range(0, 960), Rng.Range(0f, 50f))).Transform)
            .ToArray();
        var step = Vector3.Right;
        var timing = Measure.Runs(() =>
        {
            // Turning the step round each time moves the sprites one unit and back, so they stay
            // where they were placed however many runs there are.
            step = -step;
            foreach (var transform in transforms)
            {
                transform.LocalPosition += step;
            }

            game.Step();
        });
        var name = $"5,000 moving sprites, {textures} texture(s)";
        // The draw calls are those of the last frame timed. Only the case of one texture has a
        // target for them, since a null limit is never missed.
        return
        [
            new($"{name}: frame", timing.Median, "ms"),
            new($"{name}: draw calls", Graphics.Statistics.DrawCalls, "") { AtMost = textures == 1 ? 2 : null },
            new($"{name}: allocated", timing.AllocatedBytes, "B") { AtMost = 0 },
        ];
    }

    private static Figure[] Particles()
    {
        using var game = new HeadlessGame();
        Stage.PixelCamera();
        // The systems stand along a diagonal, from the origin to (594, 891).
        for (var i = 0; i < 100; i++)
        {
            var system = Stage.Add<ParticleSystem>(new Vector3(i * 6, i * 9, 0));
            (system.EmissionRate, system.SizeOverLife, system.ColourOverLife) =
                (100, Curve.Line(1, 0), [Colour.Red, Colour.Clear]);
        }

        var timing = Measure.Runs(() => game.Step());
        return
        [
            new("10,000 particles in 100 systems: frame", timing.Median, "ms"),
            new("10,000 particles in 100 systems: allocated", timing.AllocatedBytes, "B") { AtMost = 0 },
        ];
    }
}
